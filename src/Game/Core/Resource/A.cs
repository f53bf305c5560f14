/// <summary>
/// Asset access by catalogue key. It records every key it has loaded and reports missing keys in the log;
/// its tasks never fail for a missing key, a missing component or a load error: they yield null.
/// </summary>
public static class A
{
    private const string NotFound = "Cannot find any addressable asset with prefab_key=";

    public static List<string> cacheAssets = new();

    /// <summary>The asset of type T under <paramref name="key"/>; for a component type, that component on the
    /// object template stored under the key (on the template itself, no copy is made).</summary>
    public static async Task<T?> Get<T>(string? key) where T : class
    {
        if (string.IsNullOrEmpty(key)) return null;
        if (!Catalogue.HasKey(key))
        {
            Log.Warning(NotFound + key);
            return null;
        }
        try
        {
            if (typeof(Component).IsAssignableFrom(typeof(T)))
            {
                var template = await Catalogue.LoadOrThrowAsync<ObjectTemplate>(key);
                var component = template?.Prototype.GetComponent<T>();
                if (component is null)
                {
                    Log.Error(NotFound + key);
                    return null;
                }
                CacheAsset(key);
                return component;
            }
            var asset = await Catalogue.LoadOrThrowAsync<T>(key);
            CacheAsset(key);
            return asset;
        }
        catch (Exception e)
        {
            Log.Error(NotFound + key + " and Exception: " + e.Message);
            return null;
        }
    }

    /// <summary>The sprite named <paramref name="spriteKey"/> of the atlas under <paramref name="atlasKey"/>;
    /// the task fails when there is no such atlas.</summary>
    public static async Task<Sprite?> GetSprite(string? atlasKey, string spriteKey)
    {
        var atlas = await Get<SpriteAtlas>(atlasKey ?? string.Empty)
            ?? throw new InvalidOperationException($"There is no sprite atlas under the key \"{atlasKey}\".");
        return atlas.GetSprite(spriteKey);
    }

    public static void CacheAsset(string key)
    {
        if (!cacheAssets.Contains(key)) cacheAssets.Add(key);
    }

    /// <summary>A copy of the asset under <paramref name="key"/> made under <paramref name="parent"/>.</summary>
    public static async Task<T?> Instantiate<T>(string key, Transform parent) where T : Component
    {
        var original = await Get<T>(key);
        if (original is null) return null;
        var template = await Catalogue.LoadAsync<ObjectTemplate>(key);
        return template?.Instantiate(parent).GetComponent<T>();
    }

    /// <summary>Releases every key loaded through this class, in order, then forgets them.</summary>
    public static void ClearAllCache()
    {
        foreach (var key in cacheAssets) Catalogue.Release(key);
        cacheAssets.Clear();
    }

    /// <summary>Collects what nothing references any more.</summary>
    public static void UnLoadUnUseResources() => Application.CollectGarbage();

    [ResetForNewRun]
    private static void ResetForNewRun() => cacheAssets = new List<string>();
}
