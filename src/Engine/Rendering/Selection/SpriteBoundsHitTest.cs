using System.Numerics;

namespace Rivet.Rendering.Selection;

/// <summary>Hits an object when the point falls on the rect of a sprite renderer on it or below it.</summary>
public sealed class SpriteBoundsHitTest : IWorldHitTest
{
    private readonly List<SpriteRenderer> _renderers = new();

    public bool Hits(TouchSelectable selectable, Vector2 worldPoint)
    {
        _renderers.Clear();
        selectable.GameObject.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            if (renderer.IsActiveAndEnabled && renderer.ContainsPoint(worldPoint)) return true;
        }
        return false;
    }
}
