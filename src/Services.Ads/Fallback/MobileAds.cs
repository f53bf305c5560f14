namespace ScrewGame.Services.Ads.Fallback;

/// <summary>The fallback library's entry: its initialisation and its main-thread executor.</summary>
public static class MobileAds
{
    /// <summary>Adapter names the stand-in reports as ready.</summary>
    public static readonly IReadOnlyDictionary<string, string> Adapters = new Dictionary<string, string> { ["StandInAdapter"] = "ready" };

    public static bool IsInitialized => AdStandIns.Current.FallbackInitialized;

    /// <summary>Starts the library; <paramref name="onComplete"/> runs on the main thread after the network's answer delay. Every call is answered.</summary>
    public static void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var ads = AdStandIns.Current;
        ads.Log.Write(AdNetwork.Fallback, "initialise");
        ads.AnswerLater(AdNetwork.Fallback, "the fallback initialisation", () =>
        {
            ads.FallbackInitialized = true;
            ads.Log.Write(AdNetwork.Fallback, "initialised");
            onComplete(new InitializationStatus(Adapters));
        });
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the next frame's update step.</summary>
    public static void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        AdStandIns.Current.NextFrame("an action handed to the main thread", action);
    }
}
