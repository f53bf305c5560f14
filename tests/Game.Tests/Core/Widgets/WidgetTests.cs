/*
 * Drives the game's UI widgets on bare GameObjects and checks the handlers they call, the click
 * sounds they start and the sizes they set. A test adds the engine component and the widget to one
 * object, raises a click, toggle or touch selection directly, and compares a log of calls with the
 * expected order. Sounds start only while the host steps, so tests step before counting playing
 * sources.
 */
using Rivet.Audio;
using Rivet.Rendering.Selection;
using Rivet.UI;

namespace ScrewGame.Tests.Core.Widgets;

public class WidgetTests
{
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        // 400 samples at 8000 a second last 0.05 s, so a playing click has to be counted within a
        // few steps.
        host.Engine.Assets.RegisterFactory(MyKeys.Sounds.ClickButton, () => AudioClip.FromPcm16(MyKeys.Sounds.ClickButton, new short[400], 1, 8000));
        return host;
    }

    /// <summary>
    /// Gives zero when there is no "SoundController" object at all, which the switched-off case may
    /// rely on.
    /// </summary>
    private static int ClickSourcesPlaying(HeadlessHost host)
        => host.Engine.Scenes.PersistentScene.RootObjects.Where(o => o.Name == "SoundController")
            .SelectMany(o => o.GetComponents<AudioSource>()).Count(s => s.IsPlaying);

    [Fact]
    public void A_one_time_handler_runs_on_the_next_click_only_while_the_handler_and_sound_run_on_every_click()
    {
        using var host = Host();
        var go = new GameObject("button");
        var button = go.AddComponent<Button>();
        var widget = go.AddComponent<ButtonUI>();
        var log = new List<string>();
        widget.onClick = () => log.Add("click");
        widget.onClickOneTime = () => log.Add("once");

        button.OnClick.Invoke();
        host.Step(2);
        Assert.Equal(1, ClickSourcesPlaying(host));
        button.OnClick.Invoke();
        host.Step(2);

        Assert.Equal(["click", "once", "click"], log);
    }

    [Fact]
    public void A_toggle_click_runs_the_button_handler_then_reports_the_new_state()
    {
        using var host = Host();
        var go = new GameObject("toggle");
        go.AddComponent<Button>();
        var toggle = go.AddComponent<UIToggle>();
        var widget = go.AddComponent<ToggleUI>();
        var log = new List<string>();
        widget.onClick = () => log.Add("click");
        widget.SetListener(on => log.Add(on ? "on" : "off"));

        // A change made before the first step sets the toggle but is not reported to the listener;
        // the same call after the step is.
        widget.TriggerOn();
        Assert.True(toggle.IsOn);
        Assert.Empty(log);
        host.Step();

        go.GetComponent<Button>()!.OnClick.Invoke();
        widget.TriggerOn();

        // The click flips the toggle that was turned on above, hence "off". Setting it through
        // TriggerOn reports "on" but does not run the click handler.
        Assert.Equal(["click", "off", "on"], log);
    }

    [Fact]
    public void A_component_beside_the_widgets_hears_clicks_and_toggles_through_the_receiver_interfaces()
    {
        using var host = Host();
        var go = new GameObject("toggle");
        var button = go.AddComponent<Button>();
        go.AddComponent<UIToggle>();
        go.AddComponent<ToggleUI>();
        var listener = go.AddComponent<WidgetListener>();
        host.Step();

        button.OnClick.Invoke();
        button.OnClick.Invoke();

        // Clicks and toggles are compared separately, so the test does not fix which of the two is
        // heard first within one click.
        Assert.Equal(["click", "click"], listener.Heard.Where(h => h == "click"));
        Assert.Equal(["on", "off"], listener.Heard.Where(h => h != "click"));
    }

    /// <summary>
    /// Nothing registers this component with the widgets; being on the same object and implementing
    /// the interfaces is enough to be called.
    /// </summary>
    private sealed class WidgetListener : Component, IButtonClick, IToggle
    {
        public List<string> Heard { get; } = [];

        public void ButtonClick() => Heard.Add("click");

        public void ToggleOn() => Heard.Add("on");

        public void ToggleOff() => Heard.Add("off");
    }

    /// <summary>
    /// The sound does not depend on a handler: the second case has none and still plays one click.
    /// Switched off, neither happens.
    /// </summary>
    [Theory]
    [InlineData(true, true, "select", 1)]
    [InlineData(true, false, "", 1)]
    [InlineData(false, true, "", 0)]
    public void A_world_click_runs_its_handler_before_the_sound_unless_it_is_switched_off(bool interactable, bool withHandler, string expected, int sounds)
    {
        using var host = Host();
        var go = new GameObject("hole");
        var selectable = go.AddComponent<TouchSelectable>();
        go.AddComponent<LeanEvent>();
        var click = go.AddComponent<ButtonWorldClick>();
        var log = new List<string>();
        click.SetInteractable(interactable);
        if (withHandler) click.SetListener(() => log.Add("select"));

        host.Engine.TouchSelection.Select(selectable);
        host.Step(2);

        Assert.Equal(expected, string.Concat(log));
        Assert.Equal(sounds, ClickSourcesPlaying(host));
    }

    [Fact]
    public void ImageUI_sizes_the_image_to_each_new_sprite()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("icon");
        var rect = go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        var widget = go.AddComponent<ImageUI>();
        var small = Rivet.Rendering.Sprite.Whole(new Rivet.Rendering.Texture("small", 20, 10));
        var large = Rivet.Rendering.Sprite.Whole(new Rivet.Rendering.Texture("large", 64, 48));

        widget.SetSprite(small);
        Assert.Equal(new System.Numerics.Vector2(20f, 10f), rect.SizeDelta);
        // A second sprite of another size shows that the rect follows each change and not just the
        // first sprite.
        widget.SetSprite(large);

        Assert.Same(large, image.Sprite);
        Assert.Equal(new System.Numerics.Vector2(64f, 48f), rect.SizeDelta);
    }
}
