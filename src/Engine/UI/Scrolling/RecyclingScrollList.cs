using System.Numerics;
using Rivet.Objects;
using Rivet.Timing;

namespace Rivet.UI.Scrolling;

/// <summary>
/// A vertical list of <see cref="TotalCount"/> rows of which only those in view (plus half a row each side)
/// exist as cells, from the first <see cref="RefillCells"/> until <see cref="ClearCells"/>. Its object is the viewport (it clips); the cells sit under a child "Content" that moves.
/// A cell placed in view gets the message "ScrollCellIndex" with its row index; a cell leaving gets
/// "ScrollCellReturn" (no receiver needed) and then goes back to its <see cref="ICellSource"/>, before any
/// new cell is taken. Scrolls by drag and by mouse wheel, with inertia in real time and hard ends.
/// <para>Lifecycle: the viewport's mask, background and content are made when it is created; cells follow
/// the scroll at every update while it is enabled. The cell template comes by catalogue key
/// (<see cref="LoadCellTemplate"/>) or directly (<see cref="SetCellTemplate"/>).</para>
/// </summary>
public sealed class RecyclingScrollList : Component, IFrameUpdate, IDragReceiver, IScrollReceiver
{
    public const string ScrollCellIndexMessage = "ScrollCellIndex";
    public const string ScrollCellReturnMessage = "ScrollCellReturn";

    private readonly List<GameObject> _live = new();
    private object[] _boxedIndices = [];
    private ICellSource? _source;
    private RectTransform? _content;
    private int _firstLive;
    private int _totalCount;
    private float _offset;
    private float _templateHeight = 100f;
    private float _cellHeight;
    private bool _dragging;
    private bool _filled;
    private float _dragMoved;
    private float _decelerationRate = 0.135f;

    /// <summary>Canvas units per second the list is moving at (positive towards the end).</summary>
    public float Velocity { get; private set; }

    /// <summary>The fraction of speed kept after one second of coasting, between 0 and 1 (both left out).</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = value is > 0f and < 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A deceleration rate lies between 0 and 1.");
    }

    /// <summary>How far one wheel notch (a wheel delta of 1) carries the list, in canvas units.</summary>
    public float WheelStep { get; set; } = 150f;

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>A row's height in canvas units; 0 takes the height of the cell template.</summary>
    public float CellHeight
    {
        get => _cellHeight > 0f ? _cellHeight : _templateHeight;
        set => _cellHeight = Math.Max(0f, value);
    }

    public string? CellTemplateKey { get; private set; }

    public bool IsTemplateLoaded => _source is not null;

    /// <summary>Raised once the cell template is in.</summary>
    public UIEvent TemplateLoaded { get; } = new();

    public RectTransform Content => _content ??= MakeContent();

    public IReadOnlyList<GameObject> LiveCells => _live;

    /// <summary>The row index of the first live cell.</summary>
    public int FirstLiveIndex => _firstLive;

    public int TotalCount
    {
        get => _totalCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _totalCount = value;
            _offset = Math.Clamp(_offset, 0f, MaxScrollOffset);
            Refresh();
        }
    }

    /// <summary>How far the content is scrolled from its top, in canvas units.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0f, MaxScrollOffset);
            Refresh();
        }
    }

    public float MaxScrollOffset => MathF.Max(0f, ContentHeight - ViewHeight);

    private float Stride => CellHeight + Spacing;

    private float ContentHeight => _totalCount == 0 ? 0f : PaddingTop + _totalCount * Stride - Spacing + PaddingBottom;

    private float ViewHeight => GameObject.GetComponent<RectTransform>()?.Size.Y ?? 0f;

    /// <summary>Loads the cell template by catalogue key through <paramref name="loader"/> (the UI's
    /// <see cref="UISystem.TemplateLoader"/> when null); true once it is in. A missing key is an error line.</summary>
    public async Task<bool> LoadCellTemplate(string key, Func<string, Task<ObjectTemplate?>>? loader = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        var engine = GameObject.Engine;
        loader ??= engine.UI.TemplateLoader
            ?? throw new InvalidOperationException("The scroll list has no way to load templates: set UISystem.TemplateLoader or pass a loader.");
        CellTemplateKey = key;
        ObjectTemplate? template;
        try
        {
            template = await loader(key);
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"loading the cell template '{key}' of '{Name}'");
            return false;
        }
        if (template is null)
        {
            engine.Log.Error($"The scroll list '{Name}' found no cell template under '{key}'.");
            return false;
        }
        if (IsDestroyed) return false;
        SetCellTemplate(template);
        return true;
    }

    /// <summary>Uses <paramref name="template"/> for the cells, through the UI's cell source factory.</summary>
    public void SetCellTemplate(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        ReturnAll();
        var prototypeRect = template.Prototype.GetComponent<RectTransform>();
        if (prototypeRect is not null) _templateHeight = prototypeRect.SizeDelta.Y;
        else if (_cellHeight <= 0f) GameObject.Engine.Log.Error($"The cell template '{template.Name}' has no RectTransform; '{Name}' uses rows of {_templateHeight} until CellHeight is set.");
        _source = GameObject.Engine.UI.CellSourceFactory(template);
        TemplateLoaded.Invoke();
        Refresh();
    }

    /// <summary>Gives back every cell and empties the list (its count becomes 0); nothing shows until the next refill,
    /// so a new count can be set first without building cells for it twice.</summary>
    public void ClearCells()
    {
        ReturnAll();
        _filled = false;
        _totalCount = 0;
        _offset = 0f;
        Velocity = 0f;
        Refresh();
    }

    /// <summary>Builds the cells again with row <paramref name="startIndex"/> at the top (as far as the end allows).</summary>
    public void RefillCells(int startIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        ReturnAll();
        _filled = true;
        Velocity = 0f;
        _offset = Math.Clamp(PaddingTop + Math.Min(startIndex, Math.Max(0, _totalCount - 1)) * Stride, 0f, MaxScrollOffset);
        Refresh();
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
        if (GetComponent<RectMask>() is null) GameObject.AddComponent<RectMask>();
        // Drags that start between cells still need something under the pointer.
        if (GetComponent<Graphic>() is null) GameObject.AddComponent<Image>().Color = Rendering.Color.Clear;
        _ = Content;
    }

    void IFrameUpdate.FrameUpdate()
    {
        var dt = GameObject.Engine.Loop.UnscaledDeltaTime;
        if (_dragging)
        {
            if (dt > 0f) Velocity = float.Lerp(Velocity, _dragMoved / dt, Math.Min(1f, dt * 10f));
            _dragMoved = 0f;
        }
        else if (Velocity != 0f)
        {
            // The exact distance of an exponentially slowing glide, so the frame rate does not change how far it goes.
            var kept = MathF.Pow(DecelerationRate, dt);
            _offset += Velocity * (1f - kept) / -MathF.Log(DecelerationRate);
            Velocity *= kept;
            if (MathF.Abs(Velocity) < 1f) Velocity = 0f;
        }
        var clamped = Math.Clamp(_offset, 0f, MaxScrollOffset);
        if (clamped != _offset)
        {
            _offset = clamped;
            Velocity = 0f;
        }
        Refresh();
    }

    void IDragReceiver.Press() => Velocity = 0f;

    void IDragReceiver.BeginDrag(in UIPointer pointer)
    {
        _dragging = true;
        _dragMoved = 0f;
        Velocity = 0f;
    }

    void IDragReceiver.Drag(in UIPointer pointer, Vector2 screenDelta)
    {
        // Screen y runs down; the finger moving up pulls later rows into view.
        var moved = -screenDelta.Y / pointer.Canvas.ScaleFactor;
        var before = _offset;
        _offset = Math.Clamp(_offset + moved, 0f, MaxScrollOffset);
        _dragMoved += _offset - before;
    }

    void IDragReceiver.EndDrag(in UIPointer pointer) => _dragging = false;

    void IScrollReceiver.Scroll(float wheelDelta)
    {
        // Coasting from speed v covers v / ln(1 / rate): this speed carries the list one step per notch.
        Velocity -= wheelDelta * WheelStep * -MathF.Log(DecelerationRate);
    }

    private RectTransform MakeContent()
    {
        var go = new GameObject(GameObject.Engine, "Content", GameObject.Scene);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>Moves the content to the offset and makes the live cells those of the rows in view.</summary>
    private void Refresh()
    {
        var content = Content;
        var height = ContentHeight;
        if (content.SizeDelta.Y != height) content.SizeDelta = new Vector2(0f, height);
        if (content.AnchoredPosition.Y != _offset) content.AnchoredPosition = new Vector2(0f, _offset);
        if (_source is null || !_filled) return;

        int first = 0, last = -1;
        if (_totalCount > 0 && Stride > 0f)
        {
            var margin = CellHeight * 0.5f;
            first = Math.Max(0, (int)MathF.Floor((_offset - margin - PaddingTop) / Stride));
            last = Math.Min(_totalCount - 1, (int)MathF.Floor((_offset + ViewHeight + margin - PaddingTop) / Stride));
        }
        if (last < first)
        {
            ReturnAll();
            return;
        }
        while (_live.Count > 0 && _firstLive < first) ReturnAt(0);
        while (_live.Count > 0 && _firstLive + _live.Count - 1 > last) ReturnAt(_live.Count - 1);
        if (_live.Count == 0) _firstLive = first;
        while (_firstLive > first) Place(--_firstLive, atStart: true);
        while (_firstLive + _live.Count - 1 < last) Place(_firstLive + _live.Count, atStart: false);
    }

    private void Place(int index, bool atStart)
    {
        var cell = _source!.Take(Content.Transform);
        if (atStart) _live.Insert(0, cell);
        else _live.Add(cell);
        var rect = cell.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.AnchorMin = rect.AnchorMin with { Y = 1f };
            rect.AnchorMax = rect.AnchorMax with { Y = 1f };
            rect.Pivot = rect.Pivot with { Y = 1f };
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -(PaddingTop + index * Stride) };
        }
        cell.SendMessage(ScrollCellIndexMessage, Boxed(index));
    }

    private void ReturnAt(int liveIndex)
    {
        var cell = _live[liveIndex];
        _live.RemoveAt(liveIndex);
        if (liveIndex == 0) _firstLive++;
        if (cell.IsDestroyed) return;
        cell.SendMessage(ScrollCellReturnMessage, null, SendMessageOptions.DontRequireReceiver);
        _source?.Return(cell);
    }

    private void ReturnAll()
    {
        while (_live.Count > 0) ReturnAt(_live.Count - 1);
    }

    /// <summary>Row indices are boxed once each, so scrolling back and forth allocates nothing.</summary>
    private object Boxed(int index)
    {
        if (index >= _boxedIndices.Length) Array.Resize(ref _boxedIndices, Math.Max(index + 1, _boxedIndices.Length * 2));
        return _boxedIndices[index] ??= index;
    }
}
