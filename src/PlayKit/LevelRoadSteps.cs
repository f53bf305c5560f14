using ScrewGame.Services.Ads;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>Play-session steps from a won level to the start of the next one, as a player goes: through the
/// offers that come before the win popup, the full-screen ads, and the win popup of the track (the boss offer
/// before a level that has a boss version, the event track's own).</summary>
public static class LevelRoadSteps
{
    /// <summary>How long a popup is left to open before it is tapped, as a player would wait for it.</summary>
    private const float OpeningSeconds = 0.5f;

    /// <summary>
    /// Steps from a won level until its win popup (<see cref="WinPop"/>, <see cref="BossLevelPop"/> or
    /// <see cref="WinEventPop"/>) is open with no full-screen ad over it; a new-skin offer on the way is declined
    /// ("No, thanks") and the rating prompt closed. Returns the win popup.
    /// </summary>
    public static WinPop WaitForWinPopup(this PlaySession session, int maxFrames = 60 * 60)
    {
        var ads = AdStandIns.For(session.Engine).Player;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            session.Step();
            if (ads.IsPlaying) continue;
            if (Open<NewItemPop>() is { btnDecline: { } decline } && Settled(session, ads)) session.TapUI(decline);
            else if (Open<RatePop>() is { btnClose: { } close } && Settled(session, ads)) session.TapUI(close);
            else if (OpenWinPopup() is not null && Settled(session, ads) && OpenWinPopup() is { } win) return win;
        }
        throw new TimeoutException($"No win popup came up within {maxFrames} frames.");
    }

    /// <summary>Taps the next button of the open <paramref name="win"/> popup (on the event track's last level,
    /// which has none, the way back to the normal track) and steps until the next level has started. Returns
    /// the frames it took.</summary>
    public static int TapNext(this PlaySession session, WinPop win, int maxFrames = 600)
    {
        var button = win.btnNext is { GameObject.ActiveSelf: true } next ? next
            : (win as WinEventPop)?.btnNormal ?? throw new InvalidOperationException($"{win.GetType().Name} shows no way on.");
        var started = session.Bus.Count(MyKeys.Event.Game.StartGame);
        session.TapUI(button);
        return session.StepUntil(() => session.Bus.Count(MyKeys.Event.Game.StartGame) > started, maxFrames, "The start of the next level");
    }

    /// <summary>Lets the popup that has just come up finish opening; answers whether nothing has come over it meanwhile.</summary>
    private static bool Settled(PlaySession session, FullScreenAdPlayer ads)
    {
        var count = PopupManager.CurrentPopCount();
        session.RunFor(OpeningSeconds);
        return !ads.IsPlaying && PopupManager.CurrentPopCount() == count;
    }

    private static WinPop? OpenWinPopup() => Open<BossLevelPop>() ?? Open<WinEventPop>() ?? Open<WinPop>();

    /// <summary>The open popup of exactly the class <typeparamref name="T"/>, or null.</summary>
    private static T? Open<T>() where T : Popup
        => PopupManager.IsShowing<T>() ? ScreenSteps.Under<T>(PopupManager.transform).FirstOrDefault(p => p.GetType() == typeof(T) && p.GameObject.ActiveSelf) : null;
}
