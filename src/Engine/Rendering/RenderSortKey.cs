namespace Rivet.Rendering;

/// <summary>Where a renderer or a mask bound sits in the drawing order: sorting layer, order in layer, creation.</summary>
internal readonly record struct RenderSortKey(int Layer, int Order, long Creation) : IComparable<RenderSortKey>
{
    public int CompareTo(RenderSortKey other)
    {
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        return Creation.CompareTo(other.Creation);
    }

    /// <summary>Same layer and order: what mask ranges look at.</summary>
    public bool SameDepth(RenderSortKey other) => Layer == other.Layer && Order == other.Order;
}
