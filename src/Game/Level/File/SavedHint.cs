namespace Vesko.G;

/// <summary>Record of a hint label.</summary>
public class SavedHint : SavedTrans
{
    /// <summary>The number the label shows.</summary>
    public int hintId;
}
