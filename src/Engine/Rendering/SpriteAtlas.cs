namespace Rivet.Rendering;

/// <summary>A set of sprites found by name, usually cut from one texture.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <exception cref="ArgumentException">When two sprites share a name.</exception>
    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(sprites);
        Name = name;
        foreach (var sprite in sprites)
        {
            ArgumentNullException.ThrowIfNull(sprite, nameof(sprites));
            if (!_sprites.TryAdd(sprite.Name, sprite))
                throw new ArgumentException($"The atlas '{name}' holds two sprites named '{sprite.Name}'.", nameof(sprites));
        }
    }

    public string Name { get; }

    public int SpriteCount => _sprites.Count;

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>The sprite named <paramref name="spriteName"/>; null when the atlas has none.</summary>
    public Sprite? GetSprite(string? spriteName) =>
        spriteName is not null && _sprites.TryGetValue(spriteName, out var sprite) ? sprite : null;

    public override string ToString() => Name;
}
