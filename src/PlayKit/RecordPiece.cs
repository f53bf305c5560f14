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
        transform.LocalEulerAngles = record.rot;
    }
}
