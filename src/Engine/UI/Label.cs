using Rivet.Rendering;
using Rivet.UI.Text;
using Markup = Rivet.UI.Text.RichText;

namespace Rivet.UI;

/// <summary>
/// Text in its rectangle, in DejaVu Sans, with rich-text colours (colour tags, see the rich-text reader), alignment,
/// word wrapping and, with <see cref="BestFit"/>, the largest whole size between <see cref="MinSize"/> and
/// <see cref="MaxSize"/> that fits. Sizes are canvas units; the text is laid out at the canvas's pixel size,
/// once per change, so drawing it every frame costs no allocation. Labels never take taps by default.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<ColorSpan> _spans = new();
    private readonly TextLayout _layout = new();
    private string _text = "";
    private string _shown = "";
    private float _fontSize = 36f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private bool _richText = true;
    private bool _bold;
    private bool _dirty = true;
    private bool _parseDirty = true;
    private bool _fontFailed;
    private Vector2 _laidOutBox;
    private float _laidOutScale;
    private FontStashSharp.SpriteFontBase? _font;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size must be above 0."));
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Breaks lines between words to fit the width; otherwise lines break only at line feeds.</summary>
    public bool WrapText
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public int MinSize
    {
        get => _minSize;
        set => Set(ref _minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, Math.Max(1, value));
    }

    /// <summary>Whether markup is read; when off the text shows exactly as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    /// <summary>The text as shown, markup taken out.</summary>
    public string ShownText
    {
        get
        {
            EnsureParsed();
            return _shown;
        }
    }

    /// <summary>The size in canvas units that the text is shown at (the best fit when that is on).</summary>
    public float ShownFontSize { get; private set; }

    /// <summary>Alpha multiplier over every run, for fades of the whole label.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = Math.Clamp(value, 0f, 1f) };
    }

    internal IReadOnlyList<TextRun> Runs => _layout.Runs;

    /// <summary>Lays the text out for a canvas of <paramref name="scale"/> pixels per unit, when anything changed.</summary>
    internal bool EnsureLayout(float scale)
    {
        var box = RectTransform.Size;
        if (!_dirty && _laidOutBox == box && _laidOutScale == scale) return _font is not null;
        _dirty = false;
        _laidOutBox = box;
        _laidOutScale = scale;
        EnsureParsed();
        var pixels = box * scale;
        try
        {
            var fonts = GameObject.Engine.UI.Fonts;
            if (!_bestFit)
            {
                ShownFontSize = _fontSize;
                _font = fonts.Get((int)MathF.Round(_fontSize * scale), _bold);
                _layout.Build(_shown, _spans, _font, pixels, _wrap, _alignment);
                return true;
            }
            var min = Math.Min(_minSize, _maxSize);
            for (var size = Math.Max(_minSize, _maxSize); size >= min; size--)
            {
                ShownFontSize = size;
                _font = fonts.Get((int)MathF.Round(size * scale), _bold);
                if (_layout.Build(_shown, _spans, _font, pixels, _wrap, _alignment)) break;
            }
            return true;
        }
        catch (FileNotFoundException e)
        {
            _font = null;
            _layout.Runs.Clear();
            if (!_fontFailed) GameObject.Engine.Log.Error($"Label '{Name}' cannot show its text: {e.Message}");
            _fontFailed = true;
            return false;
        }
    }

    internal override void Emit(in UIDrawContext context)
    {
        var scale = context.Canvas.ScaleFactor;
        if (!EnsureLayout(scale) || _layout.Runs.Count == 0) return;
        var rect = RectTransform.Rect;
        var m = Transform.LocalToWorld;
        var canvas = context.Canvas;
        var topLeft = canvas.WorldToScreen(Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), m));
        var unitRight = canvas.WorldToScreen(Vector3.Transform(new Vector3(rect.X + 1f, rect.YMax, 0f), m));
        // Scale animations of the label or its parents stretch the laid-out text instead of laying it out again.
        var stretch = Vector2.Distance(topLeft, unitRight) / scale;
        foreach (var run in _layout.Runs)
        {
            var color = FinalColor(context, run.Color is { } own ? own with { A = own.A * Color.A } : Color);
            if (color.A <= 0f) continue;
            context.List.AddText(new DrawText(_font!, run.Text, topLeft + run.Offset * stretch, color, stretch));
        }
    }

    private void EnsureParsed()
    {
        if (!_parseDirty) return;
        _parseDirty = false;
        if (_richText && _text.Contains('<')) _shown = Markup.Parse(_text, _spans);
        else
        {
            _shown = _text;
            _spans.Clear();
            if (_text.Length > 0) _spans.Add(new ColorSpan(0, _text.Length, null));
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
        _parseDirty = true;
    }
}
