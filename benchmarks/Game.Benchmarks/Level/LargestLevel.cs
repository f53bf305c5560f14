using System.Numerics;
using Rivet.Objects;
using ScrewGame.Content.Levels;
using ScrewGame.PlayKit;
using Vesko.G;

namespace ScrewGame.Benchmarks.Level;

/// <summary>
/// The shipped level with the most pieces (the most plates among equals), and copies of it side by side for the
/// runs at several times its size: copy 0 stands where the level stands, the others in a grid beside it, far
/// enough apart that no two copies touch.
/// </summary>
internal static class LargestLevel
{
    private const float CopyStepX = 9f;
    private const float CopyStepY = 13f;
    private const int CopiesPerRow = 4;

    public static (string Key, string Text) Find()
    {
        var shelf = LevelShelf.Shipped();
        var key = shelf.Keys
            .Where(k => k.StartsWith("data_", StringComparison.Ordinal))
            .Select(k => (Key: k, Records: LevelRecords.Read(shelf.Text(k)!).Records))
            .OrderByDescending(level => level.Records.Count)
            .ThenByDescending(level => level.Records.Count(r => r.Record is SavedBoard))
            .ThenBy(level => level.Key, StringComparer.Ordinal)
            .First().Key;
        return (key, shelf.Text(key)!);
    }

    /// <summary>The level text with <paramref name="copies"/> copies of every piece, each copy moved to its own place:
    /// read with the game's reader and written by its level writer.</summary>
    public static string Tiled(string text, int copies)
    {
        var tiled = new LevelRecords();
        for (var copy = 0; copy < copies; copy++)
        {
            var offset = new Vector3(copy % CopiesPerRow * CopyStepX, -(copy / CopiesPerRow) * CopyStepY, 0f);
            var level = LevelRecords.Read(text);
            (tiled.Time, tiled.Level) = (level.Time, level.Level);
            foreach (var (key, record) in level.Records) tiled.Add(key, Moved(record, offset));
        }
        return tiled.Text();
    }

    /// <summary>Loads the templates <paramref name="text"/> names, once, as on the way into any level: what their
    /// loading compiles is not the build's.</summary>
    public static void LoadTemplates(PlaySession session, string text)
    {
        var loads = LevelRecords.Read(text).Records.Select(r => r.Key).Distinct().Select(A.Get<ObjectTemplate>).ToList();
        session.StepUntil(() => loads.All(l => l.IsCompleted), 60, "the level's templates");
    }

    /// <summary>The record moved by <paramref name="offset"/>, with the bomb its plate carries.</summary>
    private static SavedTrans Moved(SavedTrans record, Vector3 offset)
    {
        record.pos += offset;
        if (record is SavedBoard { bomb.scale.X: > 0f } plate) plate.bomb.pos += offset;
        return record;
    }
}
