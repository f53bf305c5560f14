namespace ScrewGame.Services.Ads;

/// <summary>One line of what a stand-in ad library would have sent or received.</summary>
/// <param name="Frame">The engine frame it happened in.</param>
/// <param name="UtcTime">The engine clock's time.</param>
/// <param name="Network">"mediation" or "fallback".</param>
/// <param name="Text">What happened, for example "interstitial load unit=… -> filled".</param>
public readonly record struct AdLogEntry(long Frame, DateTime UtcTime, string Network, string Text)
{
    public override string ToString() => $"{UtcTime:yyyy-MM-dd HH:mm:ss}Z frame {Frame} {Network}: {Text}";
}
