using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>
/// Arranges the active children of its object in rows of <see cref="Columns"/> cells of <see cref="CellSize"/>,
/// left to right and top down in sibling order, the block centred across the width (a row of five level buttons,
/// a grid of skins). With <see cref="FitHeight"/> its own height grows to hold every row, so a parent can scroll it.
/// The layout pass applies it before laying out the children, so spawned children line up the same frame.
/// </summary>
public sealed class GridLayout : Objects.Component
{
    private int _columns = 1;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Space kept free inside the edges: left, bottom, right, top.</summary>
    public BorderInsets Padding { get; set; }

    public int Columns
    {
        get => _columns;
        set => _columns = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A grid needs at least one column.");
    }

    public bool FitHeight { get; set; }

    /// <summary>The height that holds <paramref name="cells"/> cells.</summary>
    public float HeightFor(int cells)
    {
        var rows = (cells + _columns - 1) / _columns;
        return Padding.Top + Padding.Bottom + (rows == 0 ? 0f : rows * CellSize.Y + (rows - 1) * Spacing.Y);
    }

    internal void FitOwnHeight(RectTransform own)
    {
        if (!FitHeight) return;
        var height = HeightFor(CountActive());
        if (own.SizeDelta.Y != height && own.AnchorMin.Y == own.AnchorMax.Y) own.SizeDelta = own.SizeDelta with { Y = height };
    }

    /// <summary>Places the children inside <paramref name="own"/>, the object's local rectangle.</summary>
    internal void Arrange(in RectF own)
    {
        var count = CountActive();
        if (count == 0) return;
        var columns = Math.Min(_columns, count);
        var blockWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var inner = own.Width - Padding.Left - Padding.Right;
        var left = Padding.Left + (inner - blockWidth) * 0.5f;
        var topLeft = new Vector2(0f, 1f);
        var placed = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            var column = placed % _columns;
            var row = placed / _columns;
            placed++;
            if (rect.AnchorMin != topLeft || rect.AnchorMax != topLeft) rect.SetAnchors(topLeft, topLeft);
            rect.SizeDelta = CellSize;
            var pivot = rect.Pivot;
            rect.AnchoredPosition = new Vector2(
                left + column * (CellSize.X + Spacing.X) + pivot.X * CellSize.X,
                -(Padding.Top + row * (CellSize.Y + Spacing.Y) + (1f - pivot.Y) * CellSize.Y));
        }
    }

    private int CountActive()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is not null) count++;
        }
        return count;
    }
}
