using System.Runtime.CompilerServices;
using Rivet;
using Rivet.Hosting;
using Rivet.Timing;
using ScrewGame.Services.Ads.Mediation;

namespace ScrewGame.Services.Ads;

/// <summary>
/// The stand-in ad libraries of one engine: their settings, their activity log and the full-screen player
/// they share. Each engine (each run, each test host) gets its own, so nothing carries over between runs.
/// Every answer arrives later through the engine's unscaled waits, on the main thread.
/// </summary>
public sealed class AdStandIns
{
    private static readonly ConditionalWeakTable<GameEngine, AdStandIns> ByEngine = new();

    private MediationSdk? _mediation;

    private AdStandIns(GameEngine engine)
    {
        Engine = engine;
        Log = new AdActivityLog(engine);
        SettingsFile = Path.Combine(engine.DataFolder, AdSettingsFile.RelativePath);
        AdSettingsFile.Apply(SettingsFile, Settings, engine.Log);
        Player = new FullScreenAdPlayer(this);
    }

    /// <summary>The stand-ins of the engine running on this thread.</summary>
    public static AdStandIns Current => For(GameEngine.Current);

    public static AdStandIns For(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return ByEngine.GetValue(engine, static e => new AdStandIns(e));
    }

    public AdStandInSettings Settings { get; } = new();

    public AdActivityLog Log { get; }

    /// <summary>The file a tester writes the settings in, read when the stand-ins start (see <see cref="AdSettingsFile"/>).</summary>
    public string SettingsFile { get; }

    public FullScreenAdPlayer Player { get; }

    internal GameEngine Engine { get; }

    internal MediationSdk Mediation => _mediation ??= new MediationSdk(this);

    internal bool FallbackInitialized { get; set; }

    /// <summary>Answers a load of <paramref name="format"/> after the network's delay, reading fill and reachability when the answer arrives.</summary>
    internal void AnswerLoad(AdNetwork network, AdFormat format, string request, Action<LoadAnswer> answer)
    {
        Log.Write(network, request);
        AnswerLoadAsync(network, format, request, answer).Forget();
    }

    /// <summary>Runs <paramref name="callback"/> after the network's answer delay.</summary>
    internal void AnswerLater(AdNetwork network, string what, Action callback) =>
        AnswerLaterAsync(Settings.For(network).AnswerDelay, what, callback).Forget();

    /// <summary>Runs <paramref name="callback"/> at the next frame's update step, as a library does with a refusal.</summary>
    internal void NextFrame(string what, Action callback) => NextFrameAsync(what, callback).Forget();

    /// <summary>Invokes a callback of the game; what it throws goes to the engine log and ends that callback only.</summary>
    internal void Deliver(string what, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, $"the game's ad callback for {what}");
        }
    }

    /// <summary>Raises an event of the game: each handler is called on its own, so one that throws (its error goes
    /// to the engine log) keeps none of the others from hearing the event.</summary>
    internal void Raise<THandler>(string what, THandler? handlers, Action<THandler> call) where THandler : Delegate
    {
        if (handlers is not null) Engine.Log.CallEach(handlers, call, $"the game's ad callback for {what}");
    }

    /// <summary>What one impression earns: the network's set revenue for the format, else a draw from its plausible range.</summary>
    internal double DrawRevenue(AdNetwork network, AdFormat format) => Settings.For(network).RevenueOf(format) ?? AdRevenue.Draw(Engine.Random, format);

    internal static string Describe(LoadAnswer answer) => answer switch
    {
        LoadAnswer.Filled => "filled",
        LoadAnswer.NoFill => "no fill",
        _ => "offline",
    };

    private async Task AnswerLoadAsync(AdNetwork network, AdFormat format, string request, Action<LoadAnswer> answer)
    {
        await Wait.DelayUnscaled(Settings.For(network).AnswerDelay);
        var result = !Engine.Network.IsReachable ? LoadAnswer.Offline
            : Settings.For(network).Fills(format) ? LoadAnswer.Filled
            : LoadAnswer.NoFill;
        Log.Write(network, $"{request} -> {Describe(result)}");
        Deliver(request, () => answer(result));
    }

    private async Task AnswerLaterAsync(int milliseconds, string what, Action callback)
    {
        await Wait.DelayUnscaled(milliseconds);
        Deliver(what, callback);
    }

    private async Task NextFrameAsync(string what, Action callback)
    {
        await Wait.NextFrame();
        Deliver(what, callback);
    }
}
