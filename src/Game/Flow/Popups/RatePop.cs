namespace Vesko.G;

/// <summary>
/// The rating prompt: five stars. A tap on a star rates at once: four or five open the game's store page,
/// fewer show a thank-you note; the slider only lights stars. The stars chosen last are kept between showings.
/// </summary>
public class RatePop : Popup
{
    public const int StoreStars = 4;

    public Slider? slStar;

    /// <summary>The star toggles, first star first.</summary>
    public List<ToggleUI> lstTgs = new();

    /// <summary>The last star count above 0 that was selected.</summary>
    public int starSelecting;

    public override void Init()
    {
        base.Init();
        slStar?.OnValueChanged.AddListener(OnSlide);
        for (var i = 0; i < lstTgs.Count; i++)
        {
            var stars = i + 1;
            lstTgs[i].onClick = () => TapStar(stars).Forget();
        }
    }

    // The banner comes back as the prompt starts to close, before the thank-you note opening after it asks
    // for the medium rectangle again.
    public override void Hide()
    {
        base.Hide();
        GameFunction.HideMrec();
    }

    protected override bool GivesBannerBackOnHide() => false;

    public override void Show(object[] objects)
    {
        base.Show(objects);
        OnSelectStar(0).Forget();
    }

    public void OnSlide(float value) => OnSelectStar((int)value).Forget();

    /// <summary>Lights the first <paramref name="star"/> stars a frame from now (0 puts every star out and keeps
    /// the last choice), after the tapped toggle has flipped by itself.</summary>
    public async Task OnSelectStar(int star)
    {
        await Wait.NextFrame();
        if (star > 0) starSelecting = star;
        // The slider shows the stars lit, whichever way they were chosen.
        slStar?.SetValueWithoutNotify(star);
        for (var i = 0; i < lstTgs.Count; i++)
        {
            if (star > 0 && i < star) lstTgs[i].TriggerOn();
            else lstTgs[i].TriggerOff();
        }
    }

    public void OnConfirm()
    {
        OnClickClose();
        if (starSelecting >= StoreStars) FunctionCommon.GoToStore();
        else PopupManager.LoadPopup<ThanksPop>().Forget();
        new EventRate { star = starSelecting }.Post();
    }

    /// <summary>Opens the store page straight away, without a rating.</summary>
    public void DirectlyOpen() => Application.OpenUrl(FunctionCommon.StoreUrl());

    private async Task TapStar(int stars)
    {
        OnSelectStar(stars).Forget();
        await Wait.NextFrame();
        await Wait.NextFrame();
        OnConfirm();
    }
}
