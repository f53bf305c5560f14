/// <summary>
/// Game time stands still while a full-screen ad covers the game, as a phone's game does behind the ad's own
/// screen: the countdown, physics and game-time tweens and waits stop from the ad's show and go on as they were
/// at its close. It holds game time instead of writing the time scale, so the popups' pause and the level
/// builder's freeze, which set the scale meanwhile, neither end the hold nor are undone by it.
/// </summary>
public static class FullScreenAdTime
{
    public const string Interstitial = "interstitial ad";
    public const string Rewarded = "rewarded ad";
    public const string AppOpen = "app-open ad";

    /// <summary>An ad of <paramref name="kind"/> covers the game.</summary>
    public static void Shown(string kind) => Time.HoldGameTime(kind);

    /// <summary>The ad of <paramref name="kind"/> closed or never showed.</summary>
    public static void Gone(string kind) => Time.ReleaseGameTime(kind);
}
