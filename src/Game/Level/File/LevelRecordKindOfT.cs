using System.Text.Json;

namespace Vesko.G;

/// <summary>A kind of record whose entries hold a <typeparamref name="T"/>.</summary>
public sealed class LevelRecordKind<T> : LevelRecordKind
    where T : SavedTrans
{
    private readonly Func<LevelMapDataConvert, OrderedDictionary<string, List<T?>>> _map;
    private readonly Func<ISavable, T?> _recordOf;

    internal LevelRecordKind(string kind, Func<LevelMapDataConvert, OrderedDictionary<string, List<T?>>> map, Func<ISavable, T?> recordOf, bool sendsRecord)
        : base(kind, sendsRecord)
    {
        _map = map;
        _recordOf = recordOf;
    }

    /// <summary>Its records carry a colour and a sorting order, which the builder gives its piece at spawn.</summary>
    internal bool IsTinted { get; } = typeof(T).IsAssignableTo(typeof(SavedSprite));

    /// <summary>The records of this kind in <paramref name="level"/>, by template key.</summary>
    internal OrderedDictionary<string, List<T?>> In(LevelMapDataConvert level) => _map(level);

    internal override Type RecordType => typeof(T);

    internal override bool IsEmptyIn(LevelMapDataConvert level) => _map(level).Count == 0;

    public override IEnumerable<(string Key, SavedTrans? Record)> RecordsIn(LevelMapDataConvert level)
    {
        foreach (var (key, records) in _map(level))
        {
            foreach (var record in records) yield return (key, record);
        }
    }

    internal override void Read(LevelMapDataConvert level, string key, string content, int entryIndex)
    {
        var record = content.Length == 0 ? null : Record(key, content, entryIndex);
        var byKey = _map(level);
        if (!byKey.TryGetValue(key, out var records))
        {
            records = [];
            byKey.Add(key, records);
        }
        records.Add(record);
    }

    internal override SavedTrans? RecordOf(ISavable piece) => _recordOf(piece);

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
