namespace Vesko.G;

/// <summary>
/// Placement of one level element, and the base of every element record. A member missing from the level text
/// reads as zero, so a record of zeros is what an absent placement looks like.
/// </summary>
public class SavedTrans
{
    /// <summary>Position relative to the level root (the world position when the level was written).</summary>
    public Vector3 pos;

    /// <summary>Local scale.</summary>
    public Vector3 scale;

    /// <summary>Rotation as Euler angles in degrees, applied as world angles.</summary>
    public Vector3 rot;
}
