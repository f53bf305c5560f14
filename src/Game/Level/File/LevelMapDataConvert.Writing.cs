using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vesko.G;

public sealed partial class LevelMapDataConvert
{
    /// <summary>
    /// Writes the level text for the given pieces, in list order, then the "time" and "level" entries, all on one
    /// line: each piece's record, written by <see cref="RecordsToJson"/>. Each piece is recorded as the first of
    /// <see cref="LevelRecordKinds.All"/> it is, under the template key its object's name gives. Authoring only.
    /// </summary>
    /// <exception cref="ArgumentException">A piece is null, or its template key would not read back.</exception>
    /// <exception cref="FormatException">A piece's placement or colour holds a number that is not finite.</exception>
    public string ToJson(List<ISavable> lstSavable, int time, int level)
    {
        ArgumentNullException.ThrowIfNull(lstSavable);
        var records = new List<(string Key, SavedTrans Record)>(lstSavable.Count);
        for (var i = 0; i < lstSavable.Count; i++)
        {
            var savable = lstSavable[i] ?? throw new ArgumentException($"Piece {i} of the list is null.", nameof(lstSavable));
            records.Add((GameFunction.GetName(savable.gameObject.Name), Record(savable)));
        }
        return RecordsToJson(records, time, level);
    }

    /// <summary>
    /// Writes the level text for the given records, in list order, each under its template key as the kind whose
    /// records are of its type, then the "time" and "level" entries, all on one line. Authoring only.
    /// </summary>
    /// <exception cref="ArgumentException">An entry has no key or record, a key that would not read back, or a
    /// record of a type no kind keeps.</exception>
    /// <exception cref="FormatException">A record's placement or colour holds a number that is not finite.</exception>
    public static string RecordsToJson(IReadOnlyList<(string Key, SavedTrans Record)> records, int time, int level)
    {
        ArgumentNullException.ThrowIfNull(records);
        var text = new StringBuilder();
        for (var i = 0; i < records.Count; i++)
        {
            var (key, record) = records[i];
            if (key is null || record is null) throw new ArgumentException($"Entry {i} has no template key or no record.", nameof(records));
            if (key.Contains(SPACE_NAME) || key.Contains(SPACE_CONTENT) || key.Contains(SPACE_DATA))
                throw new ArgumentException($"Entry {i} has the template key \"{key}\", which would not read back: a key holds no \"{SPACE_NAME}\", \"{SPACE_CONTENT}\" or \"{SPACE_DATA}\".", nameof(records));
            var kind = KindOf(record) ?? throw new ArgumentException($"Entry {i} (\"{key}\") holds a {record.GetType().Name}, which no kind of record keeps.", nameof(records));
            string json;
            try
            {
                json = LevelRecordJson.Write(record);
            }
            catch (FormatException e)
            {
                throw new FormatException($"Entry {i} (\"{kind}{SPACE_NAME}{key}\") cannot be written: {e.Message}", e);
            }
            text.Append(kind).Append(SPACE_NAME).Append(key).Append(SPACE_CONTENT).Append(json).Append(SPACE_DATA);
        }
        AppendScalar(text, KindTime, time);
        AppendScalar(text, KindLevel, level);
        return text.ToString();
    }

    private static void AppendScalar(StringBuilder text, string kind, int value)
        => text.Append(kind).Append(SPACE_CONTENT).Append(value.ToString(CultureInfo.InvariantCulture)).Append(SPACE_DATA);

    private static string? KindOf(SavedTrans record)
    {
        foreach (var kind in LevelRecordKinds.All)
        {
            if (kind.RecordType == record.GetType()) return kind.Kind;
        }
        return null;
    }

    private static SavedTrans Record(ISavable savable)
    {
        foreach (var kind in LevelRecordKinds.All)
        {
            if (kind.RecordOf(savable) is { } record) return Placed(savable, record);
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
