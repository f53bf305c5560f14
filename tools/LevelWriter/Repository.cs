namespace LevelWriter;

/// <summary>Where the repository is: the folder above the tool's build that holds the solution, or the current
/// folder when the tool runs from elsewhere.</summary>
internal static class Repository
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ScrewGame.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
