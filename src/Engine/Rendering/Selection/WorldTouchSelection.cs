using Rivet.Device;
using Rivet.Input;

namespace Rivet.Rendering.Selection;

/// <summary>
/// The world's look at pointer events, after the UI (<see cref="Order"/> 100). A tap (a press and release
/// within <see cref="TapSlop"/> pixels of each other) is turned into a world point through the main camera;
/// of the selectables on <see cref="LayerMask"/> that <see cref="HitTest"/> finds under it, the topmost (the
/// highest sorting layer and order of its sprite renderer, then the latest created) is selected and the one
/// selected before is deselected. A tap on nothing keeps the current selection. It takes every press that
/// reaches it, so that it sees the release that makes the tap.
/// </summary>
public sealed class WorldTouchSelection : IPointerReceiver
{
    private readonly RenderingSystem _rendering;
    private readonly EngineLog _log;
    private readonly List<TouchSelectable> _selectables = new();
    private readonly Dictionary<int, Vector2> _downs = new();

    internal WorldTouchSelection(PointerRouter pointers, RenderingSystem rendering, EngineLog log)
    {
        _rendering = rendering;
        _log = log;
        pointers.Register(this);
    }

    public int Order => 100;

    /// <summary>The physics layers whose objects can be tapped; every layer but "Ignore Raycast" by default.</summary>
    public int LayerMask { get; set; } = ~(1 << Layers.IgnoreRaycast);

    /// <summary>How far in screen pixels a press may travel and still count as a tap.</summary>
    public float TapSlop { get; set; } = 24f;

    /// <summary>Decides which objects lie under the tap: their colliders, or their sprites when they have none.</summary>
    public IWorldHitTest HitTest { get; set; } = new ShapeHitTest();

    /// <summary>The selected object, or null.</summary>
    public TouchSelectable? Current { get; private set; }

    public bool OnPointer(in PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                _downs[e.PointerId] = e.ScreenPosition;
                return true;
            case PointerPhase.Up:
                if (!_downs.Remove(e.PointerId, out var down)) return false;
                if (Vector2.Distance(down, e.ScreenPosition) <= TapSlop) Tap(e.ScreenPosition);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Selects <paramref name="selectable"/> as a tap on it would (null deselects).</summary>
    public void Select(TouchSelectable? selectable)
    {
        var previous = Current;
        if (previous is not null && !ReferenceEquals(previous, selectable))
        {
            previous.IsSelected = false;
            Current = null;
            Raise(previous, static s => s.RaiseDeselected(), "Deselected");
        }
        if (selectable is null) return;
        Current = selectable;
        selectable.IsSelected = true;
        Raise(selectable, static s => s.RaiseSelected(), "Selected");
    }

    internal void Add(TouchSelectable selectable) => _selectables.Add(selectable);

    internal void Remove(TouchSelectable selectable)
    {
        _selectables.Remove(selectable);
        if (!ReferenceEquals(Current, selectable)) return;
        Current = null;
        selectable.IsSelected = false;
    }

    private void Tap(Vector2 screenPosition)
    {
        var camera = _rendering.MainCamera;
        if (camera is null) return;
        var world = camera.ScreenToWorldPoint(screenPosition);
        var point = new Vector2(world.X, world.Y);
        TouchSelectable? best = null;
        var bestKey = default(RenderSortKey);
        var layers = _rendering.SortingLayers;
        // Handlers may enable or disable selectables; walk a snapshot by index.
        for (var i = _selectables.Count - 1; i >= 0; i--)
        {
            if (i >= _selectables.Count) continue;
            var candidate = _selectables[i];
            if ((LayerMask & (1 << candidate.GameObject.Layer)) == 0 || !HitTest.Hits(candidate, point)) continue;
            var sprite = candidate.GetComponentInChildren<SpriteRenderer>()?.SortKey(layers) ?? new RenderSortKey(int.MinValue, int.MinValue, 0);
            var key = sprite with { Creation = candidate.CreationIndex };
            if (best is null || key.CompareTo(bestKey) > 0)
            {
                best = candidate;
                bestKey = key;
            }
        }
        if (best is not null) Select(best);
    }

    private void Raise(TouchSelectable selectable, Action<TouchSelectable> raise, string what)
    {
        try
        {
            raise(selectable);
        }
        catch (Exception e)
        {
            _log.Exception(e, $"the {what} handler of '{selectable.Name}'");
        }
    }
}
