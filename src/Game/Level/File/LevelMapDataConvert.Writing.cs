using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vesko.G;

public sealed partial class LevelMapDataConvert
{
    /// <summary>
    /// Writes the level text for the given pieces, in list order, then the "time" and "level" entries, all on one
    /// line. Each piece is written as the first of <see cref="LevelRecordKinds.All"/> it is. Authoring only.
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
        foreach (var kind in LevelRecordKinds.All)
        {
            if (kind.RecordOf(savable) is { } record) return (kind.Kind, Placed(savable, record));
        }
        throw new UnreachableException("Every piece is at least a plain placement.");
    }

    internal static SavedBoard PlateRecord(ISavableBoard board)
    {
        var plate = new SavedBoard { color = board.Color, layer = board.Layer };
        if (board.bomb is { } bomb) plate.bomb = Placed(bomb, new SavedTrans());
        return plate;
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
