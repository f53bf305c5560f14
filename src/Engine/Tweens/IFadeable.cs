namespace Rivet.Tweens;

/// <summary>Anything with an opacity a fade tween can drive: sprite renderers, UI graphics, canvas groups.</summary>
public interface IFadeable
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
