using ArtRender.Sources;
using Rivet.Rendering;

namespace ArtRender.Rendering;

/// <summary>
/// The pictures of an art folder: every "&lt;Group&gt;/src/*.json" source renders its images into "&lt;Group&gt;/&lt;name&gt;.png".
/// </summary>
internal static class ArtProject
{
    public const string SourceFolder = "src";

    /// <summary>Every source file under <paramref name="artRoot"/>, in a fixed order.</summary>
    public static IReadOnlyList<string> Sources(string artRoot)
        => Directory.EnumerateFiles(artRoot, "*.json", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(Path.GetDirectoryName(path)) == SourceFolder)
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>Renders every picture of <paramref name="artRoot"/>: the PNG bytes by the path each belongs at.</summary>
    /// <exception cref="ArtSourceException">When a source cannot be read, or two images would share a file.</exception>
    public static IReadOnlyDictionary<string, byte[]> RenderAll(string artRoot)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var source in Sources(artRoot))
        {
            var group = Path.GetDirectoryName(Path.GetDirectoryName(source))!;
            foreach (var image in ArtSourceReader.ReadFile(source))
            {
                var target = Path.Combine(group, image.Name + ".png");
                if (files.ContainsKey(target)) throw new ArtSourceException($"{source}: the image \"{image.Name}\" is drawn by another source too.");
                files[target] = Encode(Rasterizer.Render(image));
            }
        }
        return files;
    }

    /// <summary>The PNG files in the groups under <paramref name="artRoot"/> that no source draws.</summary>
    public static IReadOnlyList<string> Unsourced(string artRoot, IEnumerable<string> drawn)
    {
        var known = drawn.ToHashSet(StringComparer.Ordinal);
        return Directory.EnumerateFiles(artRoot, "*.png", SearchOption.AllDirectories)
            .Where(path => !known.Contains(path))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    public static byte[] Encode(Texture texture)
    {
        using var png = new MemoryStream();
        PngEncoder.WriteCompact(texture, png);
        return png.ToArray();
    }
}
