using System.Security.Cryptography;
using Rivet.Device;

/// <summary>Random texts for ids, random picks, and small text helpers.</summary>
public static class Helper
{
    private const int MaxAlphabet = 256;

    private static RandomGenerator? _rand;

    /// <summary>A generator of its own, seeded from the engine's at first use, so a seeded run repeats its picks.</summary>
    private static RandomGenerator Rand => _rand ??= new RandomGenerator(EngineRandom.Range(int.MinValue, int.MaxValue));

    /// <summary>
    /// <paramref name="length"/> characters drawn without bias from the distinct characters of
    /// <paramref name="allowedChars"/> by a cryptographic generator: a byte that would favour the first
    /// characters of the alphabet is dropped.
    /// </summary>
    public static string RandomString(int length, string allowedChars)
    {
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), "length cannot be less than zero.");
        if (string.IsNullOrEmpty(allowedChars)) throw new ArgumentException("allowedChars may not be empty.");
        var alphabet = allowedChars.Distinct().ToArray();
        if (alphabet.Length > MaxAlphabet) throw new ArgumentException(string.Format("allowedChars may contain no more than {0} characters.", MaxAlphabet));
        return RandomString(length, alphabet, RandomNumberGenerator.Fill);
    }

    /// <summary>The draw itself, over any source of random bytes.</summary>
    internal static string RandomString(int length, char[] alphabet, Action<Span<byte>> fill)
    {
        var n = alphabet.Length;
        var kept = n * (MaxAlphabet / n);
        var result = new System.Text.StringBuilder(length);
        Span<byte> buffer = stackalloc byte[128];
        while (result.Length < length)
        {
            fill(buffer);
            foreach (var b in buffer)
            {
                if (result.Length >= length) break;
                if (b < kept) result.Append(alphabet[b % n]);
            }
        }
        return result.ToString();
    }

    /// <summary>The built-in text at <paramref name="path"/>, named without its ".json"; null (and an error line) when there is none.</summary>
    public static string? LoadTextFileFromResource(string path) => Resources.LoadText(path.Replace(".json", "", StringComparison.Ordinal))?.Text;

    /// <summary>The built-in text at <paramref name="filePath"/>, loaded on the frame loop; null (and an error line) when there is none.</summary>
    public static async Task<string?> LoadTextAssetFromResourceAsync(string filePath) => (await Resources.LoadTextAsync(filePath))?.Text;

    /// <summary>
    /// The text between the end of the first <paramref name="strStart"/> and the next <paramref name="strEnd"/>
    /// after it; "" when either is missing, also when <paramref name="strEnd"/> occurs only before the start.
    /// </summary>
    public static string GetBetween(string strSource, string strStart, string strEnd)
    {
        var start = strSource.IndexOf(strStart, StringComparison.Ordinal);
        if (start < 0) return "";
        start += strStart.Length;
        var end = strSource.IndexOf(strEnd, start, StringComparison.Ordinal);
        return end < 0 ? "" : strSource[start..end];
    }

    /// <summary>An element of <paramref name="list"/> at a random index.</summary>
    /// <exception cref="ArgumentException">When the list is empty: there is nothing to pick.</exception>
    public static T GetRandomElement<T>(IList<T> list)
    {
        if (list.Count == 0) throw new ArgumentException("There is no element to pick from an empty list.", nameof(list));
        return list[Rand.Range(0, list.Count)];
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => _rand = null;
}
