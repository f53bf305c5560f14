namespace Vesko.G;

/// <summary>
/// The root of a level ("Level_Sample"). Given a level text it freezes game time, spawns every piece of the
/// level as its own child from the piece's template, hands each piece its record one frame after its spawn,
/// then lets time run, waits 300 ms, announces "PrepareGame" (pieces attach to one another) and, a frame
/// later, "StartGame" with the parsed level. The passive copy of "SetDataSample" spawns the same pieces and
/// announces nothing.
/// </summary>
public class LevelMap : Component, ISetData
{
    /// <summary>Game-time milliseconds between the last spawn and "PrepareGame".</summary>
    public const int StartDelayMs = 300;

    /// <summary>The level being played: the parsed text of the last level built; null before the first one.</summary>
    public static LevelMapDataConvert? mapData;

    public int levelTime;

    /// <summary>The catalogue key of the text this root builds, named in the log when the level cannot be opened.</summary>
    public string levelKey = string.Empty;

    /// <summary>This root holds the passive copy of "SetDataSample": its pieces are pictures only.</summary>
    public bool isSample;

    /// <summary>Authoring-time folder of the level files: the one the data import counts them in.</summary>
    public static string Path => ImportSettings.Current.LevelFolder;

    /// <summary>The level number in the root's name ("Level_12" is 12).</summary>
    public int level => int.Parse(GameObject.Name.Split('_')[^1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The level file's name: the catalogue key of the level followed by ".json".</summary>
    public string FileName => string.Format("data_{0}{1}{2}.json",
        GameObject.Name.Contains("Event", StringComparison.Ordinal) ? "e_" : string.Empty,
        GameObject.Name.Contains("Boss", StringComparison.Ordinal) ? "b_" : string.Empty,
        level);

    public void SetData(object obj)
    {
        if (obj is not string text) return;
        isSample = false;
        Build(text).Forget();
    }

    public void SetDataSample(object obj)
    {
        if (obj is not string text) return;
        isSample = true;
        BuildSample(text).Forget();
    }

    /// <summary>Whether <paramref name="piece"/> stands in a passive copy of a level (the hint picture's).</summary>
    public static bool IsInPassiveCopy(Transform piece)
    {
        for (var t = piece.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<LevelMap>() is { } map) return map.isSample;
        }
        return false;
    }

    public void SetupMap(LevelMapDataConvert? mapData = null)
    {
        LevelMap.mapData = mapData;
        SinglePrivaton<ResourceController>.Instance.AddQueue(_ => StartLevel(mapData));
    }

    /// <summary>Parses <paramref name="json"/> and spawns every piece; null for an empty text.</summary>
    public async Task<LevelMapDataConvert?> LoadJson(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        var map = LevelMapDataConvert.FromJson(json);
        await Task.WhenAll(
            LoadSavables(map), LoadSprites(map), LoadSlot(map), LoadHint(map), LoadTut(map), LoadBoard(map), LoadMagnet(map));
        return map;
    }

    public Task LoadSavables(LevelMapDataConvert map) => LoadKind(LevelRecordKinds.Savable, map);

    public Task LoadSprites(LevelMapDataConvert map) => LoadKind(LevelRecordKinds.Sprite, map);

    public Task LoadSlot(LevelMapDataConvert map) => LoadKind(LevelRecordKinds.Slot, map);

    public Task LoadHint(LevelMapDataConvert map) => LoadKind(LevelRecordKinds.Hint, map);

    public Task LoadTut(LevelMapDataConvert map) => LoadKind(LevelRecordKinds.Tut, map);

    public Task LoadBoard(LevelMapDataConvert map) => LoadKind(LevelRecordKinds.Board, map);

    public Task LoadMagnet(LevelMapDataConvert map) => LoadKind(LevelRecordKinds.Magnet, map);

    /// <summary>Spawns one piece under the root, places it and sends it "SetData" with <paramref name="param"/>
    /// (or "Init" without one) a frame later.</summary>
    public GameObject LoadObj(ObjectTemplate template, SavedTrans saved, object? param = null)
    {
        var piece = ObjectPool.Spawn(template, Transform)!;
        piece.Transform.LocalPosition = saved.pos;
        piece.Transform.LocalScale = saved.scale;
        piece.Transform.Rotation = EulerAngles.ToQuaternion(saved.rot);
        Deliver(piece, param).Forget();
        return piece;
    }

    private async Task Build(string text)
    {
        Time.TimeScale = 0f;
        LevelMapDataConvert? map;
        try
        {
            map = await LoadJson(text);
        }
        catch (Exception e)
        {
            LevelLoadFailure.Leave($"the level \"{levelKey}\" could not be built: {e.Message}");
            return;
        }
        // Nothing to play is no level: it could never be won, only lost when its time runs out.
        if (map is null || !map.HasPieces)
        {
            LevelLoadFailure.Leave(map is null ? $"the level \"{levelKey}\" is empty" : $"the level \"{levelKey}\" holds no pieces");
            return;
        }
        LevelCheck.Report(Transform);
        SetupMap(map);
    }

    private async Task BuildSample(string text)
    {
        try
        {
            await LoadJson(text);
        }
        catch (Exception e)
        {
            Log.Error(">> the copy of the level could not be built: " + e.Message);
        }
    }

    private static async Task StartLevel(LevelMapDataConvert? map)
    {
        Time.TimeScale = 1f;
        await Wait.Delay(StartDelayMs);
        // A selection made in the level before names a hole the pool may hand out again in this one.
        EventBus.DisposeData(MyKeys.Event.Game.SelectNail);
        EventBus.Emit(MyKeys.Event.Game.PrepareGame);
        await Wait.NextFrame();
        GameFunction.CheckConnection(() => EventBus.Emit(MyKeys.Event.Game.StartGame, map));
    }

    /// <summary>Spawns every piece of <paramref name="kind"/>, its keys side by side.</summary>
    private Task LoadKind<T>(LevelRecordKind<T> kind, LevelMapDataConvert map) where T : SavedTrans
    {
        var byKey = kind.In(map);
        var loads = new List<Task>(byKey.Count);
        foreach (var (key, records) in byKey) loads.Add(LoadKey(key, records, kind.SendsRecord, kind.IsTinted));
        return Task.WhenAll(loads);
    }

    private async Task LoadKey<T>(string key, List<T?> records, bool withRecord, bool paint) where T : SavedTrans
    {
        var template = await A.Get<ObjectTemplate>(key);
        if (template is null)
        {
            Log.Warning(">>" + key + " not found");
            return;
        }
        // The root went back to the pool (the scene was left) while the template loaded.
        if (!GameObject.ActiveInHierarchy) return;
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i] ?? throw new InvalidDataException($"The level names \"{key}\" with an empty record (number {i + 1} of the key).");
            if (paint && template.Prototype.GetComponent<SpriteRenderer>() is null)
                throw new InvalidDataException($"The template \"{key}\" has no sprite renderer on its root to take the record's colour and order.");
            var piece = LoadObj(template, record, withRecord ? record : null);
            if (!paint) continue;
            var sprite = piece.GetComponent<SpriteRenderer>()!;
            var painted = (SavedSprite)(SavedTrans)record;
            sprite.Color = painted.color;
            sprite.SortingOrder = painted.layer;
        }
    }

    private static async Task Deliver(GameObject piece, object? param)
    {
        await Wait.NextFrame();
        if (!EngineObject.IsAlive(piece)) return;
        if (param is not null) piece.SendMessage("SetData", param, SendMessageOptions.DontRequireReceiver);
        else piece.SendMessage("Init", null, SendMessageOptions.DontRequireReceiver);
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => mapData = null;
}
