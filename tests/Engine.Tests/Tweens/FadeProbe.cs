using Rivet.Tweens;

namespace Rivet.Tests.Tweens;

/// <summary>Stands in for a sprite renderer: something with an alpha on an object.</summary>
internal sealed class FadeProbe : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
