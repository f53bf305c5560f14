using System.Reflection;

namespace ScrewGame.Content;

/// <summary>The files embedded in the content assembly, by their path in the content folder ("Audio/bgm.wav").</summary>
internal static class ContentFiles
{
    private static readonly Assembly Assembly = typeof(ContentFiles).Assembly;

    public static Stream Open(string path)
        => Assembly.GetManifestResourceStream(path.Replace('\\', '/'))
           ?? throw new FileNotFoundException($"The content file \"{path}\" is not embedded in {Assembly.GetName().Name}.");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>The embedded files under <paramref name="folder"/> with the given extension, as content paths.</summary>
    public static IEnumerable<string> List(string folder, string extension)
        => Assembly.GetManifestResourceNames().Where(n => n.StartsWith(folder + "/", StringComparison.Ordinal) && n.EndsWith(extension, StringComparison.Ordinal));
}
