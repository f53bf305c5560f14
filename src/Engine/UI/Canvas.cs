using Rivet.Device;
using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>
/// The root of a tree of UI elements, drawn in screen space after the world. Its size in canvas units is the
/// screen's size divided by the scale factor, which a <see cref="CanvasScaler"/> on the same object sets (else
/// <see cref="ManualScaleFactor"/>). Canvases draw and take taps in order: camera canvases below overlays,
/// then by sorting layer, then by <see cref="SortingOrder"/>, then by the order they were enabled.
/// A canvas below another canvas is just part of the outer one. Canvases are meant to be root objects.
/// <para>Lifecycle: it adds its <see cref="RectTransform"/> when created, joins the UI when enabled and leaves
/// it when disabled; the UI lays it out at every late update, and before it draws or takes a tap.</para>
/// </summary>
public sealed class Canvas : Component
{
    private ICanvasCamera? _worldCamera;
    private string _sortingLayerName = SortingLayers.Default;
    private float _manualScaleFactor = 1f;
    private int _screenHeight;
    private RectTransform? _rect;

    /// <summary>Overlay unless set; see <see cref="CanvasRenderMode"/> for what changes with a camera.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera canvas; reads null once that camera is gone.</summary>
    public ICanvasCamera? WorldCamera
    {
        get => _worldCamera is EngineObject { IsDestroyed: true } ? null : _worldCamera;
        set => _worldCamera = value;
    }

    /// <summary>One of the engine's sorting layers; an unknown name is refused with an error.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            var ui = GameObject.Engine.UI;
            if (ui.SortingLayerIndex(value) < 0)
            {
                GameObject.Engine.Log.Error($"Sorting layer '{value}' does not exist; canvas '{Name}' stays on '{_sortingLayerName}'.");
                return;
            }
            _sortingLayerName = value;
        }
    }

    /// <summary>Within a sorting layer, higher orders draw on top and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit when no <see cref="CanvasScaler"/> is on the object.</summary>
    public float ManualScaleFactor
    {
        get => _manualScaleFactor;
        set => _manualScaleFactor = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A scale factor must be above 0.");
    }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    internal bool HasRaycaster => GetComponent<GraphicRaycaster>() is { Enabled: true };

    internal int EnableSequence { get; set; }

    internal bool DrawsAsCamera => RenderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera is not null;

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => GameObject.Engine.UI.Register(this);

    protected internal override void OnDisable() => GameObject.Engine.UI.Unregister(this);

    /// <summary>Screen pixels (top-left origin) of a world point of this canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (DrawsAsCamera) return WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(world.X, _screenHeight - world.Y);
    }

    /// <summary>The world point of this canvas under a screen point (pixels, top-left origin).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (DrawsAsCamera) return WorldCamera!.ScreenToWorldPoint(screen);
        return new Vector3(screen.X, _screenHeight - screen.Y, 0f);
    }

    /// <summary>A screen point in the local space of <paramref name="element"/>, a transform of this canvas.</summary>
    public Vector2 ScreenToLocal(Vector2 screen, Transform element)
    {
        var local = element.InverseTransformPoint(ScreenToWorld(screen));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Places the canvas over the screen and lays out its tree.</summary>
    internal void Layout(Screen screen)
    {
        _screenHeight = screen.Height;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ScaleFactorFor(screen.Width, screen.Height) : _manualScaleFactor;
        Size = new Vector2(screen.Width / ScaleFactor, screen.Height / ScaleFactor);

        var rect = RectTransform;
        rect.SetCanvasRoot(Size);
        var centre = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        Vector3 position;
        float worldPerCanvasUnit;
        if (DrawsAsCamera)
        {
            var camera = WorldCamera!;
            position = camera.ScreenToWorldPoint(centre);
            worldPerCanvasUnit = Vector3.Distance(camera.ScreenToWorldPoint(centre + Vector2.UnitX), position) * ScaleFactor;
        }
        else
        {
            position = new Vector3(centre.X, screen.Height - centre.Y, 0f);
            worldPerCanvasUnit = ScaleFactor;
        }
        if (Transform.Position != position) Transform.Position = position;
        var scale = new Vector3(worldPerCanvasUnit, worldPerCanvasUnit, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
        rect.LayoutChildren();
    }

    /// <summary>The screen bounds of world corners of this canvas.</summary>
    internal RectF ScreenBounds(ReadOnlySpan<Vector3> corners)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = WorldToScreen(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The outermost canvas above (or on) <paramref name="transform"/>.</summary>
    internal static Canvas? RootOf(Transform transform)
    {
        Canvas? found = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null) found = canvas;
        }
        return found;
    }
}
