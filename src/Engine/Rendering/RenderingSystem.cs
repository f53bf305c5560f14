using Rivet.Device;
using Rivet.Timing;

namespace Rivet.Rendering;

/// <summary>
/// The engine's drawing state: its cameras, renderers, masks and screen overlays, and the frame's
/// <see cref="DrawList"/>, which <see cref="BuildFrame"/> fills without a GPU for the host to replay.
/// Render-texture read-backs asked for during a frame are handed to the host with that frame's list; with
/// no GPU (headless) they complete at the end of the frame with the only picture the engine knows without
/// drawing: the clear colour of the camera that targets the texture (transparent when there is none).
/// </summary>
public sealed class RenderingSystem
{
    private readonly List<Camera> _cameras = new();
    // Kept in the order they were enabled, which is nearly the order they sort in: the frame's sort stays cheap.
    private readonly SlotList<Renderer, RendererSlot> _renderers = new();
    private readonly SlotList<SpriteMask, MaskSlot> _masks = new();
    private readonly List<IScreenDrawSource> _screenSources = new();
    private readonly List<TextureReadback> _readbacks = new();
    private readonly FrameBuilder _builder;
    private long _creationCounter;

    internal RenderingSystem(FrameLoop loop, EngineLog log, Screen screen)
    {
        Log = log;
        Screen = screen;
        _builder = new FrameBuilder(this);
        WhiteTexture = new Texture("white", 1, 1, [255, 255, 255, 255]);
        loop.AddLateHook(CompleteReadbacksWithoutGpu);
    }

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>One white pixel: what particles without a sprite draw.</summary>
    public Texture WhiteTexture { get; }

    /// <summary>The list that <see cref="BuildFrame"/> fills; reused every frame.</summary>
    public DrawList Frame { get; } = new();

    /// <summary>The enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera tagged "MainCamera", lowest depth first, or null.</summary>
    public Camera? MainCamera => FindCamera(Camera.MainCameraTag);

    /// <summary>Set by a host that draws on a GPU and copies render textures back itself.</summary>
    internal bool HasGpu { get; set; }

    /// <summary>The screen the frame is drawn for.</summary>
    internal Screen Screen { get; }

    internal EngineLog Log { get; }

    internal IReadOnlyList<Renderer> Renderers => _renderers.Items();

    internal IReadOnlyList<SpriteMask> Masks => _masks.Items();

    internal IReadOnlyList<IScreenDrawSource> ScreenSources => _screenSources;

    /// <summary>The first enabled camera whose object carries <paramref name="tag"/>, lowest depth first, or null.</summary>
    public Camera? FindCamera(string tag)
    {
        Camera? best = null;
        foreach (var camera in _cameras)
        {
            if (!camera.CompareTag(tag)) continue;
            if (best is null || camera.Depth < best.Depth) best = camera;
        }
        return best;
    }

    /// <summary>Adds an overlay drawn over the world every frame in screen pixels.</summary>
    public void AddScreenSource(IScreenDrawSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_screenSources.Contains(source)) _screenSources.Add(source);
    }

    public void RemoveScreenSource(IScreenDrawSource source) => _screenSources.Remove(source);

    /// <summary>Asks for the pixels of <paramref name="source"/> to be copied into <paramref name="destination"/>
    /// (top row first) once this frame is drawn; its <see cref="Texture.Version"/> moves on then. Asking again
    /// for the same destination in one frame keeps one copy.</summary>
    public void RequestReadback(RenderTexture source, Texture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (source.Width != destination.Width || source.Height != destination.Height)
            throw new ArgumentException($"Cannot copy {source} into {destination}: the sizes differ.", nameof(destination));
        foreach (var pending in _readbacks)
        {
            if (ReferenceEquals(pending.Destination, destination)) return;
        }
        _readbacks.Add(new TextureReadback(source, destination));
    }

    /// <summary>Fills <see cref="Frame"/> with this frame's passes: render-texture cameras, then screen cameras,
    /// both by depth, then the screen overlays; the pending read-backs go with it. Renderers that a camera
    /// took for the first time, or no longer took, hear of it (<see cref="Renderer.IsVisible"/>).</summary>
    public DrawList BuildFrame()
    {
        Frame.Clear();
        _builder.Build(Frame);
        UpdateVisibility();
        foreach (var readback in _readbacks) Frame.AddReadback(readback);
        _readbacks.Clear();
        return Frame;
    }

    private void UpdateVisibility()
    {
        // A visibility callback may enable or disable renderers, so the list is walked from the end.
        for (var i = _renderers.SlotCount - 1; i >= 0; i--)
        {
            if (i >= _renderers.SlotCount || _renderers[i] is not { } renderer) continue;
            renderer.SetVisible(renderer.SeenInBuild == _builder.BuildNumber);
        }
    }

    internal long NextCreationIndex() => ++_creationCounter;

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(SpriteMask mask) => _masks.Add(mask);

    internal void Remove(SpriteMask mask) => _masks.Remove(mask);

    private void CompleteReadbacksWithoutGpu()
    {
        if (HasGpu) return;
        foreach (var readback in _readbacks) FillWithClearColor(readback);
        _readbacks.Clear();
    }

    private void FillWithClearColor(TextureReadback readback)
    {
        var color = Color.Clear;
        foreach (var camera in _cameras)
        {
            if (ReferenceEquals(camera.TargetTexture, readback.Source) && camera.ClearMode == CameraClearMode.SolidColor) color = camera.ClearColor;
        }
        var destination = readback.Destination;
        var pixels = destination.Pixels ?? new byte[destination.Width * destination.Height * 4];
        var rgba = ColorBytes.ToRgba(color);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = rgba.R;
            pixels[i + 1] = rgba.G;
            pixels[i + 2] = rgba.B;
            pixels[i + 3] = rgba.A;
        }
        destination.SetPixels(pixels);
    }

    // Drawing order never depends on the registry's order: the builder sorts by layer, order and creation.
    private readonly struct RendererSlot : ISlotAccess<Renderer>
    {
        public static int Get(Renderer item) => item.RegistrySlot;

        public static void Set(Renderer item, int slot) => item.RegistrySlot = slot;
    }

    private readonly struct MaskSlot : ISlotAccess<SpriteMask>
    {
        public static int Get(SpriteMask item) => item.RegistrySlot;

        public static void Set(SpriteMask item, int slot) => item.RegistrySlot = slot;
    }
}
