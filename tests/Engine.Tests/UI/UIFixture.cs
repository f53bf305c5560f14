/*
 * Builds UI objects directly in code and drives them through a HeadlessHost. The builders nest:
 * MakeButton adds to MakeImage, which adds to MakeRect, so each element is one game object whose
 * components share a rect. Tap and Press queue pointer input and then step the host once, so their
 * effect can be checked as soon as they return. ScreenCentre turns a laid-out rect into a point to
 * aim at. WorldReceiver and OrthoCamera stand at the world side of the UI, one recording presses
 * and the other converting between world and screen positions.
 */
using Rivet.Device;
using Rivet.Input;
using Rivet.UI;

namespace Rivet.Tests.UI;

/// <summary>Builds small UI trees for the tests and drives the pointer.</summary>
internal static class UIFixture
{
    /// <summary>
    /// Passing null for match leaves the CanvasScaler out altogether, and raycaster: false leaves
    /// out the GraphicRaycaster.
    /// </summary>
    public static Canvas MakeCanvas(string name = "Canvas", int order = 0, bool raycaster = true, ScreenMatchMode? match = ScreenMatchMode.Expand)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (match is { } mode) go.AddComponent<CanvasScaler>().ScreenMatchMode = mode;
        if (raycaster) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>
    /// Both anchors are set to the same point, so SizeDelta is the element's full size rather than
    /// an offset from a stretched one. Anchor and pivot default to the parent's and the element's
    /// middle, which makes anchoredPosition the distance between the two centres.
    /// </summary>
    public static RectTransform MakeRect(Component parent, string name, Vector2 size, Vector2 anchoredPosition = default, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SetAnchors(a, a);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    public static Image MakeImage(Component parent, string name, Vector2 size, Vector2 anchoredPosition = default)
        => MakeRect(parent, name, size, anchoredPosition).GameObject.AddComponent<Image>();

    /// <summary>
    /// The click listener appends the button's name, so one list shared by several buttons records
    /// which were clicked and in what order.
    /// </summary>
    public static Button MakeButton(Component parent, string name, Vector2 size, Vector2 anchoredPosition, List<string> clicks)
    {
        var image = MakeImage(parent, name, size, anchoredPosition);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>The screen point at the centre of an element, after a frame's layout.</summary>
    public static Vector2 ScreenCentre(RectTransform rect)
    {
        var r = rect.GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    public static void Tap(HeadlessHost host, Vector2 at)
    {
        host.Engine.Pointers.FeedTap(at);
        host.Step();
    }

    /// <summary>
    /// Feeds a single phase and steps once; a drag therefore takes separate Down, Move and Up
    /// calls, each handled in its own frame.
    /// </summary>
    public static void Press(HeadlessHost host, PointerPhase phase, Vector2 at)
    {
        host.Engine.Pointers.Feed(new PointerEvent(phase, at));
        host.Step();
    }

    /// <summary>Takes the taps the UI lets through, as world selection would.</summary>
    public sealed class WorldReceiver : IPointerReceiver
    {
        public int Order => 100;

        public List<Vector2> Downs { get; } = new();

        /// <summary>
        /// Reports true for every phase but records only Down, so one tap adds one entry.
        /// </summary>
        public bool OnPointer(in PointerEvent e)
        {
            if (e.Phase == PointerPhase.Down) Downs.Add(e.ScreenPosition);
            return true;
        }
    }

    /// <summary>An orthographic camera looking at a centre, some world units a pixel; a component, so it can be destroyed.</summary>
    public sealed class OrthoCamera : Component, ICanvasCamera
    {
        public Vector2 Centre { get; set; }

        /// <summary>
        /// WorldToScreenPoint divides by this, so it must not be zero.
        /// </summary>
        public float WorldPerPixel { get; set; } = 0.01f;

        private Screen Screen => GameObject.Engine.Screen;

        public static OrthoCamera Make(Vector2 centre, float worldPerPixel)
        {
            var camera = new GameObject("Main Camera").AddComponent<OrthoCamera>();
            camera.Centre = centre;
            camera.WorldPerPixel = worldPerPixel;
            return camera;
        }

        /// <summary>
        /// Screen y grows downwards while world y grows upwards, hence the subtraction. With the
        /// centre at (0, 0), 0.01 units a pixel and a 1080 by 1920 screen, world (1, 2) gives x =
        /// 100 + 540 = 640 and y = 960 - 200 = 760.
        /// </summary>
        public Vector2 WorldToScreenPoint(Vector3 world)
            => new((world.X - Centre.X) / WorldPerPixel + Screen.Width / 2f, Screen.Height / 2f - (world.Y - Centre.Y) / WorldPerPixel);

        /// <summary>
        /// The inverse of WorldToScreenPoint for x and y: (640, 760) goes back to (1, 2) in the
        /// same example. Depth is not recovered; z comes back as 0.
        /// </summary>
        public Vector3 ScreenToWorldPoint(Vector2 point)
            => new((point.X - Screen.Width / 2f) * WorldPerPixel + Centre.X, (Screen.Height / 2f - point.Y) * WorldPerPixel + Centre.Y, 0f);
    }
}
