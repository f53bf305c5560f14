using System.Globalization;

namespace ScrewGame;

/// <summary>The game's own switch, "--level N": a development build ("--dev") starts straight into level N.</summary>
internal static class LevelSwitch
{
    public const string Name = "--level";

    /// <summary>Its line in the usage text.</summary>
    public const string Usage = "  --level N          with --dev: start straight into level N\n";

    /// <summary>The level asked for (null when none), the arguments left for the desktop host, and what is
    /// wrong with the switch (null when nothing is).</summary>
    public static (int? Level, List<string> Others, string? Problem) Read(IReadOnlyList<string> args)
    {
        var rest = new List<string>(args.Count);
        int? level = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != Name)
            {
                rest.Add(args[i]);
                continue;
            }
            if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                return (null, rest, $"The switch '{Name}' needs a level number of 1 or more.");
            level = n;
            i++;
        }
        if (level is not null && !rest.Contains("--dev")) return (null, rest, $"The switch '{Name}' works in a development build: add '--dev'.");
        return (level, rest, null);
    }
}
