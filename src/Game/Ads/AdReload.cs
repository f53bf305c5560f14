/// <summary>How long a back end waits before it asks again after a failed load.</summary>
internal static class AdReload
{
    /// <summary>The shortest wait: a delay of 0 (the built-in value) would ask again at once, for ever, while offline.</summary>
    public const int MinimumDelayMs = 5000;

    public static int Delay(int configuredMs) => configuredMs > 0 ? configuredMs : MinimumDelayMs;

    /// <summary>Asks <paramref name="prepare"/> for an ad of <paramref name="type"/> again once <paramref name="delayMs"/>
    /// of game time has passed.</summary>
    public static async Task PrepareAfter(int delayMs, MyAdType type, Action<MyAdType, object[]> prepare)
    {
        await Wait.Delay(delayMs);
        prepare(type, []);
    }
}
