using System.Globalization;
using LevelMaker;
using ScrewGame.PlayKit.Description;

// dotnet run --project tools/LevelMaker -- level 21 e12 b30     draft these levels of the plan again
// dotnet run --project tools/LevelMaker -- all                  every level of the plan
// dotnet run --project tools/LevelMaker -- survey 21 e12        the efforts of the first won drafts, to plan from
var root = LevelWriter.Repository.Root();
var planPath = Path.Combine(root, "tools", "LevelMaker", "plan.txt");
var into = Path.Combine(root, "src", "Content", "Levels", "src");
var plan = File.ReadAllLines(planPath)
    .Select((line, i) => (Text: line.Split('#')[0].Trim(), Number: i + 1))
    .Where(l => l.Text.Length > 0)
    .Select(l => Recipe.Parse(l.Text, l.Number))
    .ToList();
var wanted = args.Contains("all") ? plan : plan.Where(r => args.Any(a => Names(r).Contains(a))).ToList();
var survey = args.Contains("survey");
const int surveyCount = 8;
if (wanted.Count == 0)
{
    Console.Error.WriteLine("Name the levels to draft (\"21\", \"e12\", \"b30\") or \"all\"; the plan is tools/LevelMaker/plan.txt.");
    return 2;
}
var failed = 0;
foreach (var recipe in wanted)
{
    if (survey)
    {
        Console.WriteLine($"{recipe.Name}: " + string.Join(", ", new LevelDrafting(recipe).Survey(surveyCount).Select(s => $"seed {s.Seed} effort {s.Effort}")));
        continue;
    }
    var made = new LevelDrafting(recipe).Make();
    if (made is null)
    {
        Console.Error.WriteLine($"{recipe.Name}: no draft within effort {recipe.EffortMin}-{recipe.EffortMax} in {LevelDrafting.SeedsToTry} seeds from {recipe.Seed}.");
        failed++;
        continue;
    }
    File.WriteAllText(Path.Combine(into, recipe.FileName), made.Description);
    Console.WriteLine(made.Summary);
}
return failed == 0 ? 0 : 1;

static string[] Names(Recipe r)
{
    var n = r.Number.ToString(CultureInfo.InvariantCulture);
    return r.Track switch { LevelTrack.Event => ["e" + n], LevelTrack.Boss => ["b" + n], _ => [n] };
}
