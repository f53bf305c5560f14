namespace ScrewGame.Services.Firebase;

/// <summary>An analytics event as the stand-in accepted it, with the parameters it kept, in order.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<Parameter> Parameters, bool Online)
{
    /// <summary>The text of the parameter called <paramref name="name"/>, or null when the event has none.</summary>
    public string? TextOf(string name)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter.Name == name) return parameter.Text;
        }
        return null;
    }
}
