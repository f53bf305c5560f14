using System.Reflection;
using Vesko.G;

/// <summary>
/// The data root "GameData": the currencies, the win, lose and boss effects, the rival names, the level and
/// background counts and the skin ids. Loaded once, cached for the run, read only (but for the level totals
/// it copies into <see cref="DLevelData"/> when it loads).
/// </summary>
public class D
{
    public const string Key = "GameData";

    private static D? _instance;

    public DCurrency dCurrency = new();
    public DEmoji dEmoji = new();
    public DLeaderboardData dLeaderboardData = new();
    public DLevelData dLevelData = new();
    public DSkinData dSkinData = new();

    /// <summary>The cached root, or a fresh load of it (null when that fails; the next call tries again).</summary>
    public static async Task<D?> GetInstance()
    {
        if (_instance is not null) return _instance;
        _instance = await A.Get<D>(Key);
        _instance?.InitAllData();
        return _instance;
    }

    /// <summary>Runs the run-time set-up of every table that has one, in field order.</summary>
    public void InitAllData()
    {
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(this) is IDataPublic table) table.InitData();
        }
    }

    /// <summary>
    /// The authoring-time refill: every table with a source refills from it, in field order. A table's
    /// error stops the refill there; the tables after it keep their content.
    /// </summary>
    public void LoadAllGSheet()
    {
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(this) is IDataGSheet table) table.LoadGSheet();
        }
    }

    public CurrencyData? GetCurrencyData(int id) => dCurrency.currencyDatas.GetValueOrDefault(id);

    public GameObject? ShowEffectWin() => ShowEffect(dEmoji.effectWin);

    public GameObject? ShowEffectLose() => ShowEffect(dEmoji.effectLose);

    public GameObject? ShowEffectBoss() => ShowEffect(dEmoji.effectBoss);

    /// <summary>The leaderboard score of winning <paramref name="level"/>: the time limit of the level being
    /// played plus a hundred per level (0 for the time while no level has been built).</summary>
    public int CalcRank(int level) => (LevelMap.mapData?.time ?? 0) + level * 100;

    public string GetRandomFakeName() => FunctionCommon.LoadRandom(dLeaderboardData.lstNameFake);

    /// <summary>The sprite of a screw of skin <paramref name="skin"/> set in a hole ("{id}_1"); an unknown skin asks for "0_1".</summary>
    public Task<Sprite?> GetSkinNailDown(int skin) => MyKeys.Atlas.GetSprite(MyKeys.Atlas.NailSkin, string.Format("{0}_1", KnownSkin(skin)));

    /// <summary>The sprite of a lifted screw of skin <paramref name="skin"/> ("{id}_2").</summary>
    public Task<Sprite?> GetSkinNailUp(int skin) => MyKeys.Atlas.GetSprite(MyKeys.Atlas.NailSkin, string.Format("{0}_2", KnownSkin(skin)));

    public List<int> GetListSkinNail() => dSkinData.lstSkinNail;

    /// <summary>A skin the player does not own, of the board kind on the event track and of the screw kind
    /// otherwise; 0 when every one is owned.</summary>
    public int GetRandomSkinLock()
    {
        var skins = PlayerData.PlayerDataTemp.levelMode != 0 ? dSkinData.lstSkinBoard : dSkinData.lstSkinNail;
        return FunctionCommon.LoadRandom(skins, id => PlayerData.PlayerInventory.GetQuantity(id) <= 0);
    }

    private int KnownSkin(int skin) => dSkinData.lstSkinNail.Contains(skin) ? skin : 0;

    private static GameObject? ShowEffect(List<ObjectTemplate> effects)
        => effects.Count == 0 ? null : ObjectPool.Spawn(FunctionCommon.LoadRandom(effects));

    [ResetForNewRun]
    private static void ResetForNewRun() => _instance = null;
}
