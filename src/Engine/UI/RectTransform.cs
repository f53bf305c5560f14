using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent's rectangle: anchors (fractions of the parent's
/// rectangle), a pivot (a fraction of its own), an anchored position (pivot relative to the anchors) and a
/// size delta (size beyond the anchors' span). Units are canvas units (reference pixels).
/// <para>It sits beside the object's <see cref="Objects.Transform"/> rather than replacing it: the Transform
/// stays the one source of world placement (so a UI element has a true world position, and scale and rotation
/// work as everywhere else), and the layout only writes the Transform's local x and y. Moving the Transform
/// directly is seen on the next read and becomes the new anchored position.</para>
/// </summary>
public sealed class RectTransform : Objects.Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _appliedLocal;
    private bool _applied;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value);
    }

    /// <summary>The point the element is placed and scaled around, (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point, in canvas units, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptMovedTransform();
            return _anchoredPosition;
        }
        set
        {
            AdoptMovedTransform();
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            Apply(ParentRect());
        }
    }

    /// <summary>How much larger the element is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(ref _sizeDelta, value);
    }

    /// <summary>The Transform's local scale.</summary>
    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AdoptMovedTransform();
        _anchorMin = min;
        _anchorMax = max;
        Relayout();
    }

    /// <summary>Stretches the element over its whole parent (anchors 0 to 1, no size delta, centred).</summary>
    public void Stretch()
    {
        AdoptMovedTransform();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Relayout();
    }

    /// <summary>The element's size in canvas units.</summary>
    public Vector2 Size => SizeIn(ParentRect());

    /// <summary>The rectangle in the element's own local space: (0, 0) is the pivot.</summary>
    public RectF Rect => LocalRect(Size);

    /// <summary>The element's world corners: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
    }

    /// <summary>The element's bounds on the screen in pixels, (0, 0) top-left; empty outside any canvas.</summary>
    public RectF GetScreenRect()
    {
        var canvas = Canvas.RootOf(Transform);
        if (canvas is null) return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return canvas.ScreenBounds(corners);
    }

    internal static RectF LocalRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    private RectF LocalRect(Vector2 size) => LocalRect(size, _pivot);

    private Vector2 SizeIn(in RectF parent) => new(
        parent.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X,
        parent.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);

    private Vector2 AnchorReference(in RectF parent)
    {
        var min = new Vector2(parent.X + parent.Width * _anchorMin.X, parent.Y + parent.Height * _anchorMin.Y);
        var max = new Vector2(parent.X + parent.Width * _anchorMax.X, parent.Y + parent.Height * _anchorMax.Y);
        return Vector2.Lerp(min, max, _pivot);
    }

    private RectF ParentRect()
    {
        var parent = Transform.Parent;
        var parentRect = parent?.GameObject.GetComponent<RectTransform>();
        return parentRect is null ? default : parentRect.Rect;
    }

    /// <summary>A canvas root is placed by its canvas, not by anchors.</summary>
    private bool IsPlacedByCanvas => GameObject.GetComponent<Canvas>() is { IsRoot: true };

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        AdoptMovedTransform();
        if (field == value) return;
        field = value;
        Relayout();
    }

    private void Relayout()
    {
        Apply(ParentRect());
        ApplyChildren(Rect);
    }

    /// <summary>When something moved the Transform since the layout last wrote it, that move wins.</summary>
    private void AdoptMovedTransform()
    {
        if (!_applied) return;
        var local = Transform.LocalPosition;
        var moved = new Vector2(local.X, local.Y);
        if (moved == _appliedLocal) return;
        _anchoredPosition += moved - _appliedLocal;
        _appliedLocal = moved;
    }

    /// <summary>Lays out this element and everything below it inside <paramref name="parent"/>; called
    /// top-down by the canvas once per frame, so it allocates nothing.</summary>
    internal void LayoutTree(in RectF parent)
    {
        AdoptMovedTransform();
        var grid = GameObject.GetComponent<GridLayout>();
        if (grid is { Enabled: true }) grid.FitOwnHeight(this);
        Apply(parent);
        var own = LocalRect(SizeIn(parent));
        if (grid is { Enabled: true }) grid.Arrange(own);
        ApplyChildren(own);
    }

    /// <summary>The canvas sizes its root and places it itself.</summary>
    internal void SetCanvasRoot(Vector2 size)
    {
        _anchorMin = _anchorMax = _pivot = new Vector2(0.5f, 0.5f);
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = size;
    }

    internal void LayoutChildren() => ApplyChildren(Rect);

    private void Apply(in RectF parent)
    {
        if (IsPlacedByCanvas) return;
        var target = AnchorReference(parent) + _anchoredPosition;
        var local = Transform.LocalPosition;
        if (!_applied || local.X != target.X || local.Y != target.Y) Transform.LocalPosition = new Vector3(target.X, target.Y, local.Z);
        _appliedLocal = target;
        _applied = true;
    }

    private void ApplyChildren(in RectF own)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            child?.LayoutTree(own);
        }
    }
}
