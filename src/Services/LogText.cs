namespace ScrewGame.Services;

/// <summary>How the service logs write the values a call carries.</summary>
internal static class LogText
{
    /// <summary>{key="value", ...} in the map's order; {} when it is empty.</summary>
    public static string Map(IEnumerable<KeyValuePair<string, string>> values)
    {
        var pairs = string.Join(", ", values.Select(p => $"{p.Key}=\"{p.Value}\""));
        return "{" + pairs + "}";
    }
}
