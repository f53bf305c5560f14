using Rivet.Physics;
using ScrewGame.Content.Settings;

namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    public const float MagnetBodyRadius = 0.45f;

    /// <summary>The field's radius at a range scale of 1, as its picture draws it.</summary>
    public const float MagnetFieldRadius = 1f;

    /// <summary>The pull on a plate in the field, in world units per second squared (gravity is 9.81).</summary>
    public const float MagnetPull = 4f;

    private const int MagnetOutlinePoints = 16;

    /// <summary>
    /// A magnet, "magnet": a round body tagged "Magnet" that screws pin like a plate, drawn under the plates and
    /// passing through them; its first child is the range, a soft field the record scales; its second child pulls
    /// every plate that reaches into the field towards the magnet's centre, gently enough that gravity still wins.
    /// </summary>
    internal static readonly PieceTemplate MagnetTemplate = new(BoardPieces.Magnet, (go, art) =>
    {
        go.Tag = MyKeys.Tags.Magnet;
        Picture(go, art.Of(BoardPieces.Magnet), BoardSorting.Magnet);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var body = go.AddComponent<PolygonCollider2D>();
        body.SetPoints(MagnetOutline());
        body.IsTrigger = true;

        var range = new GameObject("range");
        range.Transform.SetParent(go.Transform, worldPositionStays: false);
        Picture(range, art.MagnetField, BoardSorting.MagnetField);

        // Not under the range: the record sets this circle's radius itself, so the range's scale must not scale it again.
        var pull = new GameObject("pull");
        pull.Transform.SetParent(go.Transform, worldPositionStays: false);
        TriggerCircle(pull, MagnetFieldRadius).Density = 0f;
        var effector = pull.AddComponent<PointEffector2D>();
        effector.ForceMagnitude = MagnetPull;
        effector.ColliderMask = PlateLayers();

        go.AddComponent<Magnet>();
    });

    private static Vector2[] MagnetOutline()
    {
        var points = new Vector2[MagnetOutlinePoints];
        for (var i = 0; i < MagnetOutlinePoints; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / MagnetOutlinePoints);
            points[i] = new Vector2(cos, sin) * MagnetBodyRadius;
        }
        return points;
    }

    private static int PlateLayers()
    {
        var mask = 0;
        for (var depth = 0; depth < ProjectSettings.BoardDepths; depth++) mask |= 1 << (ProjectSettings.FirstBoardLayer + depth);
        return mask;
    }
}
