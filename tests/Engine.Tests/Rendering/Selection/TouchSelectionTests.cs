/*
 * Feeds taps to the engine's pointer router and checks which TouchSelectable ends up selected.
 * Selectable logs each callback in _events as +name or -name, so a test can compare the whole
 * sequence at once. Tap positions are chosen in world units and turned into pixels by ScreenOf,
 * which needs an enabled main camera. Each test steps the host after feeding, before it reads what
 * was selected.
 */
using Rivet.Input;
using Rivet.Rendering;
using Rivet.Rendering.Selection;

namespace Rivet.Tests.Rendering.Selection;

public class TouchSelectionTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> _events = new();

    private TouchSelectable Selectable(string name, Vector2 position, int order, string layer = SortingLayers.Default)
    {
        var renderer = SceneKit.Piece(name, position, 1f, order, Color.White, layer: layer);
        var selectable = renderer.GameObject.AddComponent<TouchSelectable>();
        selectable.Selected += s => _events.Add($"+{s.Name}");
        selectable.Deselected += s => _events.Add($"-{s.Name}");
        return selectable;
    }

    private static Vector2 ScreenOf(Vector2 world) => Rivet.Rendering.Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));

    [Fact]
    public void A_tap_selects_the_object_under_it_and_deselects_the_one_before()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        var left = Selectable("left", new Vector2(-2f, 0f), 0);
        Selectable("right", new Vector2(2f, 0f), 0);

        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(-2f, 0f)));
        // Still inside the unit square, which reaches 0.5 from its centre. A second tap on the
        // selected object raises Selected again with no Deselected between.
        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(-2.3f, 0.4f)));
        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(2f, 0f)));
        // This tap meets nothing and leaves the selection as it was: no "-right" follows, and
        // Current stays "right".
        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(0f, 3f)));
        host.Step();

        Assert.Equal(["+left", "+left", "-left", "+right"], _events);
        Assert.False(left.IsSelected);
        Assert.Equal("right", host.Engine.TouchSelection.Current?.Name);
    }

    [Fact]
    public void An_object_with_a_collider_is_hit_inside_the_collider_only()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        var hole = Selectable("hole", Vector2.Zero, 0);
        hole.GameObject.AddComponent<Rivet.Physics.CircleCollider2D>().Radius = 0.2f;

        // Inside the sprite's square but about 0.57 from the centre, beyond the collider's radius
        // of 0.2.
        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(0.4f, 0.4f)));
        host.Step();
        Assert.Empty(_events);

        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(0.1f, 0f)));
        host.Step();
        Assert.Equal(["+hole"], _events);
    }

    [Fact]
    public void The_topmost_object_wins_by_sorting_layer_then_order_then_the_latest()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        Selectable("ui but low", Vector2.Zero, -9, SortingLayers.UI);
        Selectable("high order", Vector2.Zero, 50);
        host.Engine.Pointers.FeedTap(ScreenOf(Vector2.Zero));
        host.Step();
        Assert.Equal(["+ui but low"], _events);

        // A fresh host gives an empty scene while the first is still open, as both are disposed at
        // the end of the method. The log is shared by the two halves, so it is cleared as well.
        using var second = new HeadlessHost();
        SceneKit.MainCamera();
        _events.Clear();
        Selectable("earlier", Vector2.Zero, 4);
        Selectable("later", Vector2.Zero, 4);
        // Created last but with a lower order, so it shows that creation only breaks ties.
        Selectable("lower", Vector2.Zero, 3);
        second.Engine.Pointers.FeedTap(ScreenOf(Vector2.Zero));
        second.Step();
        Assert.Equal(["+later"], _events);
    }

    [Fact]
    public void The_ui_takes_its_taps_first_and_the_world_sees_only_the_rest()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        Selectable("under the button", new Vector2(0f, 4f), 0);
        Selectable("in the open", new Vector2(0f, -4f), 0);
        // With 192 pixels a unit on the 1080 by 1920 screen, world y = 4 lands at 960 - 768 = 192,
        // inside this area, and y = -4 lands at 1728, outside it.
        var button = new FakeUi(new RectF(0f, 0f, 1080f, 400f));
        host.Engine.Pointers.Register(button);

        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(0f, 4f)));
        host.Engine.Pointers.FeedTap(ScreenOf(new Vector2(0f, -4f)));
        host.Step();

        Assert.Equal(1, button.Taken);
        Assert.Equal(["+in the open"], _events);
    }

    [Fact]
    public void A_drag_a_masked_out_layer_or_no_main_camera_selects_nothing()
    {
        using var host = new HeadlessHost();
        var camera = SceneKit.MainCamera();
        var selectable = Selectable("piece", Vector2.Zero, 0);
        // Worked out once here because ScreenOf would fail later, while the camera is disabled.
        var start = ScreenOf(Vector2.Zero);
        var router = host.Engine.Pointers;

        router.Feed(new PointerEvent(PointerPhase.Down, start));
        // 60 pixels are about 0.31 units, so the pointer stays on the piece throughout: it is the
        // movement that stops the selection, not a miss.
        router.Feed(new PointerEvent(PointerPhase.Move, start + new Vector2(60f, 0f)));
        router.Feed(new PointerEvent(PointerPhase.Up, start + new Vector2(60f, 0f)));
        host.Step();
        Assert.Empty(_events);

        selectable.GameObject.Layer = 9;
        // Clears bit 9 only, so that the object's layer alone is shut out; -1 below sets every bit
        // again.
        host.Engine.TouchSelection.LayerMask = ~(1 << 9);
        router.FeedTap(start);
        host.Step();
        Assert.Empty(_events);

        host.Engine.TouchSelection.LayerMask = -1;
        camera.Enabled = false;
        router.FeedTap(start);
        host.Step();
        Assert.Empty(_events);

        camera.Enabled = true;
        // The final tap proves that the setup works and that the silence before came from the
        // drag, the mask and the camera. Being 10 pixels off centre, it still hits the piece.
        router.FeedTap(start + new Vector2(10f, 10f));
        host.Step();
        Assert.Equal(["+piece"], _events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_a_disabled_selection_is_forgotten()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        var piece = Selectable("piece", Vector2.Zero, 0);
        // Added after the logging handler. The exception must end up in the host's errors rather
        // than escape from Step, and the piece must stay selected.
        piece.Selected += _ => throw new InvalidOperationException("handler broke");

        host.Engine.Pointers.FeedTap(ScreenOf(Vector2.Zero));
        host.Step();
        Assert.Contains(host.Errors, e => e.Message.Contains("handler broke"));
        Assert.True(piece.IsSelected);

        // Deactivating drops the selection at once, without another step.
        piece.GameObject.SetActive(false);
        Assert.Null(host.Engine.TouchSelection.Current);
        Assert.False(piece.IsSelected);
    }

    private sealed class FakeUi(RectF area) : IPointerReceiver
    {
        public int Order => 0;

        public int Taken { get; private set; }

        /// <summary>
        /// Claims only a press inside its area. The release is passed on, yet the world must not
        /// select anything from it, because the press was taken.
        /// </summary>
        public bool OnPointer(in PointerEvent e)
        {
            if (e.Phase != PointerPhase.Down || !area.Contains(e.ScreenPosition)) return false;
            Taken++;
            return true;
        }
    }
}
