/*
 * Drives the level chooser's cheat tools by taps and typed text, once with the development flag on
 * and once with it off. Chooser starts the session and opens the scene, so it has to run before
 * Panel or Find looks anything up. The tests then compare the static player data, and in one case
 * the stored record, with what was typed. They share no fields, and the using declaration ends the
 * session when a test returns.
 */
using Rivet.UI;

namespace ScrewGame.Tests.Flow.Cheat;

public class DevToolsTests
{
    private static PlaySession Chooser(bool development)
    {
        var session = FlowSession.Started(development: development);
        session.SwitchTo(MyKeys.Scene.SelectLevel);
        session.Step(3);
        return session;
    }

    private static T Find<T>() where T : Component => GameObject.FindFirstObjectByType<T>()!;

    /// <summary>
    /// Starts from the root object that carries UIChooseLevel and searches below it, which reaches
    /// the panel even while it is inactive. Both Single calls throw when there is no match or more
    /// than one.
    /// </summary>
    private static CheatCurrency Panel(PlaySession session) => ScreenSteps.Under<CheatCurrency>(session.Engine.Scenes.ActiveScene.RootObjects.Single(o => o.GetComponent<UIChooseLevel>() is not null).Transform).Single();

    private static void TypeInto(PlaySession session, InputField field, string text)
    {
        session.TapUI(field);
        session.Engine.UI.TypeText(text);
    }

    [Fact]
    public void In_a_development_build_the_dev_button_opens_and_closes_the_cheat_panel()
    {
        using var session = Chooser(development: true);
        var panel = Panel(session);
        Assert.False(panel.GameObject.ActiveInHierarchy);

        session.TapUI(Find<CheatButton>());
        Assert.True(panel.GameObject.ActiveInHierarchy);
        session.TapUI(Find<CheatButton>());
        Assert.False(panel.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Short ids are lifted by 1000 and longer ones are taken as they are: "2" becomes 1002 and
    /// "1000" becomes 2000, while "1003" stays 1003. The third case pins the upper edge of the
    /// lifted range.
    /// </summary>
    [Theory]
    [InlineData("2", "5", 1002, 5)]
    [InlineData("1003", "0", 1003, 0)]
    [InlineData("1000", "7", 2000, 7)]
    public void The_currency_cheat_sets_an_item_s_count_to_the_typed_quantity(string id, string quantity, int item, int expected)
    {
        using var session = Chooser(development: true);
        session.TapUI(Find<CheatButton>());
        var cheat = Panel(session);
        var seen = new List<int>();
        // Subscribed before the button is tapped so that the first change is caught as well, and
        // filtered so other items' changes stay out of the list.
        PlayerInventory.OnQuantityChanged += (changed, count) => { if (changed == item) seen.Add(count); };

        TypeInto(session, cheat.ifId!, id);
        TypeInto(session, cheat.ifQuantity!, quantity);
        session.TapUI(cheat.btnCheat!);
        session.Step(2);

        Assert.Equal(expected, PlayerData.PlayerInventory.GetQuantity(item));
        // Loads the record again, so the new count must have been saved and not only changed in
        // memory.
        Assert.Equal(expected, FunctionCommon.LoadData<PlayerInventory>().GetQuantity(item));
        // The first report is 0 and the last is the typed quantity, so the old count is cleared
        // before the new one is given. With a typed 0 both checks can be met by a single report.
        Assert.Equal(0, seen[0]);
        Assert.Equal(expected, seen[^1]);
    }

    [Fact]
    public void An_id_that_is_no_number_changes_nothing()
    {
        using var session = Chooser(development: true);
        session.TapUI(Find<CheatButton>());
        var cheat = Panel(session);
        var before = PlayerData.PlayerInventory.GetQuantity(1001);

        TypeInto(session, cheat.ifId!, "gold");
        TypeInto(session, cheat.ifQuantity!, "50");
        session.TapUI(cheat.btnCheat!);
        session.Step(2);

        Assert.Equal(before, PlayerData.PlayerInventory.GetQuantity(1001));
    }

    [Fact]
    public void The_show_hide_toggle_hides_the_marked_parts_and_shows_them_again()
    {
        using var session = Chooser(development: true);
        // Gathered while the parts are still shown, so the same objects are checked after both
        // taps.
        var parts = ScreenSteps.Under<ShowHideUI>(Find<UIChooseLevel>().Transform).ToList();
        Assert.NotEmpty(parts);

        session.TapUI(Find<TriggerShowHideUI>());
        Assert.All(parts, p => Assert.False(p.GameObject.ActiveSelf));
        session.TapUI(Find<TriggerShowHideUI>());
        Assert.All(parts, p => Assert.True(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Outside_a_development_build_the_tools_are_not_shown_and_would_stay_inert()
    {
        using var session = Chooser(development: false);
        var panel = Panel(session);
        var chooser = Find<UIChooseLevel>().Transform;
        var parts = ScreenSteps.Under<ShowHideUI>(chooser).ToList();
        var devButton = ScreenSteps.Under<CheatButton>(chooser).Single();
        var trigger = ScreenSteps.Under<TriggerShowHideUI>(chooser).Single();
        Assert.False(devButton.GameObject.ActiveInHierarchy);
        Assert.False(trigger.GameObject.ActiveInHierarchy);

        // A tap needs an active object, so the hidden tools are switched on by hand. This proves
        // that they do nothing even when something shows them.
        devButton.GameObject.SetActive(true);
        trigger.GameObject.SetActive(true);
        session.TapUI(devButton);
        session.TapUI(trigger);
        panel.GameObject.SetActive(true);
        var before = PlayerData.PlayerInventory.GetQuantity(1001);
        // In a development build id 1 would mean item 1001, which is why that item's count is the
        // one compared.
        TypeInto(session, panel.ifId!, "1");
        TypeInto(session, panel.ifQuantity!, "99");
        session.TapUI(panel.btnCheat!);
        session.Step(2);

        Assert.False(Find<CheatButton>().buttonUI!.Interactable);
        Assert.All(parts, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.Equal(before, PlayerData.PlayerInventory.GetQuantity(1001));
    }
}
