namespace Vesko.G;

/// <summary>A thank-you note after a low rating. It closes itself after three seconds of real time (the game
/// stays paused meanwhile), but only itself and only while it is still the showing it waited for.</summary>
public class ThanksPop : Popup
{
    public const int CloseAfterMs = 3000;

    private int _showing;

    public override void OnShow()
    {
        base.OnShow();
        CloseLater(++_showing).Forget();
    }

    // On the rating level the win popup opens over the note and still wants the medium rectangle.
    protected override bool GivesBannerBackOnHide() => PopupManager.CurrentPopCount() == 0;

    private async Task CloseLater(int showing)
    {
        await Wait.DelayUnscaled(CloseAfterMs);
        // Closing the top popup here would close whatever opened above the note (the win popup on the rating level).
        if (showing == _showing && PopupManager.IsShowing<ThanksPop>()) PopupManager.HidePopup<ThanksPop>();
    }
}
