using System.Security.Cryptography;

/// <summary>Random texts for ids.</summary>
public static class Helper
{
    private const int MaxAlphabet = 256;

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
}
