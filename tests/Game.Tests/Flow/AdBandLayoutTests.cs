/*
 * Opens popups and scenes in a full play session and compares their rectangles on the screen with
 * those of the ad pictures. AdRect finds the shown ad of a format, ScreenRect measures any UI
 * component, and Overlaps decides whether two areas share space. Tests let simulated time pass
 * between opening something and measuring it, because popups, ads and layouts need steps to reach
 * their places. Others check the ad requests when a popup opens and closes, and where a tap on an
 * ad lands.
 */
using Rivet.Rendering;
using Rivet.UI;
using ScrewGame.Services.Ads;

namespace ScrewGame.Tests.Flow;

/// <summary>The ads sit over the bottom of the screen; no button may hide under them, and a tap on an ad
/// stays on the ad.</summary>
public class AdBandLayoutTests
{
    /// <summary>
    /// Each name here also needs a case in Open, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> PopupsWithTheMediumRectangle =>
    [
        nameof(WinPop), nameof(BossLevelPop), nameof(WinEventPop), nameof(LosePop), nameof(SettingPop),
        nameof(SkinPop), nameof(LeaderboardPop), nameof(RatePop), nameof(NewItemPop),
    ];

    [Theory]
    [MemberData(nameof(PopupsWithTheMediumRectangle))]
    public void Every_button_and_the_card_of_a_popup_lie_above_the_medium_rectangle(string popup)
    {
        using var session = AfterLevelFour(popup);
        GameFunction.ShowMrec();
        var pop = Open(session, popup);
        session.RunFor(1f);

        var band = AdRect(session, AdFormat.MRec);
        // Hidden buttons are left out, since they cannot be tapped and their place on the screen
        // does not matter.
        var buttons = ScreenSteps.Under<Selectable>(pop.Transform).Where(b => b.GameObject.ActiveInHierarchy).ToList();

        var card = ScreenSteps.Under<RectTransform>(pop.Transform).Single(r => r.Name == "Card");

        // Assert.All passes on an empty list, so without this line a popup whose buttons were not
        // found would pass.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.False(Overlaps(ScreenRect(b), band), $"'{b.Name}' of {popup} is under the medium rectangle."));
        Assert.False(Overlaps(ScreenRect(card), band), $"The card of {popup} reaches into the medium rectangle.");
    }

    [Theory]
    [MemberData(nameof(PopupsWithTheMediumRectangle))]
    public void A_popup_with_the_medium_rectangle_brings_it_once_open_and_the_banner_back_once_closed(string popup)
    {
        using var session = AfterLevelFour(popup);
        Open(session, popup);
        session.RunFor(1f);
        // Copied while the popup is open, because closing it changes both flags before the
        // assertions run.
        var open = (MaxManager.isRequestShowMrec, MaxManager.isRequestShowBanner);

        PopupManager.UnloadPopup();
        session.RunFor(1f);

        Assert.Equal((true, false), open);
        Assert.Equal((false, true), (MaxManager.isRequestShowMrec, MaxManager.isRequestShowBanner));
    }

    [Fact]
    public void The_chooser_s_level_list_ends_above_the_medium_rectangle()
    {
        using var session = FlowSession.Started();
        session.SwitchTo(MyKeys.Scene.SelectLevel);
        session.RunFor(1f);

        var list = GameObject.FindFirstObjectByType<UIChooseLevel>()!.scroll!;

        Assert.False(Overlaps(ScreenRect(list), AdRect(session, AdFormat.MRec)));
    }

    [Fact]
    public void Without_a_medium_rectangle_the_chooser_s_list_takes_its_band_and_gives_it_back_once_one_shows()
    {
        // The fill is switched off before the session starts, so that no medium rectangle can be
        // loaded during start-up.
        using var session = PlaySession.Start(new PlaySessionOptions { BeforeStart = e => AdStandIns.For(e).Settings.Mediation.SetFill(AdFormat.MRec, false) });
        ScrewGame.Services.OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        session.WaitForStartUp();
        session.SwitchTo(MyKeys.Scene.SelectLevel);
        session.RunFor(3f);
        var list = GameObject.FindFirstObjectByType<UIChooseLevel>()!.scroll!;
        // The rectangle and the row count are taken now, for comparison after the ad has changed
        // the list's layout.
        var alone = ScreenRect(list);
        var rowsAlone = list.LiveCells.Count;

        AdStandIns.For(session.Engine).Settings.Mediation.SetFill(AdFormat.MRec, true);
        // Allows up to 1800 steps, since the ad has to be requested and loaded again once the fill
        // is back.
        session.StepUntil(() => MaxManager.IsMrecOnScreen, 60 * 30, "the medium rectangle");
        // Gives the list time to shrink after the ad has appeared.
        session.Step(2);
        var band = AdRect(session, AdFormat.MRec);

        // Screen rects run down from the top: the list alone reaches down past the band's lower edge.
        Assert.True(Overlaps(alone, band), "the list left the medium rectangle's band empty without one");
        // Y grows downwards, so the larger YMax is the lower edge; one unit of slack absorbs
        // rounding.
        Assert.True(alone.YMax >= band.YMax - 1f, "the list stops short of the screen's bottom");
        Assert.False(Overlaps(ScreenRect(list), band));
        // Fewer live rows show that the list really became shorter and was not merely covered or
        // moved.
        Assert.True(rowsAlone > list.LiveCells.Count);
    }

    [Fact]
    public void The_play_screen_s_boosters_sit_above_the_banner()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(1);
        session.RunFor(1f);

        var banner = AdRect(session, AdFormat.Banner);
        var boosters = session.InScene<ButtonBooster>().ToList();

        // Fixes the number of boosters first, as the check below would pass on an empty list.
        Assert.Equal(4, boosters.Count);
        Assert.All(boosters, b => Assert.False(Overlaps(ScreenRect(b), banner), $"Booster {b.itemId} is under the banner."));
    }

    [Fact]
    public void A_tap_on_an_ad_lands_on_the_ad_and_not_on_the_popup_under_it()
    {
        using var session = FlowSession.Started();
        EventBus.SetData(MyKeys.Event.Game.PlayGame, 4);
        GameFunction.ShowMrec();
        session.OpenPopup<WinPop>();
        session.RunFor(1f);
        var band = AdRect(session, AdFormat.MRec);
        var middle = new System.Numerics.Vector2(band.X + band.Width / 2f, band.Y + band.Height / 2f);

        // Looked up before the tap, so the answer describes the screen as the tap finds it.
        var hit = session.Engine.UI.Raycast(middle);
        session.TapScreen(middle);
        session.RunFor(0.5f);

        Assert.NotNull(hit);
        // The ray may hit a child of the ad, so the ad component is looked for upwards from the
        // object that was hit.
        Assert.NotNull(hit.GetComponentInParent<ViewAdPicture>());
        Assert.True(PopupManager.IsShowing<WinPop>());
    }

    // A run whose last level was level 4; a boss level for the lose popup, which shows its extra-time button only then.
    private static PlaySession AfterLevelFour(string popup)
    {
        var session = FlowSession.Started();
        PlayerData.PlayerDataTemp.bossLevel = popup == nameof(LosePop);
        EventBus.SetData(MyKeys.Event.Game.PlayGame, 4);
        return session;
    }

    /// <summary>
    /// OpenPopup takes the popup as a type argument, which a name from the test data cannot supply,
    /// so each name is mapped to its call here.
    /// </summary>
    private static Popup Open(PlaySession session, string name) => name switch
    {
        nameof(WinPop) => session.OpenPopup<WinPop>(),
        nameof(BossLevelPop) => session.OpenPopup<BossLevelPop>(),
        nameof(WinEventPop) => session.OpenPopup<WinEventPop>(),
        nameof(LosePop) => session.OpenPopup<LosePop>(),
        nameof(SettingPop) => session.OpenPopup<SettingPop>(),
        nameof(SkinPop) => session.OpenPopup<SkinPop>(),
        nameof(LeaderboardPop) => session.OpenPopup<LeaderboardPop>(),
        nameof(RatePop) => session.OpenPopup<RatePop>(),
        nameof(NewItemPop) => session.OpenPopup<NewItemPop>(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such popup in the table."),
    };

    /// <summary>The shown ad picture's rect on the screen.</summary>
    private static RectF AdRect(PlaySession session, AdFormat format)
    {
        // Ad pictures are root objects of the persistent scene. Only an active one of the wanted
        // format counts, so a test that measures an ad not on show fails at the null check instead
        // of comparing with a stale place.
        var picture = session.Engine.Scenes.PersistentScene.RootObjects
            .Select(o => o.GetComponent<ViewAdPicture>())
            .FirstOrDefault(p => p is not null && p.Format == format && p.GameObject.ActiveInHierarchy);
        Assert.NotNull(picture);
        // Measures the first child, not the root that carries the ViewAdPicture.
        return ScreenRect(picture.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// The component must sit on an object with a RectTransform; on any other object this throws.
    /// </summary>
    private static RectF ScreenRect(Component c) => c.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// The comparisons are strict, so areas that only touch do not overlap: a button ending at Y
    /// 100 is clear of a band starting at Y 100.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
