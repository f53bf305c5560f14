/*
 * Records conversion callbacks in memory so a test can check which arrived, in what order, and on
 * which frame and thread. The four interface methods all pass through Note.
 */
using Rivet;
using ScrewGame.Services.AppsFlyer;

namespace ScrewGame.Services.Tests.AppsFlyer;

/// <summary>A conversion receiver that notes every call with its frame and thread.</summary>
internal sealed class ConversionRecorder : IAppsFlyerConversionData
{
    /// <summary>
    /// Entries stand in arrival order, and nothing here removes any.
    /// </summary>
    public List<(string Call, string Text, long Frame, int Thread)> Calls { get; } = new();

    public void onConversionDataSuccess(string conversionData) => Note(nameof(onConversionDataSuccess), conversionData);

    public void onConversionDataFail(string error) => Note(nameof(onConversionDataFail), error);

    public void onAppOpenAttribution(string attributionData) => Note(nameof(onAppOpenAttribution), attributionData);

    public void onAppOpenAttributionFailure(string error) => Note(nameof(onAppOpenAttributionFailure), error);

    /// <summary>
    /// Frame and thread are read inside the callback itself, so they describe the delivery and not
    /// the later assertion.
    /// </summary>
    private void Note(string call, string text) => Calls.Add((call, text, Time.FrameCount, Environment.CurrentManagedThreadId));
}
