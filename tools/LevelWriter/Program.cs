/*
 * Rebuilds the folder of level texts from the descriptions, returning 0 on success or 1 with the
 * message printed when a description is rejected.
 */
using LevelWriter;
using ScrewGame.PlayKit.Description;

// dotnet run --project tools/LevelWriter                           from src/Content/Levels/src into src/Content/Levels
// dotnet run --project tools/LevelWriter -- <descriptions> <texts>  anywhere else
var root = Repository.Root();
var from = args.Length > 0 ? args[0] : Path.Combine(root, "src", "Content", "Levels", "src");
var into = args.Length > 1 ? args[1] : Path.Combine(root, "src", "Content", "Levels");
try
{
    var levels = LevelSet.Read(from);
    Directory.CreateDirectory(into);
    // Runs only after the whole set has been read and checked, so a description rejected there
    // leaves the previous texts in place. Clearing first keeps texts of removed levels from
    // lingering.
    foreach (var stale in Directory.EnumerateFiles(into, "data_*" + LevelSet.TextExtension)) File.Delete(stale);
    // Texts keeps the order of its input, so Zip pairs each text with its own level.
    foreach (var ((key, text), level) in LevelSet.Texts(levels).Zip(levels))
    {
        File.WriteAllText(Path.Combine(into, key + LevelSet.TextExtension), text);
        Console.WriteLine($"{key}: {level.Plates.Count} plates, {level.Holes.Count(h => h.HasScrew)} screws, {level.Holes.Count} holes, {level.Time} s  ({level.File})");
    }
    return 0;
}
catch (DescriptionException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
