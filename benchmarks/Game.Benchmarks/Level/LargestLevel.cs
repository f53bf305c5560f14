using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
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
            .OrderByDescending(k => Entries(shelf.Text(k)!).Count(e => e.Contains("~~{", StringComparison.Ordinal)))
            .ThenByDescending(k => Entries(shelf.Text(k)!).Count(e => e.StartsWith("board:", StringComparison.Ordinal)))
            .ThenBy(k => k, StringComparer.Ordinal)
            .First();
        return (key, shelf.Text(key)!);
    }

    /// <summary>The level text with <paramref name="copies"/> copies of every piece, each copy moved to its own place.</summary>
    public static string Tiled(string text, int copies)
    {
        var tiled = new StringBuilder();
        var scalars = new List<string>();
        var entries = Entries(text).ToList();
        for (var copy = 0; copy < copies; copy++)
        {
            var offset = (X: copy % CopiesPerRow * CopyStepX, Y: -(copy / CopiesPerRow) * CopyStepY);
            foreach (var entry in entries)
            {
                var split = entry.IndexOf("~~", StringComparison.Ordinal);
                if (!entry[(split + 2)..].StartsWith('{'))
                {
                    if (copy == 0) scalars.Add(entry);
                    continue;
                }
                var record = JsonNode.Parse(entry[(split + 2)..])!.AsObject();
                Move(record["pos"], offset);
                if (record["bomb"]?["scale"]?["x"]?.GetValue<float>() is > 0f) Move(record["bomb"]!["pos"], offset);
                tiled.Append(entry[..(split + 2)]).Append(record.ToJsonString()).Append("||");
            }
        }
        foreach (var scalar in scalars) tiled.Append(scalar).Append("||");
        return tiled.ToString();
    }

    /// <summary>Loads the templates <paramref name="text"/> names, once, as on the way into any level: what their
    /// loading compiles is not the build's. Each record of the text reads "kind:key~~{...}", records are parted by "||".</summary>
    public static void LoadTemplates(PlaySession session, string text)
    {
        var keys = Entries(text)
            .Where(r => r.Contains("~~", StringComparison.Ordinal))
            .Select(r => r[..r.IndexOf("~~", StringComparison.Ordinal)])
            .Select(h => h[(h.IndexOf(':') + 1)..])
            .Distinct();
        var loads = keys.Select(A.Get<ObjectTemplate>).ToList();
        session.StepUntil(() => loads.All(l => l.IsCompleted), 60, "the level's templates");
    }

    private static IEnumerable<string> Entries(string text) => text.Split("||", StringSplitOptions.RemoveEmptyEntries);

    private static void Move(JsonNode? position, (float X, float Y) offset)
    {
        if (position is null) return;
        position["x"] = Value(position["x"]) + offset.X;
        position["y"] = Value(position["y"]) + offset.Y;
    }

    private static float Value(JsonNode? node) => node is null ? 0f : float.Parse(node.ToJsonString(), CultureInfo.InvariantCulture);
}
