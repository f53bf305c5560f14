using DataImport;
using Rivet.Hosting;
using ScrewGame.Content;
using ScrewGame.Content.Data;
using Vesko.G;

// dotnet run --project tools/DataImport -- [table ...]
// Refills the data root from the data spreadsheet (SCREWGAME_GSHEET_ID, SCREWGAME_GSHEET_HOST) and the
// project's folders, then writes it back into src/Content/Data/GameData.json. Tables are named by their
// field in the root (dCurrency, dLeaderboardData, dLevelData, dSkinData); without names every one refills.
// Nothing is written unless every named refill succeeds.
const string solutionFile = "ScrewGame.slnx";

var project = new DirectoryInfo(Environment.CurrentDirectory);
while (project is not null && !File.Exists(Path.Combine(project.FullName, solutionFile))) project = project.Parent;
if (project is null)
{
    Console.Error.WriteLine($"No {solutionFile} above {Environment.CurrentDirectory}: run the import inside the project.");
    return 2;
}
var dataFile = Path.Combine(project.FullName, "src", "Content", GameDataFile.Path);

ImportSettings settings;
try
{
    settings = ImportSettings.ForProject(project.FullName);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

using var host = new HeadlessHost(new HeadlessHostOptions { LogWriter = Console.Out });
ImportSettings.Current = settings;
GameContent.Register(host.Engine);
var load = host.Engine.Assets.LoadAsync<D>(D.Key);
host.StepUntil(() => load.IsCompleted, what: "The data root's load");
if (load.GetAwaiter().GetResult() is not { } root)
{
    Console.Error.WriteLine("The content's data root did not load; see the log above.");
    return 1;
}

var tables = TableSelection.Parse(root, args);
if (tables.Error is { } usage)
{
    Console.Error.WriteLine(usage);
    return 2;
}

var before = DataRootSummary.Of(root);
try
{
    if (args.Length == 0) root.LoadAllGSheet();
    else foreach (var table in tables.Tables) table.LoadGSheet();
}
catch (Exception e)
{
    // Whatever stopped the refill, the file keeps its content: a half refilled root is worse than the old one.
    Console.Error.WriteLine($"The import stopped: {e.Message}");
    Console.Error.WriteLine($"{dataFile} was not changed.");
    return 1;
}

var after = DataRootSummary.Of(root);
var changes = before.ChangesTo(after);
foreach (var line in changes) Console.WriteLine(line);
if (after.Levels != before.Levels || after.EventLevels != before.EventLevels || after.Backgrounds != before.Backgrounds)
    Console.WriteLine("  (the game counts levels and backgrounds from its registered content; the data file does not keep them)");
if (!before.FileDiffers(after))
{
    Console.WriteLine($"{dataFile} already matches the sources; nothing written.");
    return 0;
}
File.WriteAllText(dataFile, GameDataFile.Rewrite(File.ReadAllText(dataFile), root));
Console.WriteLine($"Wrote {dataFile}.");
return 0;
