namespace Rivet.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: it stands still at time scale 0.</summary>
    Normal,

    UnscaledTime,
}
