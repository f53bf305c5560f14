using ScrewGame.PlayKit.Authoring;
using ScrewGame.PlayKit.Description;

namespace LevelWriter;

/// <summary>
/// The levels of a description folder: every "*.level" file read and checked, the normal and the event track
/// each numbered from 1 without a gap, every boss the version of a normal level, and the level text each one
/// writes under its catalogue key.
/// </summary>
internal static class LevelSet
{
    public const string DescriptionExtension = ".level";
    public const string TextExtension = ".json";

    public static IReadOnlyList<LevelDescription> Read(string folder)
    {
        var levels = new List<LevelDescription>();
        foreach (var path in Directory.EnumerateFiles(folder, "*" + DescriptionExtension).Order(StringComparer.Ordinal))
        {
            var level = DescriptionReader.Read(Path.GetFileName(path), File.ReadAllText(path));
            LevelChecks.Check(level);
            levels.Add(level);
        }
        var numbered = Numbered(levels);
        CheckRun(numbered[LevelTrack.Normal]);
        CheckRun(numbered[LevelTrack.Event]);
        foreach (var boss in numbered[LevelTrack.Boss].Values.Where(b => !numbered[LevelTrack.Normal].ContainsKey(b.Level)))
            throw new DescriptionException(boss.File, 0, $"boss {boss.Level} has no level {boss.Level} to be the boss of.");
        return levels.OrderBy(l => l.Track).ThenBy(l => l.Level).ToList();
    }

    /// <summary>The level texts by catalogue key ("data_1" -> its text).</summary>
    public static IReadOnlyList<(string Key, string Text)> Texts(IEnumerable<LevelDescription> levels)
        => levels.Select(level => (level.Key, LevelAuthoring.Write(level))).ToList();

    private static Dictionary<LevelTrack, Dictionary<int, LevelDescription>> Numbered(List<LevelDescription> levels)
    {
        var byTrack = Enum.GetValues<LevelTrack>().ToDictionary(t => t, _ => new Dictionary<int, LevelDescription>());
        foreach (var level in levels)
        {
            var byNumber = byTrack[level.Track];
            if (!byNumber.TryAdd(level.Level, level))
                throw new DescriptionException(level.File, 0, $"{level.Name} is also described in {byNumber[level.Level].File}.");
        }
        return byTrack;
    }

    private static void CheckRun(Dictionary<int, LevelDescription> byNumber)
    {
        for (var n = 1; n <= byNumber.Count; n++)
        {
            if (byNumber.ContainsKey(n)) continue;
            var beyond = byNumber.Values.Where(l => l.Level > n).MinBy(l => l.Level)!;
            throw new DescriptionException(beyond.File, 0, $"{LevelDescription.Header(beyond.Track)} {n} is missing; the levels are numbered from 1 without a gap.");
        }
    }
}
