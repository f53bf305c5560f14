/// <summary>File-system helpers of the authoring tools.</summary>
public static class LoadAssets<T> where T : class
{
    /// <summary>Nothing is loaded from the file system at run time.</summary>
    public static T? Load(string path) => null;

    /// <summary>The names (with extension, without folder) of the files directly inside <paramref name="path"/>
    /// whose path ends with <paramref name="extension"/>.</summary>
    public static List<string> LoadAllName(string path, string extension)
        => Directory.EnumerateFiles(path).Where(f => f.EndsWith(extension, StringComparison.Ordinal)).Select(Path.GetFileName).ToList()!;
}
