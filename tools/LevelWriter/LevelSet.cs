using LevelWriter.Authoring;
using LevelWriter.Description;

namespace LevelWriter;

/// <summary>
/// The levels of a description folder: every "*.level" file read and checked, their numbers running from 1
/// without a gap, and the level text each one writes under its catalogue key.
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
        CheckNumbering(levels);
        return levels.OrderBy(l => l.Level).ToList();
    }

    /// <summary>The level texts by catalogue key ("data_1" -> its text).</summary>
    public static IReadOnlyList<(string Key, string Text)> Texts(IEnumerable<LevelDescription> levels)
        => levels.Select(level => (level.Key, LevelAuthoring.Write(level))).ToList();

    private static void CheckNumbering(List<LevelDescription> levels)
    {
        var byNumber = new Dictionary<int, LevelDescription>();
        foreach (var level in levels)
        {
            if (!byNumber.TryAdd(level.Level, level))
                throw new DescriptionException(level.File, 0, $"level {level.Level} is also described in {byNumber[level.Level].File}.");
        }
        for (var n = 1; n <= byNumber.Count; n++)
        {
            if (!byNumber.ContainsKey(n))
            {
                var beyond = levels.Where(l => l.Level > n).MinBy(l => l.Level)!;
                throw new DescriptionException(beyond.File, 0, $"level {n} is missing; the levels are numbered from 1 without a gap.");
            }
        }
    }
}
