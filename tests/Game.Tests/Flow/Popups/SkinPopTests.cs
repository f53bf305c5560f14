/*
 * Checks how screw and board skins are offered, declined, picked and listed. Owning prepares the
 * saved inventory, the offer popup is reached directly or through ShowWin, and the list popup is
 * read through its active cells. The results are then looked up in the player's records, the event
 * bus and the screws on the board.
 */
using ScrewGame.Services;

namespace ScrewGame.Tests.Flow.Popups;

public class SkinPopTests
{
    /// <summary>
    /// A fragment of JSON without braces, since Owning places it inside the item dictionary.
    /// </summary>
    private const string AllScrews = "\"10001\":1,\"10002\":1,\"10003\":1,\"10004\":1,\"10005\":1,\"10006\":1";

    /// <summary>
    /// Item 20000 is put in for every caller, ahead of the given skins, which must not be empty or
    /// the comma would be left dangling.
    /// </summary>
    private static Dictionary<string, string> Owning(string skins) => new() { ["PlayerInventory"] = "{\"itemDic\":{\"20000\":1," + skins + "}}" };

    private static List<ButtonSkin> Cells(SkinPop pop) => ScreenSteps.Under<ButtonSkin>(pop.content!).Where(c => c.GameObject.ActiveInHierarchy).ToList();

    private static bool Ticked(ButtonSkin cell) => cell.goTick!.ActiveSelf;

    private static bool Tappable(ButtonSkin cell) => cell.btnSkin!.IsInteractable();

    /// <summary>
    /// One case has a board skin and the other a screw skin, and exactly one of the two images may
    /// be active.
    /// </summary>
    [Theory]
    [InlineData(20002, NewItemPop.UnlockBoardText, false)]
    [InlineData(10003, NewItemPop.UnlockScrewText, true)]
    public void The_offer_shows_a_board_or_a_lifted_screw_never_both(int skin, string caption, bool screw)
    {
        using var session = FlowSession.Started();

        var pop = session.OpenPopup<NewItemPop>(skin);

        Assert.Equal(caption, pop.txtUnlock!.Text);
        Assert.Equal(screw, pop.imgSkinScrew!.GameObject.ActiveSelf);
        Assert.Equal(!screw, pop.imgSkinBoard!.GameObject.ActiveSelf);
        var shown = screw ? pop.imgSkinScrew : pop.imgSkinBoard;
        // A screw uses its "_2" sprite, as in "10003_2", while a board's sprite is named by the
        // bare number, "20002".
        Assert.Equal(screw ? skin + "_2" : skin.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Sprite!.Name);
        // The screw image must be as wide as its own sprite, so that it is not stretched to the
        // size of another.
        if (screw) Assert.Equal(shown.Sprite.Rect.Width, shown.RectTransform.SizeDelta.X);
    }

    [Fact]
    public void A_skin_unlock_level_that_is_also_the_rating_level_offers_a_skin_then_asks_for_a_rating_then_shows_the_win()
    {
        using var session = FlowSession.Started(Owning("\"10001\":1"));
        PlayerData.PlayerDataTemp.levelCurrent = 5;
        // Level 5 is put both in the unlock list and in the rating setting below, so one win has
        // to pass through both prompts.
        PlayerData.PlayerRemoteData.lstUnlockScrewLevel = [5, 15];
        PlayerData.PlayerRemoteData.rate = 5;

        GameFunction.ShowWin();
        var offer = session.WaitForPopup<NewItemPop>();
        // 10001 is owned already, which leaves 10002 to 10006 for the offer.
        Assert.InRange(offer.skinId, 10002, 10006);
        Assert.False(PopupManager.IsShowing<WinPop>());

        session.TapUI(offer.btnDecline!);
        var rate = session.WaitForPopup<RatePop>();
        Assert.False(PopupManager.IsShowing<WinPop>());
        // The second star is a low rating, so the flow goes on inside the game to the win.
        session.TapUI(rate.lstTgs[1]);
        session.WaitForPopup<WinPop>();

        // Declining must neither grant the offered skin nor put it on.
        Assert.Equal(0, PlayerData.PlayerInventory.GetQuantity(offer.skinId));
        Assert.Equal(PlayerSkin.SkinNailDefault, PlayerData.PlayerSkin.currentSkinNail);
    }

    [Fact]
    public void A_skin_unlock_level_with_every_skin_owned_goes_straight_to_the_win()
    {
        // With all six screw skins owned there is nothing left to offer, although the level is in
        // the unlock list.
        using var session = FlowSession.Started(Owning(AllScrews));
        PlayerData.PlayerDataTemp.levelCurrent = 5;
        PlayerData.PlayerRemoteData.lstUnlockScrewLevel = [5];

        GameFunction.ShowWin();
        session.WaitForPopup<WinPop>();

        Assert.False(PopupManager.IsShowing<NewItemPop>());
    }

    [Fact]
    public void Claiming_offline_says_so_grants_nothing_and_the_offer_stays()
    {
        using var session = FlowSession.Started();
        var pop = session.OpenPopup<NewItemPop>(10004);
        // The connection is cut after the offer opened, so the claim itself has to notice it.
        session.Engine.Network.ForceOffline = true;

        session.TapUI(pop.btnClaim!);
        session.Step(3);

        Assert.Contains(session.Notices(), n => n.txtNoti!.Text == GameFunction.NoInternetText);
        Assert.Equal(0, PlayerData.PlayerInventory.GetQuantity(10004));
        Assert.True(PopupManager.IsShowing<NewItemPop>());
    }

    [Fact]
    public void Only_owned_skins_can_be_picked_and_the_pick_moves_the_tick_and_reskins_every_screw_at_once()
    {
        using var session = PlaySession.Start(new PlaySessionOptions
        {
            Levels = [DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 0 layer 1\nscrew -0.5 0\nscrew 0.5 0")],
            SavedRecords = Owning("\"10001\":1,\"10004\":1"),
        });
        OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        session.OpenLevel(1);
        var pop = session.OpenPopup<SkinPop>();
        var cells = Cells(pop);

        Assert.Equal([10001, 10002, 10003, 10004, 10005, 10006], cells.Select(c => c.skinId));
        // Only 10001 and 10004 are owned, hence positions one and four.
        Assert.Equal([true, false, false, true, false, false], cells.Select(Tappable));
        Assert.Equal([true, false, false, false, false, false], cells.Select(Ticked));
        Assert.All(cells, c => Assert.Equal(c.skinId + "_1", c.imgSkin!.Sprite!.Name));

        // 10002 is not owned, so this tap must leave the current skin alone.
        session.TapUI(cells[1]);
        Assert.Equal(PlayerSkin.SkinNailDefault, PlayerData.PlayerSkin.currentSkinNail);
        // Index 3 is 10004, the other owned skin.
        session.TapUI(cells[3]);
        session.Step(3);

        Assert.Equal([false, false, false, true, false, false], cells.Select(Ticked));
        // The pick is checked in three places: the saved record, the event that announces it and
        // the sprites of the live screws.
        Assert.Equal(10004, FunctionCommon.LoadData<PlayerSkin>().currentSkinNail);
        Assert.Equal(10004, session.Bus.Emits.Last(e => e.Name == MyKeys.Event.Game.SelectSkinNail).Data);
        Assert.All(Nail.ListNail, n => Assert.Equal("10004_1", n.sprRenderer!.Sprite!.Name));
        // Assert.All also passes on an empty list, so the count proves that both screws were there
        // to be checked.
        Assert.Equal(2, Nail.ListNail.Count);
    }

    /// <summary>
    /// Owning all six leaves nothing to unlock and turns the button off; owning one keeps it on.
    /// </summary>
    [Theory]
    [InlineData(AllScrews, false)]
    [InlineData("\"10001\":1", true)]
    public void The_unlock_button_works_only_while_a_skin_is_left_to_unlock(string owned, bool interactable)
    {
        using var session = FlowSession.Started(Owning(owned));

        var pop = session.OpenPopup<SkinPop>();

        Assert.Equal(interactable, pop.btnUnlock!.IsInteractable());
    }

    [Fact]
    public void Closing_the_list_returns_its_cells_and_the_next_showing_builds_them_again()
    {
        using var session = FlowSession.Started();
        var pop = session.OpenPopup<SkinPop>();
        Assert.Equal(6, Cells(pop).Count);

        pop.OnClickClose();
        session.RunFor(0.5f);
        // The emptied content shows that the cells were returned. Without that, the next showing
        // would add six to those already there.
        Assert.Equal(0, pop.content!.ChildCount);
        session.OpenPopup<SkinPop>();

        Assert.Equal(6, Cells(pop).Count);
    }
}
