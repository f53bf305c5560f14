namespace Rivet.Rendering;

/// <summary>
/// A sprite-shaped mask. It acts on the sprite renderers (with a mask interaction) whose sorting position lies
/// in its range: above the back bound and up to the front bound, both taken as sorting layer and order.
/// A cut-out with front order 5 and back order 4 acts on exactly the renderers at order 5. Only the mask
/// sprite's opaque pixels mask (see <see cref="StencilMode.WriteMask"/>).
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>Where it sits in the rendering system's list of its kind.</summary>
    internal int RegistrySlot { get; set; } = -1;


    private RenderingSystem? _system;

    public Sprite? Sprite { get; set; }

    public string FrontSortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>The highest order the mask acts on (included).</summary>
    public int FrontSortingOrder { get; set; }

    public string BackSortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>The order just below the range (excluded).</summary>
    public int BackSortingOrder { get; set; } = -1;

    protected internal override void Awake() => _system = GameObject.Engine.Rendering;

    protected internal override void OnEnable() => _system?.Add(this);

    protected internal override void OnDisable() => _system?.Remove(this);

    /// <summary>True when the mask acts on a renderer drawn at this sorting position.</summary>
    internal bool Covers(RenderSortKey key, SortingLayers layers)
    {
        var front = new RenderSortKey(LayerValue(FrontSortingLayerName, layers), FrontSortingOrder, 0);
        var back = new RenderSortKey(LayerValue(BackSortingLayerName, layers), BackSortingOrder, 0);
        return Above(key, back) && !Above(key, front);
    }

    internal bool TryGetQuad(StencilMode mode, byte stencilRef, out DrawQuad quad)
    {
        if (Sprite is not { } sprite)
        {
            quad = default;
            return false;
        }
        quad = SpriteGeometry.Quad(sprite, Transform.LocalToWorld, false, false, Color.White, mode, stencilRef);
        return true;
    }

    private static bool Above(RenderSortKey key, RenderSortKey bound)
        => key.Layer != bound.Layer ? key.Layer > bound.Layer : key.Order > bound.Order;

    private static int LayerValue(string name, SortingLayers layers) => Math.Max(layers.ValueOf(name), 0);
}
