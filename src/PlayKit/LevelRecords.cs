using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>
/// The records of a level, built in code or read from a level text with the game's reader, and written back by the
/// game's own level writer: for the boards a description does not say (a piece off the hole grid, a template of a
/// test's own, a tint between two named colours, a time of 0, no board frame) and for a level changed after it was
/// written (moved, copied, given more pieces). Prefer <see cref="DescribedLevel"/> for a board the level language says.
/// </summary>
public sealed class LevelRecords
{
    private readonly List<(string Key, SavedTrans Record)> _records = [];

    /// <summary>The time limit in seconds.</summary>
    public int Time { get; set; } = 120;

    /// <summary>The level number the text is written for.</summary>
    public int Level { get; set; } = 1;

    /// <summary>Every record, with the template key it spawns, in the order the text lists them.</summary>
    public IReadOnlyList<(string Key, SavedTrans Record)> Records => _records;

    /// <summary>The records of a level text, through the game's reader: kind by kind, each kind's keys and records in
    /// text order, which is the order the game builds them in.</summary>
    /// <exception cref="FormatException">The text does not read as a level, or holds an empty record.</exception>
    public static LevelRecords Read(string text)
    {
        var level = LevelMapDataConvert.FromJson(text);
        var records = new LevelRecords { Time = level.time, Level = level.level };
        foreach (var kind in LevelRecordKinds.All)
        {
            foreach (var (key, record) in kind.RecordsIn(level))
                records.Add(key, record ?? throw new FormatException($"The level text holds an empty record of \"{key}\", which cannot be written again."));
        }
        return records;
    }

    public LevelRecords Add(string key, SavedTrans record)
    {
        _records.Add((key, record));
        return this;
    }

    /// <summary>The level text, as the game's level writer writes these records.</summary>
    public string Text() => LevelMapDataConvert.RecordsToJson(_records, Time, Level);
}
