/// <summary>
/// Spawns pooled visual effects by their catalogue key (which is also their template's name) and keeps, per
/// key, the instances it spawned so that one can be returned to the pool through the same key.
/// </summary>
public static class EffectController
{
    private static Dictionary<string, EffectPackData> _dicEffects = new();

    /// <summary>Spawns the effect at a world position; with <paramref name="unique"/>, an effect already shown is
    /// returned instead of a new one. Null when there is no such effect.</summary>
    public static async Task<Transform?> ShowEffect(string effectName, Vector3 showPos, Quaternion direction = default, bool unique = false)
    {
        var template = await A.Get<ObjectTemplate>(effectName);
        if (template is null) return null;
        var pack = Pack(effectName);
        if (unique)
        {
            if (pack.lstEffect.Count > 0) return pack.lstEffect[0];
            if (pack.isRequesting) return null;
        }
        pack.isRequesting = true;
        var instance = ObjectPool.Spawn(template, showPos, direction);
        if (instance is not null) AddEffectToDic(effectName, instance.Transform);
        pack.isRequesting = false;
        return instance?.Transform;
    }

    /// <summary>Spawns the effect on an anchor, which it then follows, keeping its own local scale (so it takes the anchor's).</summary>
    public static async Task<Transform?> ShowEffect(string effectName, Transform showPos, Quaternion direction = default)
    {
        var instance = await ShowEffect(effectName, showPos.Position, direction, unique: false);
        if (instance is null) return null;
        var scale = instance.LocalScale;
        instance.SetParent(showPos, worldPositionStays: true);
        instance.LocalScale = scale;
        return instance;
    }

    /// <summary>Returns <paramref name="target"/> (or, without one, every listed instance of the key) to the pool.</summary>
    public static void HideEffect(string effectName, Transform? target = null) => RemoveEffectFromDic(effectName, target);

    private static void RemoveEffectFromDic(string name, Transform? target)
    {
        if (!_dicEffects.TryGetValue(name, out var pack)) return;
        if (EngineObject.IsAlive(target))
        {
            var index = pack.lstEffect.IndexOf(target);
            if (index < 0 || !EngineObject.IsAlive(pack.lstEffect[index])) return;
            // Unlisted before it goes back, so the end step that the despawn triggers finds nothing to return again.
            pack.lstEffect.RemoveAt(index);
            ObjectPool.Despawn(target.GameObject);
            return;
        }
        var all = pack.lstEffect.ToArray();
        pack.lstEffect.Clear();
        foreach (var fx in all) ObjectPool.Despawn(fx.GameObject);
    }

    private static void AddEffectToDic(string name, Transform fx) => Pack(name).lstEffect.Add(fx);

    private static EffectPackData Pack(string name)
    {
        if (_dicEffects.TryGetValue(name, out var pack)) return pack;
        pack = new EffectPackData();
        _dicEffects[name] = pack;
        return pack;
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => _dicEffects = new Dictionary<string, EffectPackData>();
}
