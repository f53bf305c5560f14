using Rivet.Physics;

namespace Rivet.Rendering.Selection;

/// <summary>Hits an object when the point falls inside one of its 2D colliders (on it or below it); an object
/// without colliders is hit on the rects of its sprite renderers instead.</summary>
public sealed class ShapeHitTest : IWorldHitTest
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<SpriteRenderer> _renderers = new();

    public bool Hits(TouchSelectable selectable, Vector2 worldPoint)
    {
        _colliders.Clear();
        selectable.GameObject.GetComponentsInChildren(_colliders);
        if (_colliders.Count > 0)
        {
            foreach (var collider in _colliders)
            {
                if (collider.IsActiveAndEnabled && collider.OverlapPoint(worldPoint)) return true;
            }
            return false;
        }
        _renderers.Clear();
        selectable.GameObject.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            if (renderer.IsActiveAndEnabled && renderer.ContainsPoint(worldPoint)) return true;
        }
        return false;
    }
}
