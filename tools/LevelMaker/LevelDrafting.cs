using System.Globalization;
using System.Text.RegularExpressions;
using AutoPlayer;
using ScrewGame.PlayKit.Authoring;
using ScrewGame.PlayKit.Description;

namespace LevelMaker;

/// <summary>
/// Turns a recipe into a level description: drafts boards from the recipe's seed on until the automatic player
/// wins one with an effort in the recipe's range, sets the time limit so that its win uses the recipe's share
/// of it, puts the hint labels (when the recipe has them) on the first two screws of that win, and plays the
/// finished level once more to be sure it is won as it will ship.
/// </summary>
internal sealed partial class LevelDrafting(Recipe recipe)
{
    public const int SeedsToTry = 60;

    /// <summary>Runs a draft may take: a board with more dead ends than this would be slow to prove in the test suite.</summary>
    private static readonly PlayerSettings Drafting = new(MaxRuns: 10);

    /// <summary>Seconds the measuring runs have: far more than any level's limit.</summary>
    private const int OpenTime = 600;

    public sealed record Made(string Description, string Summary);

    public Made? Make()
    {
        for (var seed = recipe.Seed; seed < recipe.Seed + SeedsToTry; seed++)
        {
            var draft = new BoardDrafter(recipe, seed).Draft();
            if (draft is null || Solve(draft, Drafting) is not { Won: true } trial) continue;
            var effort = Difficulty.Of(trial, OpenTime).Effort;
            if (effort < recipe.EffortMin || effort > recipe.EffortMax) continue;
            var used = Difficulty.SecondsUsed(trial, OpenTime);
            var time = Math.Max(30, (int)MathF.Ceiling(used / recipe.TimeShare / 5f) * 5);
            var hints = recipe.Has("hint")
                ? trial.Win!.Moves.Take(2).Select((m, i) => Line($"hint {m.From.X} {m.From.Y} {i + 1}")).ToList()
                : [];
            var description = Header(seed) + TimeLine().Replace(draft, Line($"time {time}")) + string.Join("", hints.Select(h => h + "\n"));
            if (Solve(description, new PlayerSettings()) is not { Won: true } final) continue;
            var difficulty = Difficulty.Of(final, time);
            return new Made(description, Line($"{recipe.Name}: seed {seed}, {recipe.Plates} plates, {time} s, {difficulty.Moves} moves, {difficulty.DeadEnds} dead ends, {difficulty.TimeShare:P0} of the time, measure {difficulty.Measure:0.0}"));
        }
        return null;
    }

    /// <summary>The seeds from the recipe's on whose drafts the automatic player wins, each with its effort:
    /// what a plan line's effort range can be chosen from.</summary>
    public IEnumerable<(int Seed, int Effort)> Survey(int count)
    {
        var found = 0;
        for (var seed = recipe.Seed; seed < recipe.Seed + SeedsToTry && found < count; seed++)
        {
            var draft = new BoardDrafter(recipe, seed).Draft();
            if (draft is null || Solve(draft, Drafting) is not { Won: true } trial) continue;
            found++;
            yield return (seed, Difficulty.Of(trial, OpenTime).Effort);
        }
    }

    private Solution? Solve(string description, PlayerSettings settings)
    {
        LevelDescription level;
        try
        {
            level = DescriptionReader.Read(recipe.FileName, description);
            LevelChecks.Check(level);
        }
        catch (DescriptionException)
        {
            return null;
        }
        return new LevelSolver(new LevelPick(recipe.Number), settings, LevelAuthoring.Write(level)).Solve();
    }

    private string Header(int seed) => Line($"# {recipe.Plates} plates, one to a layer, drafted by tools/LevelMaker from its plan (seed {seed}).\n");

    private static string Line(FormattableString line) => line.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("^time .*$", RegexOptions.Multiline)]
    private static partial Regex TimeLine();
}
