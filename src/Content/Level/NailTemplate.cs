using Rivet.Physics;
using ScrewGame.Content.Settings;

namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>A screw, "nail": its picture above every plate, a static body and a trigger collider, so that the
    /// plates it pins swing around it without pushing against it.</summary>
    internal static readonly PieceTemplate NailTemplate = new(BoardPieces.Screw, (go, art) =>
    {
        go.Layer = ProjectSettings.NailLayer;
        var picture = Picture(go, art.Screw, BoardSorting.Screw);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        TriggerCircle(go, 0.25f);
        go.AddComponent<Nail>().sprRenderer = picture;
    });
}
