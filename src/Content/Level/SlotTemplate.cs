using Rivet.Physics;
using Rivet.Rendering.Selection;
using ScrewGame.Content.Settings;

namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    public const float HoleTapRadius = 0.36f;

    /// <summary>
    /// A hole, "slot": its picture, a tap target on the layer "Slot" covering its centre (which a screw's probe
    /// finds it by), and a small collider on the layer "SlotMask" at its centre, which the move rule counts as
    /// the hole's own.
    /// </summary>
    internal static readonly PieceTemplate SlotTemplate = new(BoardPieces.Hole, (go, art) =>
    {
        go.Layer = ProjectSettings.SlotLayer;
        go.Tag = MyKeys.Tags.Slot;
        Picture(go, art.Hole, BoardSorting.Hole);
        go.AddComponent<CircleCollider2D>().Radius = HoleTapRadius;
        go.AddComponent<TouchSelectable>();
        go.AddComponent<LeanEvent>();
        go.AddComponent<ButtonWorldClick>();
        go.AddComponent<Slot>();

        var own = new GameObject("own cut-out") { Layer = ProjectSettings.SlotMaskLayer };
        own.Transform.SetParent(go.Transform, worldPositionStays: false);
        own.AddComponent<CircleCollider2D>().Radius = 0.05f;
    });
}
