/*
 * Produces one frame's draw list from the rendering system's cameras, renderers, masks and screen
 * sources. Build opens a pass for each camera, lets DrawCamera fill it, then opens a last screen
 * pass for the overlays. DrawCamera culls and sorts the renderers, gathers the masks the camera
 * sees, and walks the sorted items, writing masks just before the first renderer that needs them.
 * The arrays and counters are scratch space reused by every camera, so each pass must refill or
 * reset them before reading.
 */
namespace Rivet.Rendering;

/// <summary>
/// Turns the scene into draw commands, camera by camera. Within a camera, renderers go by sorting layer,
/// order and creation. A masked renderer needs the stencil to hold exactly the masks whose range covers it:
/// each new set of masks is written with a fresh stencil value, and the renderers it covers test against
/// that value, so sets never have to be wiped; only when the 255 values run out in one pass are the written
/// masks cleared and the values start again.
/// </summary>
internal sealed class FrameBuilder
{
    private readonly RenderingSystem _system;
    private readonly List<Camera> _cameraOrder = new();
    private readonly List<IScreenDrawSource> _sourceOrder = new();
    private RenderItem[] _items = new RenderItem[256];
    private SpriteMask[] _passMasks = new SpriteMask[64];
    private int[] _written = new int[64];
    private int[] _candidate = new int[64];
    /// <summary>
    /// Indices of the masks stamped since the stencil was last empty. A mask appears once for each
    /// set it was written in, so this can outgrow the number of masks and has its own growth check.
    /// </summary>
    private int[] _writtenSinceReset = new int[256];
    private int _passMaskCount, _writtenCount, _candidateCount, _writtenSinceResetCount;
    private byte _stencilRef;

    public FrameBuilder(RenderingSystem system) => _system = system;

    /// <summary>Counts the builds, so each renderer can tell whether the current one took it.</summary>
    public long BuildNumber { get; private set; }

    public void Build(DrawList list)
    {
        // Raised before any camera is handled, because GatherRenderers stamps this number on the
        // renderers it accepts.
        BuildNumber++;
        OrderCameras();
        var screen = _system.Screen;
        var screenViewport = new PixelRect(0, 0, screen.Width, screen.Height);
        var screenCleared = false;
        foreach (var camera in _cameraOrder)
        {
            var target = camera.TargetTexture;
            var viewport = target is null ? screenViewport : new PixelRect(0, 0, target.Width, target.Height);
            Color? clear = camera.ClearMode == CameraClearMode.SolidColor ? camera.ClearColor : null;
            // The screen starts black, whatever a first camera that clears nothing leaves.
            if (target is null && !screenCleared) clear ??= Color.Black;
            if (target is null) screenCleared = true;
            list.BeginPass(target, camera.ViewProjection, clear, viewport);
            DrawCamera(list, camera);
        }

        // Bottom is the screen height and top is 0, which flips y so that pixel (0, 0) lands in
        // the top-left corner.
        var pixels = Matrix4x4.CreateOrthographicOffCenter(0f, screen.Width, screen.Height, 0f, -1f, 1f);
        // With no camera drawing to the screen, this pass does the clearing; otherwise a null
        // clear colour keeps the cameras' picture under the overlays.
        list.BeginPass(null, pixels, screenCleared ? null : Color.Black, screenViewport);
        OrderScreenSources();
        foreach (var source in _sourceOrder)
        {
            // A source that throws is logged and the later ones still draw; commands it added
            // before throwing stay in the list.
            try
            {
                source.Emit(list, screen);
            }
            catch (Exception e)
            {
                _system.Log.Exception(e, $"the screen overlay {source.GetType().Name}");
            }
        }
    }

    private void DrawCamera(DrawList list, Camera camera)
    {
        var count = GatherRenderers(camera);
        GatherMasks(camera);
        // Every pass starts with an empty stencil, so values and written masks from the previous
        // camera no longer hold.
        _stencilRef = 0;
        _writtenCount = 0;
        _writtenSinceResetCount = 0;
        var layers = _system.SortingLayers;
        var haveCandidates = false;
        var candidateKey = default(RenderSortKey);
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            var mode = item.Renderer.MaskMode;
            if (mode == SpriteMaskInteraction.None || _passMaskCount == 0)
            {
                // Without any mask in the pass, everything counts as outside: inside-only
                // renderers are skipped and outside-only ones draw unmasked.
                if (mode != SpriteMaskInteraction.VisibleInsideMask) item.Renderer.AddQuads(list, StencilMode.None, 0);
                continue;
            }
            // Sorting puts renderers of equal depth next to each other, so one search for covering
            // masks serves the whole run.
            if (!haveCandidates || !item.Key.SameDepth(candidateKey))
            {
                FindCoveringMasks(item.Key, layers);
                candidateKey = item.Key;
                haveCandidates = true;
            }
            if (_candidateCount == 0)
            {
                if (mode == SpriteMaskInteraction.VisibleOutsideMask) item.Renderer.AddQuads(list, StencilMode.None, 0);
                continue;
            }
            if (!CandidateIsWritten()) WriteCandidate(list);
            item.Renderer.AddQuads(list, mode == SpriteMaskInteraction.VisibleOutsideMask ? StencilMode.OutsideMask : StencilMode.InsideMask, _stencilRef);
        }
    }

    private int GatherRenderers(Camera camera)
    {
        var position = camera.Transform.Position;
        var half = camera.ViewSize * 0.5f;
        var angle = camera.Transform.EulerAnglesWorld.Z * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(angle);
        // Half extents of the upright box around the turned view. Half sizes of 3 by 5 turned by
        // 90 degrees give a reach of 5 by 3.
        var reach = new Vector2(MathF.Abs(cos) * half.X + MathF.Abs(sin) * half.Y, MathF.Abs(sin) * half.X + MathF.Abs(cos) * half.Y);
        var viewMin = new Vector2(position.X, position.Y) - reach;
        var viewMax = new Vector2(position.X, position.Y) + reach;

        var renderers = _system.Renderers;
        if (_items.Length < renderers.Count) _items = new RenderItem[renderers.Count * 2];
        var layers = _system.SortingLayers;
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!camera.Sees(renderer.GameObject) || !renderer.TryGetWorldBounds(out var min, out var max)) continue;
            if (max.X < viewMin.X || min.X > viewMax.X || max.Y < viewMin.Y || min.Y > viewMax.Y) continue;
            renderer.SeenInBuild = BuildNumber;
            _items[count++] = new RenderItem(renderer.SortKey(layers), renderer);
        }
        // Array.Sort is not stable, so only the key can settle the order of renderers that
        // otherwise tie.
        Array.Sort(_items, 0, count);
        return count;
    }

    private void GatherMasks(Camera camera)
    {
        var masks = _system.Masks;
        // Both index arrays hold at most one entry per pass mask, so they grow together. Old
        // contents are dropped, which works because DrawCamera resets the written count after this
        // call.
        if (_passMasks.Length < masks.Count)
        {
            _passMasks = new SpriteMask[masks.Count * 2];
            _written = new int[masks.Count * 2];
            _candidate = new int[masks.Count * 2];
        }
        _passMaskCount = 0;
        for (var i = 0; i < masks.Count; i++)
        {
            var mask = masks[i];
            if (mask.Sprite is not null && camera.Sees(mask.GameObject)) _passMasks[_passMaskCount++] = mask;
        }
    }

    private void FindCoveringMasks(RenderSortKey key, SortingLayers layers)
    {
        _candidateCount = 0;
        for (var m = 0; m < _passMaskCount; m++)
        {
            if (_passMasks[m].Covers(key, layers)) _candidate[_candidateCount++] = m;
        }
    }

    /// <summary>
    /// Compares with the latest written set only, since a later set may have overwritten an earlier
    /// one's pixels: sets A, B, A take values 1, 2, 3. Both lists are in ascending mask index, so
    /// comparing place by place compares the sets.
    /// </summary>
    private bool CandidateIsWritten()
    {
        if (_candidateCount != _writtenCount) return false;
        for (var i = 0; i < _candidateCount; i++)
        {
            if (_candidate[i] != _written[i]) return false;
        }
        return true;
    }

    private void WriteCandidate(DrawList list)
    {
        // After value 255, the next set first clears every recorded mask and then takes value 1.
        // Zero is left to mean unmarked.
        if (_stencilRef == byte.MaxValue)
        {
            for (var i = 0; i < _writtenSinceResetCount; i++) AddMaskQuad(list, _writtenSinceReset[i], StencilMode.ClearMask, 0);
            _writtenSinceResetCount = 0;
            _stencilRef = 0;
        }
        _stencilRef++;
        for (var i = 0; i < _candidateCount; i++)
        {
            var m = _candidate[i];
            AddMaskQuad(list, m, StencilMode.WriteMask, _stencilRef);
            _written[i] = m;
            if (_writtenSinceResetCount == _writtenSinceReset.Length) Array.Resize(ref _writtenSinceReset, _writtenSinceReset.Length * 2);
            _writtenSinceReset[_writtenSinceResetCount++] = m;
        }
        _writtenCount = _candidateCount;
    }

    private void AddMaskQuad(DrawList list, int maskIndex, StencilMode mode, byte stencilRef)
    {
        if (_passMasks[maskIndex].TryGetQuad(mode, stencilRef, out var quad)) list.AddQuad(quad);
    }

    private void OrderCameras() => StableOrder.CopySorted(_system.Cameras, _cameraOrder, DrawsAfter);

    /// <summary>
    /// True when a must come after b. A texture camera at depth 10 still precedes a screen camera
    /// at depth 0; depth, then creation, decides only between cameras of the same kind.
    /// </summary>
    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aToScreen = a.TargetTexture is null;
        var bToScreen = b.TargetTexture is null;
        if (aToScreen != bToScreen) return aToScreen;
        if (a.Depth != b.Depth) return a.Depth > b.Depth;
        return a.CreationIndex > b.CreationIndex;
    }

    private void OrderScreenSources()
        => StableOrder.CopySorted(_system.ScreenSources, _sourceOrder, static (a, b) => a.SortOrder > b.SortOrder);

    private readonly record struct RenderItem(RenderSortKey Key, Renderer Renderer) : IComparable<RenderItem>
    {
        public int CompareTo(RenderItem other) => Key.CompareTo(other.Key);
    }
}
