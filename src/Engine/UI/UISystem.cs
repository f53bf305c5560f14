using Rivet.Assets;
using Rivet.Device;
using Rivet.Input;
using Rivet.Pool;
using Rivet.Rendering;
using Rivet.Timing;
using Rivet.UI.Scrolling;
using Rivet.UI.Text;

namespace Rivet.UI;

/// <summary>
/// The UI of one engine: the enabled canvases in their drawing order, the layout pass at every late update,
/// the screen-space drawing of every canvas, and the pointer routing to widgets. It takes pointer events first
/// (order 0): a Down, a wheel turn or a tap on a graphic that takes taps is the UI's; anything else goes on to
/// the world. A press clicks the widget it went down on when it comes up over it again, unless the pointer
/// moved past <see cref="DragThreshold"/> over a scroll list, which then drags instead.
/// </summary>
public sealed class UISystem : IPointerReceiver, IScreenDrawSource, IDisposable
{
    private readonly FrameLoop _loop;
    private readonly PointerRouter _pointers;
    private readonly RenderingSystem _rendering;
    private readonly Screen _screen;
    private readonly List<Canvas> _canvases = new();
    private readonly Dictionary<int, PointerPress> _presses = new();
    private UIFonts? _fonts;
    private int _enableSequence;
    private long _laidOutFrame = -1;

    // Scroll lists load their cell templates from the catalogue and take their cells from the pool.
    internal UISystem(FrameLoop loop, PointerRouter pointers, RenderingSystem rendering, Screen screen, AssetCatalogue templates, SpawnPool pool)
    {
        _loop = loop;
        _pointers = pointers;
        _rendering = rendering;
        _screen = screen;
        pointers.Register(this);
        loop.AddLateHook(Layout);
        rendering.AddScreenSource(this);
        TemplateLoader = key => templates.LoadAsync<ObjectTemplate>(key);
        CellSourceFactory = template => new PooledCellSource(pool, template);
    }

    /// <summary>Pixels a pointer must move from its Down before a scroll list takes it as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The fonts of the labels; DejaVu Sans from the machine's font folders unless set before first use.</summary>
    public UIFonts Fonts
    {
        get => _fonts ??= new UIFonts(UIFonts.DefaultFolders);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ReferenceEquals(_fonts, value)) _fonts?.Dispose();
            _fonts = value;
        }
    }

    /// <summary>Loads a scroll list's cell template by key; the asset catalogue unless a test says otherwise.</summary>
    public Func<string, Task<ObjectTemplate?>> TemplateLoader { get; set; }

    /// <summary>Makes the source a scroll list takes its cells from; the object pool unless a test says otherwise.</summary>
    public Func<ObjectTemplate, ICellSource> CellSourceFactory { get; set; }

    /// <summary>Canvases draw after every camera, as one screen-space source.</summary>
    public int SortOrder => 0;

    int IPointerReceiver.Order => 0;

    /// <summary>Enabled root canvases, bottom first, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal Texture WhiteTexture => _rendering.WhiteTexture;

    /// <summary>Canvases share the sorting layers of sprites.</summary>
    internal int SortingLayerIndex(string name) => _rendering.SortingLayers.ValueOf(name);

    internal void Register(Canvas canvas)
    {
        canvas.EnableSequence = ++_enableSequence;
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Sorts the canvases and lays every one out over the screen; runs at every late update.</summary>
    public void Layout()
    {
        _laidOutFrame = _loop.FrameCount;
        SortCanvases();
        var screen = _screen;
        foreach (var canvas in _canvases)
        {
            if (canvas.IsRoot) canvas.Layout(screen);
        }
    }

    /// <summary>Adds every canvas's quads, texts and clips to the frame's screen pass, bottom canvas first.</summary>
    public void Emit(DrawList list, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (_laidOutFrame != _loop.FrameCount) Layout();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRoot) continue;
            EmitTree(new UIDrawContext(list, canvas, 1f, WhiteTexture), canvas.Transform, null);
        }
    }

    /// <summary>The field that typed text goes to, or null; a press anywhere but on it clears it.</summary>
    public InputField? FocusedField { get; set; }

    /// <summary>Hands typed characters to the focused field ('\b' takes one off); without one they are dropped.</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (FocusedField is { IsDestroyed: false } field && field.IsInteractable()) field.Type(text);
    }

    /// <summary>The topmost graphic taking taps under a screen point, across all canvases, or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition) => Raycast(screenPosition, out _);

    public bool OnPointer(in PointerEvent e)
    {
        if (_laidOutFrame != _loop.FrameCount) Layout();
        return e.Phase switch
        {
            PointerPhase.Down => Down(e),
            PointerPhase.Move => Move(e),
            PointerPhase.Up => Up(e),
            _ => Wheel(e),
        };
    }

    public void Dispose()
    {
        _pointers.Unregister(this);
        _fonts?.Dispose();
    }

    private bool Down(in PointerEvent e)
    {
        var hit = Raycast(e.ScreenPosition, out var canvas);
        var pressed = hit is null ? null : FindAbove<Selectable>(hit.Transform);
        if (FocusedField is not null && !ReferenceEquals(pressed, FocusedField)) FocusedField = null;
        if (hit is null) return false;
        var press = PressOf(e.PointerId);
        press.Begin(canvas!, pressed, FindAbove<IDragReceiver>(hit.Transform), e.ScreenPosition);
        var pointer = new UIPointer(e.ScreenPosition, canvas!);
        press.DragReceiver?.Press();
        press.Pressed?.PointerDown(pointer);
        return true;
    }

    private bool Move(in PointerEvent e)
    {
        if (!_presses.TryGetValue(e.PointerId, out var press) || !press.Active) return false;
        var pointer = new UIPointer(e.ScreenPosition, press.Canvas!);
        var delta = e.ScreenPosition - press.LastPosition;
        press.LastPosition = e.ScreenPosition;
        if (press.Dragging)
        {
            press.DragReceiver!.Drag(pointer, delta);
        }
        else if (press.Pressed is { KeepsDrag: true } follower)
        {
            follower.PointerMove(pointer);
        }
        else if (press.DragReceiver is { } receiver && Vector2.Distance(e.ScreenPosition, press.DownPosition) > DragThreshold)
        {
            press.Pressed?.PressCancelled();
            press.Pressed = null;
            press.Dragging = true;
            receiver.BeginDrag(pointer);
            receiver.Drag(pointer, e.ScreenPosition - press.DownPosition);
        }
        return true;
    }

    private bool Up(in PointerEvent e)
    {
        if (!_presses.TryGetValue(e.PointerId, out var press) || !press.Active) return false;
        var pointer = new UIPointer(e.ScreenPosition, press.Canvas!);
        if (press.Dragging) press.DragReceiver!.EndDrag(pointer);
        else if (press.Pressed is { } pressed)
        {
            var over = Raycast(e.ScreenPosition, out _);
            pressed.PointerUp(pointer, over is not null && over.Transform.IsChildOf(pressed.Transform));
        }
        press.End();
        return true;
    }

    private bool Wheel(in PointerEvent e)
    {
        var hit = Raycast(e.ScreenPosition, out _);
        if (hit is null) return false;
        FindAbove<IScrollReceiver>(hit.Transform)?.Scroll(e.WheelDelta);
        return true;
    }

    private PointerPress PressOf(int pointerId)
    {
        if (_presses.TryGetValue(pointerId, out var press)) return press;
        press = new PointerPress();
        _presses.Add(pointerId, press);
        return press;
    }

    private static T? FindAbove<T>(Transform from) where T : class
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T match and Component { IsActiveAndEnabled: true }) return match;
            }
        }
        return null;
    }

    private Graphic? Raycast(Vector2 screen, out Canvas? canvas)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            canvas = _canvases[i];
            if (!canvas.IsRoot || !canvas.HasRaycaster) continue;
            var hit = RaycastTree(canvas, canvas.Transform, screen);
            if (hit is not null) return hit;
        }
        canvas = null;
        return null;
    }

    /// <summary>Children draw over their parent and later siblings over earlier ones, so the search runs the other way.</summary>
    private static Graphic? RaycastTree(Canvas canvas, Transform transform, Vector2 screen)
    {
        var go = transform.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (go.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return null;
        if (go.GetComponent<RectMask>() is { Enabled: true } && go.GetComponent<RectTransform>() is { } masked
            && !masked.Rect.Contains(canvas.ScreenToLocal(screen, transform))) return null;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastTree(canvas, transform.GetChild(i), screen);
            if (hit is not null) return hit;
        }
        var components = go.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.Contains(canvas, screen)) return graphic;
        }
        return null;
    }

    private static void EmitTree(UIDrawContext context, Transform transform, RectF? clip)
    {
        var go = transform.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group) context = context with { Alpha = context.Alpha * group.Alpha };
        if (context.Alpha <= 0f) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) graphic.Emit(context);
        }
        if (transform.ChildCount == 0) return;
        var pushed = false;
        if (go.GetComponent<RectMask>() is { Enabled: true } && go.GetComponent<RectTransform>() is { } masked)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            masked.GetWorldCorners(corners);
            var bounds = context.Canvas.ScreenBounds(corners);
            clip = clip is { } outer ? Intersect(outer, bounds) : bounds;
            context.List.PushClip(clip.Value);
            pushed = true;
        }
        for (var i = 0; i < transform.ChildCount; i++) EmitTree(context, transform.GetChild(i), clip);
        if (pushed) context.List.PopClip();
    }

    private static RectF Intersect(in RectF a, in RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }

    /// <summary>Insertion sort: the list is nearly always sorted already, and it allocates nothing.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], item) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private int Compare(Canvas a, Canvas b)
    {
        var byMode = (a.DrawsAsCamera ? 0 : 1).CompareTo(b.DrawsAsCamera ? 0 : 1);
        if (byMode != 0) return byMode;
        var byLayer = SortingLayerIndex(a.SortingLayerName).CompareTo(SortingLayerIndex(b.SortingLayerName));
        if (byLayer != 0) return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.EnableSequence.CompareTo(b.EnableSequence);
    }
}
