/*
 * Checks which UI graphic a pointer event reaches, when a button turns a press into a click, and
 * in what order canvases are drawn. A test builds its canvases in a HeadlessHost, steps it once,
 * then feeds taps or single pointer phases. Buttons add their name to a shared clicks list, so
 * that list shows what was hit and in which order. Where a WorldReceiver is registered, it records
 * the presses the UI left alone.
 */
using Rivet.Input;
using Rivet.Rendering;
using Rivet.UI;
using static Rivet.Tests.UI.UIFixture;

namespace Rivet.Tests.UI;

/// <summary>
/// The points follow from a 1080 by 1920 screen with the canvas origin at its centre, (540, 960).
/// Canvas y grows upward and pointer y downward, so an element at (0, 500) has its middle at
/// pointer (540, 460).
/// </summary>
public class RaycastTests
{
    [Fact]
    public void A_tap_goes_to_the_topmost_graphic_the_later_sibling_and_the_higher_canvas()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var front = MakeCanvas("Front", order: 10);
        var back = MakeCanvas("Back", order: 0); // enabled later, still below
        MakeButton(back, "BackButton", new Vector2(400f, 400f), Vector2.Zero, clicks);
        var panel = MakeImage(front, "Panel", new Vector2(300f, 300f), new Vector2(0f, 500f));
        MakeButton(panel, "Inside", new Vector2(100f, 100f), Vector2.Zero, clicks);
        MakeButton(front, "Lower", new Vector2(200f, 200f), new Vector2(-50f, 0f), clicks);
        MakeButton(front, "Upper", new Vector2(200f, 200f), new Vector2(50f, 0f), clicks);
        host.Step();

        // Lower spans x 390 to 590 and Upper 490 to 690, so x = 540 lies in both and x = 410 in
        // Lower alone. The point y = 780 is above their top edge at 860 but within BackButton,
        // which spans 760 to 1160.
        Tap(host, new Vector2(540f, 960f));                 // both siblings cover it
        Tap(host, new Vector2(540f - 130f, 960f));          // only the lower sibling
        Tap(host, new Vector2(540f, 960f - 180f));          // only the back canvas
        Tap(host, new Vector2(540f, 960f - 500f));          // a child over its parent panel
        Assert.Equal(["Upper", "Lower", "BackButton", "Inside"], clicks);
    }

    [Fact]
    public void Overlay_canvases_are_above_camera_canvases_whatever_their_order()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var overlay = MakeCanvas("Overlay", order: -5);
        var withCamera = MakeCanvas("Camera", order: 99);
        withCamera.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        withCamera.WorldCamera = OrthoCamera.Make(Vector2.Zero, 0.01f);
        MakeButton(withCamera, "CameraButton", new Vector2(200f, 200f), Vector2.Zero, clicks);
        MakeButton(overlay, "OverlayButton", new Vector2(200f, 200f), Vector2.Zero, clicks);
        host.Step();
        Tap(host, new Vector2(540f, 960f));
        Assert.Equal(["OverlayButton"], clicks);
        // Canvases runs from back to front, so the overlay comes last in spite of its order of -5
        // against 99.
        Assert.Equal([withCamera, overlay], host.Engine.UI.Canvases);
    }

    [Fact]
    public void What_the_UI_does_not_take_goes_on_to_the_world()
    {
        using var host = new HeadlessHost();
        var world = new WorldReceiver();
        host.Engine.Pointers.Register(world);
        var clicks = new List<string>();
        var popups = MakeCanvas("PopupManager", order: 99);
        var group = popups.GameObject.AddComponent<CanvasGroup>();
        // The shade fills the screen above the HUD, so Pause can be reached only while the group
        // lets taps pass.
        MakeImage(popups, "Shade", new Vector2(1080f, 1920f));
        var hud = MakeCanvas("Hud");
        MakeButton(hud, "Pause", new Vector2(100f, 100f), new Vector2(400f, 800f), clicks);
        var label = MakeImage(hud, "Caption", new Vector2(400f, 100f), new Vector2(0f, -800f));
        label.RaycastTarget = false;
        // Order 200 puts this full-screen image on top, yet without a raycaster it must not take a
        // tap. If it did, Pause would get no click and the world no press.
        var silent = MakeCanvas("NoRaycaster", order: 200, raycaster: false);
        MakeImage(silent, "Decor", new Vector2(1080f, 1920f));
        host.Step();

        group.BlocksRaycasts = false;                       // no popup open: the shade lets taps through
        Tap(host, new Vector2(940f, 160f));                 // the pause button under the shade
        Tap(host, new Vector2(540f, 960f));                 // nothing of the UI: the board
        Tap(host, new Vector2(540f, 1760f));                // a label that takes no taps
        group.BlocksRaycasts = true;                        // a popup is open
        Tap(host, new Vector2(540f, 960f));

        // The tap made while the group blocks is in neither list: the shade takes it and has no
        // click to give.
        Assert.Equal(["Pause"], clicks);
        Assert.Equal([new Vector2(540f, 960f), new Vector2(540f, 1760f)], world.Downs);
        Assert.False(host.Engine.UI.OnPointer(new PointerEvent(PointerPhase.Down, new Vector2(-10f, -10f))));
    }

    /// <summary>
    /// The button spans x 440 to 640 and y 860 to 1060. The first case moves a little but stays
    /// inside; y = 1400 in the others is well below it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Presses => new()
    {
        { "down and up inside", new Vector2(540f, 960f), new Vector2(560f, 970f), true },
        { "down inside, up outside", new Vector2(540f, 960f), new Vector2(540f, 1400f), false },
        { "down outside, up inside", new Vector2(540f, 1400f), new Vector2(540f, 960f), false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_clicks_on_up_inside_after_down_inside(string what, Vector2 down, Vector2 up, bool clicks)
    {
        using var host = new HeadlessHost();
        host.Engine.Pointers.Register(new WorldReceiver());
        var clicked = new List<string>();
        MakeButton(MakeCanvas(), what, new Vector2(200f, 200f), Vector2.Zero, clicked);
        host.Step();
        Press(host, PointerPhase.Down, down);
        Press(host, PointerPhase.Move, up);
        Press(host, PointerPhase.Up, up);
        Assert.Equal(clicks, clicked.Count == 1);
    }

    [Fact]
    public void A_pressed_button_shows_its_tint_and_a_disabled_one_takes_the_tap_without_clicking()
    {
        using var host = new HeadlessHost();
        var world = new WorldReceiver();
        host.Engine.Pointers.Register(world);
        var clicks = new List<string>();
        var canvas = MakeCanvas();
        var button = MakeButton(canvas, "Play", new Vector2(200f, 200f), Vector2.Zero, clicks);
        var graphic = button.TargetGraphic!;
        host.Step();

        Press(host, PointerPhase.Down, new Vector2(540f, 960f));
        Assert.Equal(button.PressedColor, graphic.Tint);
        Press(host, PointerPhase.Up, new Vector2(540f, 960f));
        Assert.Equal(button.NormalColor, graphic.Tint);

        // The first tap meets a button that is itself switched off, the second an enabled button
        // under a group that is not interactable. Neither may click, and neither may fall through
        // to the world.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, graphic.Tint);
        Tap(host, new Vector2(540f, 960f));
        button.Interactable = true;
        canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Tap(host, new Vector2(540f, 960f));

        Assert.Equal(["Play"], clicks);
        Assert.Empty(world.Downs);
    }

    [Fact]
    public void A_throwing_click_handler_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = MakeButton(MakeCanvas(), "Buy", new Vector2(200f, 200f), Vector2.Zero, clicks);
        // The listener that records "Buy" was added by MakeButton, so the throwing one sits in the
        // middle and "after" appears only if the exception does not end the round of calls.
        button.OnClick.AddListener(() => throw new InvalidOperationException("store closed"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        host.Step();
        Tap(host, new Vector2(540f, 960f));
        host.Step();
        Assert.Equal(["Buy", "after"], clicks);
        Assert.Contains(host.Errors, e => e.Message.Contains("store closed"));
    }

    [Fact]
    public void Drawing_follows_the_same_order_and_clips_masked_children()
    {
        using var host = new HeadlessHost();
        var top = MakeCanvas("Top", order: 1);
        var bottom = MakeCanvas("Bottom");
        MakeImage(top, "TopImage", new Vector2(10f, 10f)).Color = Color.Red;
        var viewport = MakeImage(bottom, "Viewport", new Vector2(100f, 100f));
        viewport.GameObject.AddComponent<RectMask>();
        var faded = viewport.GameObject.AddComponent<CanvasGroup>();
        faded.Alpha = 0.5f;
        var cell = MakeImage(viewport, "Cell", new Vector2(50f, 300f));
        cell.Color = Color.Blue;
        cell.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;     // groups multiply down the tree
        host.Step();

        var list = new DrawList();
        host.Engine.UI.Emit(list, host.Engine.Screen);
        var kinds = list.Commands.Select(c => c.Kind).ToList();
        // Viewport's own quad comes before PushClip, so a RectMask clips its children and not
        // itself. TopImage is last because its canvas has the higher order, though it was made
        // first.
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip, DrawCommandKind.Quad], kinds);
        Assert.Equal(new RectF(490f, 910f, 100f, 100f), list.Commands[1].Clip);
        // The viewport's 0.5 times the cell's own 0.5 gives 0.25.
        Assert.Equal(Color.Blue with { A = 0.25f }, list.Commands[2].Quad.Color);
        Assert.Equal(Color.Red, list.Commands[4].Quad.Color);
        var quad = list.Commands[2].Quad;
        // The quad keeps its full height, y 810 to 1110, although the clip covers only 910 to
        // 1010: the cutting is left to the clip commands.
        Assert.Equal(new Vector2(515f, 1110f), quad.BottomLeft);
        Assert.Equal(new Vector2(565f, 810f), quad.TopRight);
    }
}
