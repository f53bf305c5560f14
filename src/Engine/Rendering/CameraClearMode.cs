namespace Rivet.Rendering;

/// <summary>What a camera does to its target before drawing.</summary>
public enum CameraClearMode : byte
{
    /// <summary>Fills the view with <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,

    /// <summary>Draws over what earlier cameras drew.</summary>
    Nothing,
}
