namespace Vesko.G;

/// <summary>One currency (booster): its item id, the amount a new inventory receives, and its name, which
/// is also its rewarded-video placement.</summary>
public class CurrencyData
{
    public int id;
    public int start;
    public string name = string.Empty;
}
