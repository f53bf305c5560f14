/*
 * Renders the JSON picture sources of an art folder and brings its PNG files up to date, or with
 * --check only reports which ones differ. The arguments settle the folder first, then
 * ArtProject.RenderAll draws the pictures in memory, and only after that is the disk compared and
 * written, so a source error leaves the PNG files as they were. The exit code is 0 on success, 1
 * for a source error or a check that found differences, and 2 for bad arguments or no art folder.
 */
using ArtRender.Rendering;
using ArtRender.Sources;

// dotnet run --project tools/ArtRender -- [--check] [art folder]
// Without a folder, the pictures of src/Content/Art of the repository the command is run in.
const string solutionFile = "ScrewGame.slnx";

var check = args.Contains("--check");
var rest = args.Where(a => a != "--check").ToList();
if (rest.Count > 1 || rest.Any(a => a.StartsWith("--", StringComparison.Ordinal)))
{
    Console.Error.WriteLine("Usage: ArtRender [--check] [art folder]");
    return 2;
}
string artRoot;
if (rest.Count == 1)
{
    artRoot = rest[0];
}
else
{
    var root = new DirectoryInfo(Environment.CurrentDirectory);
    while (root is not null && !File.Exists(Path.Combine(root.FullName, solutionFile))) root = root.Parent;
    if (root is null)
    {
        Console.Error.WriteLine($"No {solutionFile} above {Environment.CurrentDirectory}; name the art folder.");
        return 2;
    }
    artRoot = Path.Combine(root.FullName, "src", "Content", "Art");
}

IReadOnlyDictionary<string, byte[]> rendered;
try
{
    rendered = ArtProject.RenderAll(artRoot);
}
catch (ArtSourceException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

var differing = 0;
foreach (var (path, bytes) in rendered)
{
    // A missing file counts as differing. Equal bytes are skipped, so a second run over unchanged
    // sources writes nothing.
    var same = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    if (same) continue;
    differing++;
    if (check)
    {
        Console.WriteLine($"differs: {Path.GetRelativePath(artRoot, path)}");
        continue;
    }
    File.WriteAllBytes(path, bytes);
    Console.WriteLine($"wrote {Path.GetRelativePath(artRoot, path)} ({bytes.Length / 1024.0:0.0} KiB)");
}
foreach (var stale in ArtProject.Unsourced(artRoot, rendered.Keys))
    Console.WriteLine($"no source draws {Path.GetRelativePath(artRoot, stale)}");
Console.WriteLine($"{rendered.Count} pictures, {differing} {(check ? "differ" : "written")}.");
return check && differing > 0 ? 1 : 0;
