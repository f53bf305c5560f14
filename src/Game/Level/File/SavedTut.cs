namespace Vesko.G;

/// <summary>Record of a tutorial marker.</summary>
public class SavedTut : SavedTrans
{
    /// <summary>The tutorial step at which the marker shows.</summary>
    public int step;
}
