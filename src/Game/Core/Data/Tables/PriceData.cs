namespace Vesko.G;

/// <summary>A cost in one currency.</summary>
public class PriceData
{
    public int currency;
    public int cost;
}
