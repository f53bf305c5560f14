using Rivet;
using Rivet.Device;
using Rivet.Hosting;
using ScrewGame.Services.Ads.Mediation;

namespace ScrewGame.Services.Ads.Tests;

/// <summary>
/// A headless run with frames of a tenth of a second, stand-in answers after 450 ms (frame 5 from a request
/// at time 0) and full-screen ads of 2950 ms (closing 30 frames after they open), so every expected frame
/// sits well inside a frame rather than on its edge. <see cref="Events"/> records what arrived, in which
/// frame and on which thread, the application's pause notifications among them ("pause", "resume").
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const int AnswerMilliseconds = 450;
    public const int AnswerFrame = 5;
    public const int FullScreenMilliseconds = 2950;
    public const int FramesOnScreen = 30;

    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public AdsFixture(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(options ?? new HeadlessHostOptions { FrameTime = 0.1f });
        Ads = AdStandIns.Current;
        Ads.Settings.Mediation.AnswerMilliseconds = AnswerMilliseconds;
        Ads.Settings.Fallback.AnswerMilliseconds = AnswerMilliseconds;
        Ads.Settings.FullScreenMilliseconds = FullScreenMilliseconds;
        Host.Engine.Application.ApplicationPaused += paused => Record(paused ? "pause" : "resume");
    }

    public HeadlessHost Host { get; }

    public AdStandIns Ads { get; }

    public List<(long Frame, string Name)> Events { get; } = new();

    public List<string> Names => Events.ConvertAll(e => e.Name);

    public long Frame => Host.Engine.Loop.FrameCount;

    public void Record(string name)
    {
        Assert.Equal(_mainThread, Environment.CurrentManagedThreadId);
        Events.Add((Frame, name));
    }

    public long FrameOf(string name) => Events.Single(e => e.Name == name).Frame;

    /// <summary>The mediation SDK given its key and initialised, its answer arrived.</summary>
    public MediationSdk StartMediation()
    {
        var sdk = MediationSdk.Current;
        sdk.SetSdkKey("test-key");
        sdk.InitializeSdk();
        Host.Step(AnswerFrame);
        return sdk;
    }

    public void GoOffline() => Application.ForceOffline = true;

    public IEnumerable<LogEntry> Errors => Host.Errors;

    public void Dispose() => Host.Dispose();
}
