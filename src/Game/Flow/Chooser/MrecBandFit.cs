namespace Vesko.G;

/// <summary>
/// Keeps a rect across the screen clear of the medium rectangle only while one is on screen: its bottom edge
/// stands <see cref="bottomWithAd"/> above the screen's bottom while the rectangle shows, and
/// <see cref="bottomWithoutAd"/> when none does (offline, or before one has loaded), so the band the ad would take
/// is the screen's own when no ad comes. Its top edge stays <see cref="top"/> below the screen's top.
/// </summary>
public class MrecBandFit : Component
{
    public float top;
    public float bottomWithAd;
    public float bottomWithoutAd;

    protected override void Start() => Follow().Forget();

    private async Task Follow()
    {
        while (EngineObject.IsAlive(this))
        {
            var shown = MaxManager.IsMrecOnScreen;
            Place(shown ? bottomWithAd : bottomWithoutAd);
            await Wait.Until(() => !EngineObject.IsAlive(this) || MaxManager.IsMrecOnScreen != shown);
        }
    }

    private void Place(float bottom)
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        rect.SizeDelta = rect.SizeDelta with { Y = -(top + bottom) };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = (bottom - top) / 2f };
    }
}
