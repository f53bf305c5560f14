namespace Vesko.G;

/// <summary>
/// One kind of record in a level text: the word its entries start with, the map of the parsed level they are read
/// into, and the record a piece of this kind is written with.
/// </summary>
internal abstract class LevelRecordKind(string kind)
{
    public string Kind { get; } = kind;

    public abstract bool IsEmptyIn(LevelMapDataConvert level);

    /// <summary>Reads one entry's record (an absent one for empty content) into the level's map, under its template key.</summary>
    /// <exception cref="FormatException">The content does not hold a JSON object of the record.</exception>
    public abstract void Read(LevelMapDataConvert level, string key, string content, int entryIndex);

    /// <summary>The record <paramref name="piece"/> is written with, still unplaced; null when it is not of this kind.</summary>
    public abstract SavedTrans? RecordOf(ISavable piece);
}
