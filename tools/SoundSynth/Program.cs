using SoundSynth.Recipes;

// dotnet run --project tools/SoundSynth -- [output folder]
// Without a folder, the clips go to src/Content/Audio of the repository the command is run in.
const string solutionFile = "ScrewGame.slnx";

string folder;
if (args.Length > 1)
{
    Console.Error.WriteLine("Usage: SoundSynth [output folder]");
    return 2;
}
if (args.Length == 1)
{
    folder = args[0];
}
else
{
    var root = new DirectoryInfo(Environment.CurrentDirectory);
    while (root is not null && !File.Exists(Path.Combine(root.FullName, solutionFile))) root = root.Parent;
    if (root is null)
    {
        Console.Error.WriteLine($"No {solutionFile} above {Environment.CurrentDirectory}; name the output folder.");
        return 2;
    }
    folder = Path.Combine(root.FullName, "src", "Content", "Audio");
}

SoundExporter.WriteAll(folder, SoundBank.All, Console.Out);
return 0;
