using System.Globalization;

namespace Vesko.G;

/// <summary>
/// The file-name rules of the refills that count content in the project's folders. Only the names of the
/// files directly in a folder are read; the path above them takes no part, so a project kept under a folder
/// such as "work_0" counts the same as any other.
/// </summary>
internal static class AuthoringFolder
{
    private const string Sidecar = ".meta";

    /// <summary>
    /// The largest number among the files of <paramref name="folder"/> named <paramref name="prefix"/>
    /// followed by a number, leaving out every name that holds one of <paramref name="skip"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">A name left in is not prefix and number, or none is left.</exception>
    public static int LargestLevel(string folder, string prefix, string[] skip, string what)
    {
        var largest = (int?)null;
        foreach (var name in FileNames(folder))
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || ContainsAny(name, skip)) continue;
            var number = Number(Path.GetFileNameWithoutExtension(name).Replace(prefix, string.Empty), name, what);
            largest = Math.Max(largest ?? number, number);
        }
        return largest ?? throw new InvalidDataException($"{Describe(folder)} holds no {what} file ({prefix}N).");
    }

    /// <summary>The largest background number below 1000 among the files of <paramref name="folder"/>.</summary>
    /// <exception cref="InvalidDataException">A file is not named by a number, or none is left.</exception>
    public static int LargestBackground(string folder)
    {
        const int firstSpecial = 1000;
        var largest = (int?)null;
        foreach (var name in FileNames(folder))
        {
            if (name.Contains(Sidecar, StringComparison.Ordinal)) continue;
            var number = Number(Path.GetFileNameWithoutExtension(name), name, "background");
            if (number < firstSpecial) largest = Math.Max(largest ?? number, number);
        }
        return largest ?? throw new InvalidDataException($"{Describe(folder)} holds no numbered background below {firstSpecial}.");
    }

    /// <summary>
    /// The skin ids of the sprites in <paramref name="folder"/>, ascending: each skin's "_1" sprite gives
    /// its id, its "_2" sprite and the authoring tool's sidecars give nothing.
    /// </summary>
    /// <exception cref="InvalidDataException">The folder is missing or holds no skin: a skin list without the
    /// default skins would break every player's inventory.</exception>
    public static List<int> SkinIds(string folder, string what)
    {
        var ids = new List<int>();
        foreach (var file in FileNames(folder))
        {
            var name = Path.GetFileNameWithoutExtension(file).Replace("_1", string.Empty);
            if (name.Contains("_2", StringComparison.Ordinal) || name.Contains(Sidecar, StringComparison.Ordinal)) continue;
            if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id != 0) ids.Add(id);
        }
        if (ids.Count == 0) throw new InvalidDataException($"{Describe(folder)} holds no {what} sprite (N_1).");
        ids.Sort();
        return ids;
    }

    /// <summary>The names of the files directly in <paramref name="folder"/>, in ordinal order; none when it does not exist.</summary>
    private static List<string> FileNames(string folder)
    {
        var names = new List<string>();
        if (!Directory.Exists(folder)) return names;
        foreach (var path in Directory.EnumerateFiles(folder)) names.Add(Path.GetFileName(path));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private static string Describe(string folder)
        => Directory.Exists(folder) ? $"The folder {folder}" : $"The folder {folder} does not exist, so it";

    private static int Number(string text, string fileName, string what)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"The {what} file \"{fileName}\" is not named by a number.");

    private static bool ContainsAny(string name, string[] parts)
    {
        foreach (var part in parts)
        {
            if (name.Contains(part, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
