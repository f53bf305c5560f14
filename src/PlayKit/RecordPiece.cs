using System.Numerics;
using Rivet.Objects;
using Rivet.Rendering;
using ScrewGame.PlayKit.Authoring;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>
/// A piece laid out so that the game's level writer writes it as the given record: a piece of the record's kind,
/// placed where the record says, with the record's own settings.
/// </summary>
internal static class RecordPiece
{
    public static ISavable LaidOut(string key, SavedTrans record)
    {
        var go = new GameObject(key);
        Place(go.Transform, record);
        switch (record)
        {
            case SavedMagnet magnet:
                var range = new GameObject("range").Transform;
                range.SetParent(go.Transform, worldPositionStays: false);
                range.LocalScale = magnet.range.scale;
                return go.AddComponent<AuthoredMagnet>();
            case SavedBoard board:
                var plate = go.AddComponent<AuthoredPlate>();
                plate.sr = Tinted(go, board);
                if (board.bomb.pos != Vector3.Zero || board.bomb.scale != Vector3.Zero || board.bomb.rot != Vector3.Zero)
                {
                    plate.bomb = new GameObject(BoardPieces.Bomb.Key).Transform;
                    Place(plate.bomb, board.bomb);
                }
                return plate;
            case SavedTut marker:
                var authoredMarker = go.AddComponent<AuthoredMarker>();
                authoredMarker.Step = marker.step;
                return authoredMarker;
            case SavedHint hint:
                var authoredHint = go.AddComponent<AuthoredHint>();
                authoredHint.HintId = hint.hintId;
                return authoredHint;
            case SavedSlot slot:
                if (slot.hasLock) throw new ArgumentException($"The hole record of \"{key}\" says it held a lock; holes are written without one.", nameof(record));
                var hole = go.AddComponent<AuthoredHole>();
                hole.HasNail = slot.hasNail;
                return hole;
            case SavedSprite sprite:
                var tinted = go.AddComponent<SavableSprite>();
                tinted.sr = Tinted(go, sprite);
                return tinted;
            default:
                return go.AddComponent<SavableObject>();
        }
    }

    private static SpriteRenderer Tinted(GameObject go, SavedSprite record)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = record.layer;
        renderer.Color = record.color;
        return renderer;
    }

    private static void Place(Transform transform, SavedTrans record)
    {
        transform.Position = record.pos;
        transform.LocalScale = record.scale;
        transform.LocalEulerAngles = ReadingBackAs(record.rot);
    }

    /// <summary>
    /// Angles whose rotation the writer reads back as <paramref name="angles"/>. The writer takes a piece's angles
    /// from its rotation, which can land a float step or two off the angles it was set from (180 reads back as
    /// 180.00002); a turn a step or two beside them reads back as the record's own, so a record written again stays
    /// the same. Only the turn in the board's plane is searched: the pieces lie flat.
    /// </summary>
    private static Vector3 ReadingBackAs(Vector3 angles)
    {
        var tried = angles;
        for (var step = 0; step <= 2 * MaxSteps; step++)
        {
            tried.Z = step % 2 == 0 ? StepsFrom(angles.Z, step / 2) : StepsFrom(angles.Z, -(step + 1) / 2);
            if (EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(tried)) == angles) return tried;
        }
        return angles;
    }

    private const int MaxSteps = 8;

    private static float StepsFrom(float value, int steps)
    {
        for (; steps > 0; steps--) value = MathF.BitIncrement(value);
        for (; steps < 0; steps++) value = MathF.BitDecrement(value);
        return value;
    }
}
