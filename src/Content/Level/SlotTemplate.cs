using Rivet.Physics;
using Rivet.Rendering.Selection;
using ScrewGame.Content.Settings;

namespace ScrewGame.Content.Level;

/// <summary>
/// A hole, "slot": its picture, a tap target on the layer "Slot" covering its centre (which a screw's probe
/// finds it by), and a small collider on the layer "SlotMask" at its centre, which the move rule counts as
/// the hole's own.
/// </summary>
internal static class SlotTemplate
{
    public const float TapRadius = 0.36f;

    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.Hole.Key, go =>
    {
        go.Layer = ProjectSettings.SlotLayer;
        go.Tag = MyKeys.Tags.Slot;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Hole;
        picture.SortingOrder = BoardSorting.Hole;
        go.AddComponent<CircleCollider2D>().Radius = TapRadius;
        go.AddComponent<TouchSelectable>();
        go.AddComponent<LeanEvent>();
        go.AddComponent<ButtonWorldClick>();
        go.AddComponent<Slot>();

        var own = new GameObject("own cut-out") { Layer = ProjectSettings.SlotMaskLayer };
        own.Transform.SetParent(go.Transform, worldPositionStays: false);
        own.AddComponent<CircleCollider2D>().Radius = 0.05f;
    });
}
