namespace ScrewGame.Services;

/// <summary>Keeps secrets out of logs: enough of a key shows to tell two keys apart, never enough to use one.</summary>
public static class Secrets
{
    /// <summary>The first and last two characters of <paramref name="secret"/> with stars between; a short or empty secret is all stars.</summary>
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "(none)";
        if (secret.Length < 8) return new string('*', secret.Length);
        return string.Concat(secret.AsSpan(0, 2), new string('*', secret.Length - 4), secret.AsSpan(secret.Length - 2));
    }
}
