namespace Rivet.UI.Scrolling;

/// <summary>
/// A vertical list of <see cref="TotalCount"/> rows of which only those in view (plus half a row each side)
/// exist as cells, from the first <see cref="RefillCells"/> until <see cref="ClearCells"/>; it scrolls as any
/// <see cref="ScrollArea"/>. A cell placed in view gets the message "ScrollCellIndex" with its row index; a cell
/// leaving gets "ScrollCellReturn" (no receiver needed) and then goes back to its <see cref="ICellSource"/>,
/// before any new cell is taken. The cell template comes by catalogue key (<see cref="LoadCellTemplate"/>) or
/// directly (<see cref="SetCellTemplate"/>); cells follow the scroll at every update while it is enabled.
/// </summary>
public sealed class RecyclingScrollList : ScrollArea
{
    public const string ScrollCellIndexMessage = "ScrollCellIndex";
    public const string ScrollCellReturnMessage = "ScrollCellReturn";

    private readonly List<GameObject> _live = new();
    private object[] _boxedIndices = [];
    private ICellSource? _source;
    private int _firstLive;
    private int _totalCount;
    private float _templateHeight = 100f;
    private float _cellHeight;
    private bool _filled;

    /// <summary>Space between rows, in canvas units.</summary>
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>A row's height in canvas units; 0 takes the height of the cell template.</summary>
    public float CellHeight
    {
        get => _cellHeight > 0f ? _cellHeight : _templateHeight;
        set => _cellHeight = Math.Max(0f, value);
    }

    /// <summary>The catalogue key last asked for by <see cref="LoadCellTemplate"/>.</summary>
    public string? CellTemplateKey { get; private set; }

    public bool IsTemplateLoaded => _source is not null;

    /// <summary>Raised once the cell template is in.</summary>
    public UIEvent TemplateLoaded { get; } = new();

    /// <summary>The cells that exist now, in row order from <see cref="FirstLiveIndex"/>.</summary>
    public IReadOnlyList<GameObject> LiveCells => _live;

    /// <summary>The row index of the first live cell.</summary>
    public int FirstLiveIndex => _firstLive;

    /// <summary>The number of rows; the scroll stays within the new end, and rows past it give their cells back.</summary>
    public int TotalCount
    {
        get => _totalCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _totalCount = value;
            Offset = Math.Clamp(Offset, 0f, MaxScrollOffset);
            Scrolled();
        }
    }

    private float Stride => CellHeight + Spacing;

    private protected override float ContentHeight => _totalCount == 0 ? 0f : PaddingTop + _totalCount * Stride - Spacing + PaddingBottom;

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
        Scrolled();
    }

    /// <summary>Gives back every cell and empties the list (its count becomes 0); nothing shows until the next refill,
    /// so a new count can be set first without building cells for it twice.</summary>
    public void ClearCells()
    {
        ReturnAll();
        _filled = false;
        _totalCount = 0;
        Offset = 0f;
        Velocity = 0f;
        Scrolled();
    }

    /// <summary>Builds the cells again with row <paramref name="startIndex"/> at the top (as far as the end allows),
    /// the top padding above it as above the first row, so that what a row draws beyond its cell stays in view.</summary>
    public void RefillCells(int startIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        ReturnAll();
        _filled = true;
        Velocity = 0f;
        Offset = Math.Clamp(Math.Min(startIndex, Math.Max(0, _totalCount - 1)) * Stride, 0f, MaxScrollOffset);
        Scrolled();
    }

    /// <summary>Moves the content to the offset and makes the live cells those of the rows in view.</summary>
    private protected override void Scrolled()
    {
        PlaceContent(ContentHeight);
        if (_source is null || !_filled) return;

        int first = 0, last = -1;
        if (_totalCount > 0 && Stride > 0f)
        {
            var margin = CellHeight * 0.5f;
            first = Math.Max(0, (int)MathF.Floor((Offset - margin - PaddingTop) / Stride));
            last = Math.Min(_totalCount - 1, (int)MathF.Floor((Offset + ViewHeight + margin - PaddingTop) / Stride));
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
