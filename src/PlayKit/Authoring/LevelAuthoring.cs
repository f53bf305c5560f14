using System.Numerics;
using Rivet.Objects;
using ScrewGame.PlayKit.Description;
using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>
/// Turns a description into the records of its pieces and has the game's level writer save them: the board frame
/// (every level has one), the holes, the screws, the plates, then the other pieces in the order of the table of
/// board pieces (locks, keys, ad covers, magnets, tutorial markers, hint labels), each in description order.
/// </summary>
public static class LevelAuthoring
{
    /// <summary>Locks and keys draw above the plates and bombs, below the screws.</summary>
    public const int CoverOrder = 40;

    /// <summary>The record of a placed piece by the kind of record its row keeps; a kind not named here is a
    /// plain placement.</summary>
    private static readonly (LevelRecordKind Kind, Func<PlacedPiece, SavedTrans> Record)[] RecordForms =
    [
        (LevelRecordKinds.Sprite, piece => new SavedSprite { layer = CoverOrder, color = piece.Colour }),
        (LevelRecordKinds.Magnet, piece => new SavedMagnet { range = new SavedTrans { scale = new Vector3(piece.Number) } }),
        (LevelRecordKinds.Tut, piece => new SavedTut { step = (int)piece.Number }),
        (LevelRecordKinds.Hint, piece => new SavedHint { hintId = (int)piece.Number }),
    ];

    public static string Write(LevelDescription level) => Records(level).Text();

    private static LevelRecords Records(LevelDescription level)
    {
        var records = new LevelRecords { Time = level.Time, Level = level.Level };
        records.Add(BoardPieces.Frame.Key, Placed(new SavedTrans(), Vector2.Zero));
        foreach (var hole in level.Holes) records.Add(BoardPieces.Hole.Key, Placed(new SavedSlot { hasNail = hole.HasScrew }, hole.Position));
        foreach (var hole in level.Holes.Where(h => h.HasScrew)) records.Add(BoardPieces.Screw.Key, Placed(new SavedTrans(), hole.Position));
        foreach (var plate in level.Plates) records.Add(plate.Shape.TemplateKey, Plate(plate));
        foreach (var kind in BoardPieces.All)
        {
            foreach (var piece in level.Of(kind))
            {
                var record = Array.Find(RecordForms, f => f.Kind == kind.RecordKind).Record?.Invoke(piece) ?? new SavedTrans();
                records.Add(kind.Key, Placed(record, piece.Position));
            }
        }
        return records;
    }

    private static SavedBoard Plate(PlacedPlate plate)
    {
        var record = Placed(new SavedBoard { layer = plate.Layer, color = plate.Color }, plate.Position, plate.Rotation);
        // The bomb is written with its board placement; it turns with its plate.
        if (plate.Bomb is { } offset) record.bomb = Placed(new SavedTrans(), plate.ToBoard(offset), plate.Rotation);
        return record;
    }

    /// <summary>The record placed as a piece laid out on the board reports its placement, which is what the
    /// shipped levels hold: its position through its world matrix (where a "-0" of the description is 0), and the
    /// angles its rotation reads back as (a half turn reads back as 180.00002).</summary>
    private static T Placed<T>(T record, Vector2 position, float rotation = 0f) where T : SavedTrans
    {
        record.pos = new Vector3(position, 0f) + Vector3.Zero;
        record.scale = Vector3.One;
        record.rot = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(0f, 0f, rotation)));
        return record;
    }
}
