using ScrewGame.Services.Firebase;

namespace ScrewGame.Tests.Tracking;

internal static class Parameters
{
    /// <summary>name=text pairs in order, the way a test states what an event carried.</summary>
    public static string[] Of(AnalyticsEvent e) => e.Parameters.Select(p => p.Name + "=" + p.Text).ToArray();
}
