namespace Rivet.Rendering.Selection;

/// <summary>Tells whether a selectable object lies under a world point; the world selection asks it for each candidate.</summary>
public interface IWorldHitTest
{
    bool Hits(TouchSelectable selectable, Vector2 worldPoint);
}
