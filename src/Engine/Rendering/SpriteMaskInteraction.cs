namespace Rivet.Rendering;

/// <summary>How a sprite renderer reacts to the sprite masks whose sorting range covers it.</summary>
public enum SpriteMaskInteraction : byte
{
    /// <summary>Masks do not affect it.</summary>
    None,

    /// <summary>Drawn only inside the masks.</summary>
    VisibleInsideMask,

    /// <summary>Hidden where the masks lie: a cut-out shows what is behind it.</summary>
    VisibleOutsideMask,
}
