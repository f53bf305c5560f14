namespace Vesko.G;

/// <summary>
/// One kind of record in a level text: the word its entries start with, the map of the parsed level they are read
/// into, the record a piece of this kind is written with, and how the level builder hands it to its piece.
/// </summary>
public abstract class LevelRecordKind
{
    private protected LevelRecordKind(string kind, bool sendsRecord)
    {
        Kind = kind;
        SendsRecord = sendsRecord;
    }

    /// <summary>The word its entries start with ("kind:key~~{record}||").</summary>
    public string Kind { get; }

    /// <summary>A piece of this kind is sent "SetData" with its record a frame after its spawn; otherwise "Init",
    /// its placement (and its colour, for a tinted kind) being all its record holds.</summary>
    internal bool SendsRecord { get; }

    public override string ToString() => Kind;

    /// <summary>The type of the records its entries hold; a record of exactly this type is written as this kind.</summary>
    internal abstract Type RecordType { get; }

    internal abstract bool IsEmptyIn(LevelMapDataConvert level);

    /// <summary>The records of this kind in <paramref name="level"/> with their template keys: key by key in the
    /// order the keys first appear in the text, each key's records in text order (an absent record for empty content).</summary>
    public abstract IEnumerable<(string Key, SavedTrans? Record)> RecordsIn(LevelMapDataConvert level);

    /// <summary>Reads one entry's record (an absent one for empty content) into the level's map, under its template key.</summary>
    /// <exception cref="FormatException">The content does not hold a JSON object of the record.</exception>
    internal abstract void Read(LevelMapDataConvert level, string key, string content, int entryIndex);

    /// <summary>The record <paramref name="piece"/> is written with, still unplaced; null when it is not of this kind.</summary>
    internal abstract SavedTrans? RecordOf(ISavable piece);
}
