namespace Vesko.G;

/// <summary>
/// Tells the player, once a run, that their progress could not be saved: on the loading screen's notice while
/// it is up, otherwise with a floating notice over the screen that is up. The game plays on; the log line of
/// the store says why, and the store tries again at every change.
/// </summary>
public class SaveProblemTeller : SinglePrivaton<SaveProblemTeller>
{
    /// <summary>The floating notice's text.</summary>
    public const string NoticeText = "your progress could not be saved";

    private bool _told;

    protected override void Awake()
    {
        Prefs.SaveFailed += _ => Tell();
        if (Prefs.SaveProblem is not null) Tell();
    }

    private void Tell()
    {
        // The store lives as long as the run, and so does this object; one destroyed early stays quiet.
        if (_told || !EngineObject.IsAlive(this)) return;
        _told = true;
        if (GameObject.FindFirstObjectByType<SaveProblemNotice>() is { } notice && notice.ShowSaveProblem()) return;
        ShowUntilSeen().Forget();
    }

    // A level start saves just before it switches scenes behind the loading cover, and a switch takes every
    // floating notice back to the pool: a notice taken back before its time is shown again once the cover is gone.
    private static async Task ShowUntilSeen()
    {
        while (true)
        {
            await Wait.Until(() => ResourceController.initState == ResourceController.InitState.Done && !PopupManager.IsShowing<LoadingPop>());
            var notice = await GameFunction.ShowNotiTextAsync(NoticeText, Vector3.Zero);
            if (notice is null) return;
            var shownFor = notice.GetComponent<TextNoti>()?.showTime ?? 0f;
            var shownAt = Time.UnscaledTime;
            await Wait.Until(() => !ObjectPool.IsSpawned(notice));
            if (Time.UnscaledTime - shownAt >= shownFor) return;
        }
    }
}
