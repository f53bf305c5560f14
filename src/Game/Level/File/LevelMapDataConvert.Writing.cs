using System.Globalization;
using System.Text;
using Rivet.Objects;

namespace Vesko.G;

public sealed partial class LevelMapDataConvert
{
    /// <summary>
    /// Writes the level text for the given pieces, in list order, then the "time" and "level" entries, all on one
    /// line. Each piece's kind is the first of magnet, board, tutorial marker, hint, hole and sprite that it
    /// implements (a plate is a sprite too, but is written as a board), else a plain placement. Authoring only.
    /// </summary>
    /// <exception cref="FormatException">A piece's placement or colour holds a number that is not finite.</exception>
    public string ToJson(List<ISavable> lstSavable, int time, int level)
    {
        ArgumentNullException.ThrowIfNull(lstSavable);
        var text = new StringBuilder();
        for (var i = 0; i < lstSavable.Count; i++)
        {
            var savable = lstSavable[i] ?? throw new ArgumentException($"Piece {i} of the list is null.", nameof(lstSavable));
            var key = GameFunction.GetName(savable.gameObject.Name);
            if (key.Contains(SPACE_NAME) || key.Contains(SPACE_CONTENT) || key.Contains(SPACE_DATA))
                throw new ArgumentException($"Piece {i} has the template key \"{key}\", which would not read back: a key holds no \"{SPACE_NAME}\", \"{SPACE_CONTENT}\" or \"{SPACE_DATA}\".", nameof(lstSavable));
            var (kind, record) = Record(savable);
            string json;
            try
            {
                json = LevelRecordJson.Write(record);
            }
            catch (FormatException e)
            {
                throw new FormatException($"Piece {i} (\"{kind}{SPACE_NAME}{key}\") cannot be written: {e.Message}", e);
            }
            text.Append(kind).Append(SPACE_NAME).Append(key).Append(SPACE_CONTENT).Append(json).Append(SPACE_DATA);
        }
        AppendScalar(text, KindTime, time);
        AppendScalar(text, KindLevel, level);
        return text.ToString();
    }

    private static void AppendScalar(StringBuilder text, string kind, int value)
        => text.Append(kind).Append(SPACE_CONTENT).Append(value.ToString(CultureInfo.InvariantCulture)).Append(SPACE_DATA);

    private static (string Kind, SavedTrans Record) Record(ISavable savable)
    {
        switch (savable)
        {
            case ISavableMagnet magnet:
                return (KindMagnet, Placed(savable, new SavedMagnet { range = new SavedTrans { scale = magnet.range.LocalScale } }));
            case ISavableBoard board:
                var plate = new SavedBoard { color = board.Color, layer = board.Layer };
                if (board.bomb is { } bomb) plate.bomb = Placed(bomb, new SavedTrans());
                return (KindBoard, Placed(savable, plate));
            case ISavableTut tut:
                return (KindTut, Placed(savable, new SavedTut { step = tut.Step }));
            case ISavableHint hint:
                return (KindHint, Placed(savable, new SavedHint { hintId = hint.HintId }));
            case ISavableSlot slot:
                return (KindSlot, Placed(savable, new SavedSlot { hasLock = slot.IsLock, hasNail = slot.HasNail }));
            case ISavableSpriteRenderer sprite:
                return (KindSprite, Placed(savable, new SavedSprite { color = sprite.Color, layer = sprite.Layer }));
            default:
                return (KindSavable, Placed(savable, new SavedTrans()));
        }
    }

    private static T Placed<T>(ISavable savable, T record) where T : SavedTrans => Placed(savable.transform, record);

    private static T Placed<T>(Transform transform, T record) where T : SavedTrans
    {
        record.pos = transform.Position;
        record.scale = transform.LocalScale;
        record.rot = transform.EulerAnglesWorld;
        return record;
    }
}
