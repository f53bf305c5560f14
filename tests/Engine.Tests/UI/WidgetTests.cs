/*
 * Checks sliders, toggles, toggle groups and images through their public properties, pointer input
 * and the quads they emit. Each test starts its own HeadlessHost before creating any object,
 * builds widgets with UIFixture and steps the host before tapping or drawing, so that layout is in
 * place. Behaviour is mostly checked by collecting events in a list and comparing the whole list,
 * which catches missing, extra and misordered notifications alike. Expected coordinates rest on a
 * 1080 by 1920 screen with its centre at (540, 960), where one UI unit covers one pixel.
 */
using Rivet.Input;
using Rivet.UI;
using static Rivet.Tests.UI.UIFixture;

namespace Rivet.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The rows cover values above and below the range, NaN, which lands on the minimum, a fraction
    /// kept as it is, rounding (4.6 to 5), and a whole-number value past the end. The last row
    /// reverses the ends: 0 set on a range from 10 to 1 gives 1, the lower of the two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(-80f, 0f, false, -20.25f, -20.25f)]
    [InlineData(1f, 10f, true, 4.6f, 5f)]
    [InlineData(1f, 10f, true, 12f, 10f)]
    [InlineData(10f, 1f, false, 0f, 1f)]
    public void A_slider_value_is_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        using var host = new HeadlessHost();
        var slider = new GameObject("Volume").AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // Set last, so the value is judged against the final range and rounding mode.
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    /// <summary>
    /// Four notifications are expected from eight steps. Setting 0.25 notifies once and its repeat
    /// does not; SetValueWithoutNotify moves the fill silently; lowering the maximum to 0.5 pulls
    /// 0.75 down and notifies. The press and the move each add one, and the release at an unchanged
    /// place adds none.
    /// </summary>
    [Fact]
    public void A_slider_notifies_real_changes_only_and_follows_a_drag()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var slider = MakeImage(canvas, "Music", new Vector2(400f, 40f)).GameObject.AddComponent<Slider>();
        // The zero size is enough because the slider sizes the fill through its anchors:
        // AnchorMax.X is the value's share of the range.
        var fill = MakeRect(slider, "Fill", Vector2.Zero);
        slider.FillRect = fill;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.SetValueWithoutNotify(0.75f);
        Assert.Equal(0.75f, fill.AnchorMax.X);
        slider.MaxValue = 0.5f;                  // the value follows the new range
        host.Step();
        // The slider is 400 wide and spans x 340 to 740. A press at 440 is a quarter of the way
        // along, and a quarter of the 0 to 0.5 range is 0.125.
        Press(host, PointerPhase.Down, new Vector2(540f - 100f, 960f));
        // 840 lies beyond the right end at 740, so the drag keeps following outside the slider and
        // the value stops at the maximum, 0.5.
        Press(host, PointerPhase.Move, new Vector2(540f + 300f, 960f));
        Press(host, PointerPhase.Up, new Vector2(540f + 300f, 960f));

        Assert.Equal([0.25f, 0.5f, 0.125f, 0.5f], seen);
        // The value 0.5 is the whole of the new range, so the fill is full although the value is
        // not 1.
        Assert.Equal(1f, fill.AnchorMax.X);
    }

    /// <summary>
    /// Each real change gives two entries, "changed" first and then "on" or "off", even though the
    /// listeners are added the other way round. Four changes are heard: the tap, the TurnOn
    /// message, the IsOn setter and the Toggle message.
    /// </summary>
    [Fact]
    public void A_toggle_raises_its_events_on_clicks_and_setters_but_not_without_notify()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var toggle = MakeImage(canvas, "Sound", new Vector2(100f, 100f)).GameObject.AddComponent<UIToggle>();
        var tick = MakeImage(toggle, "Tick", new Vector2(50f, 50f));
        toggle.Checkmark = tick;
        var events = new List<string>();
        toggle.OnOn.AddListener(() => events.Add("on"));
        toggle.OnOff.AddListener(() => events.Add("off"));
        toggle.OnValueChanged.AddListener(isOn => events.Add($"changed {isOn}"));
        host.Step();

        Tap(host, new Vector2(540f, 960f));
        Assert.True(tick.Enabled);
        // The checkmark must follow the state even when no event is raised, otherwise a silent
        // update would leave a stale tick on screen.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(tick.Enabled);
        // SendMessage finds the method by its name as a string, so renaming TurnOn or Toggle would
        // break such callers without a compile error.
        toggle.GameObject.SendMessage("TurnOn");
        toggle.TurnOn();                          // already on: nothing
        toggle.IsOn = false;
        toggle.GameObject.SendMessage("Toggle");

        Assert.Equal(["changed True", "on", "changed True", "on", "changed False", "off", "changed True", "on"], events);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// The button is added before the toggle, and it alone takes the tap. Were the toggle to handle
    /// the click as well, each tap would flip it twice and add a further entry; the exact list of
    /// four rules that out.
    /// </summary>
    [Fact]
    public void On_an_object_with_a_button_and_a_toggle_the_click_goes_to_the_button_which_flips_the_toggle_by_message()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var go = MakeImage(canvas, "TgEvent", new Vector2(100f, 100f)).GameObject;
        var button = go.AddComponent<Button>();
        var toggle = go.AddComponent<UIToggle>();
        var events = new List<string>();
        button.OnClick.AddListener(() =>
        {
            events.Add("click");
            go.SendMessage("Toggle", null, SendMessageOptions.DontRequireReceiver);
        });
        toggle.OnValueChanged.AddListener(isOn => events.Add($"toggle {isOn}"));
        host.Step();
        Tap(host, new Vector2(540f, 960f));
        Tap(host, new Vector2(540f, 960f));
        Assert.Equal(["click", "toggle True", "click", "toggle False"], events);
    }

    /// <summary>
    /// The group turns the old toggle off before it turns the new one on, and the list pins that
    /// order. A handler for "event True" can therefore count on "normal" being off already.
    /// </summary>
    [Fact]
    public void Toggles_of_a_group_exclude_each_other_and_the_one_on_stays_on()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var group = canvas.GameObject.AddComponent<UIToggleGroup>();
        var events = new List<string>();
        // Offsets of -150 and 150 with a width of 200 put the toggles at x 290 to 490 and 590 to
        // 790, so they do not overlap and a tap at 690 hits only the second.
        UIToggle Make(string name, float x)
        {
            var toggle = MakeImage(canvas, name, new Vector2(200f, 100f), new Vector2(x, 0f)).GameObject.AddComponent<UIToggle>();
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(isOn => events.Add($"{name} {isOn}"));
            return toggle;
        }
        var normal = Make("normal", -150f);
        var special = Make("event", 150f);
        // Starts with one toggle on without adding an entry, so the list holds just what the later
        // steps cause.
        normal.SetIsOnWithoutNotify(true);
        host.Step();

        Tap(host, new Vector2(540f + 150f, 960f));     // the event track
        Tap(host, new Vector2(540f + 150f, 960f));     // again: the only one on stays on
        normal.GameObject.SendMessage("TurnOn");       // the locked case switches back without a click
        Assert.Equal(["normal False", "event True", "event False", "normal True"], events);
        Assert.True(normal.IsOn);
        Assert.False(special.IsOn);

        // With switching off allowed, the group may be left with no toggle on. Until then, the
        // second tap on the active one changed nothing.
        group.AllowSwitchOff = true;
        normal.TurnOff();
        Assert.False(normal.IsOn);
    }

    /// <summary>
    /// The sprite is a 128 by 64 region of a larger texture, so the checks can tell the sprite's
    /// own size and coordinates from the texture's.
    /// </summary>
    [Fact]
    public void Set_native_size_and_preserve_aspect_follow_the_sprite()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var texture = new Rivet.Rendering.Texture("skins", 256, 128);
        var sprite = new Rivet.Rendering.Sprite("skin", texture, new Rivet.Rendering.PixelRect(64, 0, 128, 64), new Vector2(0.5f, 0.5f));
        var image = MakeImage(canvas, "Skin", new Vector2(10f, 10f));
        image.Sprite = sprite;
        image.SetNativeSize();
        Assert.Equal(new Vector2(128f, 64f), image.RectTransform.SizeDelta);

        image.RectTransform.SizeDelta = new Vector2(100f, 100f);
        // A 2:1 sprite in a 100 by 100 rect shrinks to 100 by 50 and stays centred: x 490 to 590,
        // y 935 to 985. BottomLeft has the larger y because screen y grows downwards.
        image.PreserveAspect = true;
        host.Step();
        var list = new Rivet.Rendering.DrawList();
        host.Engine.UI.Emit(list, host.Engine.Screen);
        var quad = Assert.Single(list.Commands).Quad;
        Assert.Equal(new Vector2(490f, 985f), quad.BottomLeft);
        Assert.Equal(new Vector2(590f, 935f), quad.TopRight);
        // Texture coordinates are the region divided by the texture size: 64/256 = 0.25 to 192/256
        // = 0.75 across, and 0 to 64/128 = 0.5 down.
        Assert.Equal(new Vector2(0.25f, 0f), quad.UvTopLeft);
        Assert.Equal(new Vector2(0.75f, 0.5f), quad.UvBottomRight);
    }

    /// <summary>
    /// With four non-zero borders the image becomes a three by three grid, emitted from the
    /// bottom-left corner, with the centre at index 4. The test relies on that order when it picks
    /// quads by index.
    /// </summary>
    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var texture = new Rivet.Rendering.Texture("panel", 64, 64);
        var sprite = new Rivet.Rendering.Sprite("panel", texture, new Rivet.Rendering.PixelRect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), border: new Rivet.Rendering.BorderInsets(16f, 16f, 16f, 16f));
        var image = MakeImage(canvas, "Panel", new Vector2(400f, 200f));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        host.Step();
        var list = new Rivet.Rendering.DrawList();
        host.Engine.UI.Emit(list, host.Engine.Screen);

        var quads = list.Commands.Select(c => c.Quad).ToList();
        Assert.Equal(9, quads.Count);
        var bottomLeftCorner = quads[0];
        // The 400 by 200 panel covers x 340 to 740 and y 860 to 1060. Its corner keeps the 16
        // pixel border whatever the panel's size, and takes the last quarter of the texture's
        // height, 48/64 = 0.75 to 1.
        Assert.Equal(new Vector2(340f, 1060f), bottomLeftCorner.BottomLeft);
        Assert.Equal(new Vector2(356f, 1044f), bottomLeftCorner.TopRight);
        Assert.Equal(new Vector2(0f, 0.75f), bottomLeftCorner.UvTopLeft);
        Assert.Equal(new Vector2(0.25f, 1f), bottomLeftCorner.UvBottomRight);
        var centre = quads[4];
        Assert.Equal(new Vector2(356f, 1044f), centre.BottomLeft);
        // The middle takes what the borders leave, 368 by 168 pixels, and stretches the inner 32
        // by 32 texels over it.
        Assert.Equal(new Vector2(724f, 876f), centre.TopRight);
        Assert.Equal(new Vector2(0.25f, 0.25f), centre.UvTopLeft);
        Assert.Equal(new Vector2(0.75f, 0.75f), centre.UvBottomRight);
    }
}
