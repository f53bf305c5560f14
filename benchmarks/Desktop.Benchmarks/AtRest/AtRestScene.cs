namespace Rivet.Desktop.Benchmarks.AtRest;

/// <summary>A screen the window is left on while its CPU time is counted, and how the game is started for it.</summary>
internal sealed record AtRestScene(string Name, string Explanation, IReadOnlyList<string> GameArguments, bool Minimised = false, bool FreshPlayer = false)
{
    public static readonly IReadOnlyList<AtRestScene> All =
    [
        // A new player comes through the loading screen into level 1, where the tutorial's hand points at a hole.
        new("tutorial hand", "level 1 for a new player, the tutorial's hand moving", [], FreshPlayer: true),
        // The same player's next start opens the level chooser.
        new("chooser", "the level chooser, nothing moving", []),
        new("level at rest", "level 40 once its plates have settled", ["--dev", "--level", "40"]),
        new("minimised", "level 40 at rest, the window minimised", ["--dev", "--level", "40"], Minimised: true),
    ];
}
