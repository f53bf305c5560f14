using System.Text.Json;

namespace Vesko.G;

/// <summary>A kind of record whose entries hold a <typeparamref name="T"/>.</summary>
internal sealed class LevelRecordKind<T>(
    string kind, Func<LevelMapDataConvert, OrderedDictionary<string, List<T?>>> map, Func<ISavable, T?> recordOf)
    : LevelRecordKind(kind)
    where T : SavedTrans
{
    public override bool IsEmptyIn(LevelMapDataConvert level) => map(level).Count == 0;

    public override void Read(LevelMapDataConvert level, string key, string content, int entryIndex)
    {
        var record = content.Length == 0 ? null : Record(key, content, entryIndex);
        var byKey = map(level);
        if (!byKey.TryGetValue(key, out var records))
        {
            records = [];
            byKey.Add(key, records);
        }
        records.Add(record);
    }

    public override SavedTrans? RecordOf(ISavable piece) => recordOf(piece);

    private T Record(string key, string content, int entryIndex)
    {
        try
        {
            return LevelRecordJson.Read<T>(content);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // An ArgumentException is text the JSON reader cannot even take in, such as a lone surrogate.
            throw new FormatException($"Level entry {entryIndex} (\"{Kind}{LevelMapDataConvert.SPACE_NAME}{key}\") does not hold a {typeof(T).Name} object: {e.Message}", e);
        }
    }
}
