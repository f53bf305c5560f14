namespace Vesko.G;

/// <summary>
/// A piece whose sprite's order and tint go into the level. The readers below first find the renderer when
/// <see cref="sr"/> is unset or destroyed (the first sprite renderer on the piece or its children) and answer
/// zeros when the piece has none.
/// </summary>
public interface ISavableSpriteRenderer : ISavable
{
    SpriteRenderer? sr { get; set; }

    /// <summary>Size of the renderer's sprite in world units.</summary>
    Vector2 Size => Renderer()?.Sprite?.Size ?? Vector2.Zero;

    /// <summary>Sorting order of the renderer.</summary>
    int Layer => Renderer()?.SortingOrder ?? 0;

    /// <summary>Sorting-layer name of the renderer.</summary>
    string LayerName => Renderer()?.SortingLayerName ?? string.Empty;

    /// <summary>Tint of the renderer.</summary>
    Color Color => Renderer()?.Color ?? Color.Clear;

    private SpriteRenderer? Renderer()
    {
        if (!EngineObject.IsAlive(sr)) sr = gameObject.GetComponentInChildren<SpriteRenderer>();
        return sr;
    }
}
