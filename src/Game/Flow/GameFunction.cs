namespace Vesko.G;

/// <summary>
/// The game flow facade: starting a level, the win sequence, rewarded videos, floating notices, the
/// connection gate, and small helpers on item ids and object names. Main thread only.
/// </summary>
public static partial class GameFunction
{
    public static readonly int BOSS_LEVEL = 10000;
    public static readonly int ID_CURRENCY = 1000;
    public static readonly int ID_CURRENCY_GOLD = 1001;
    public static readonly int ID_CURRENCY_ENERGY = 1002;
    public static readonly int ID_CURRENCY_GEM = 1003;
    public static readonly int ID_SKIN = 10000;
    public static readonly int ID_CHARACTER_ENEMY = 20000;
    public static readonly int ID_WEAPON = 30000;
    public static readonly string COLOR_HEX_BLUE = "#04B1FF";
    public static readonly string COLOR_HEX_GREEN = "#67D22E";
    public static readonly string COLOR_HEX_RED = "#DD1818";

    private static GameObject? _hintCam;
    private static Transform? _canvasText;
    private static Transform? _canvasFG;

    /// <summary>The play scene's camera that films the hint copy of the level (the object tagged "HintCam").</summary>
    public static GameObject? HintCam => EngineObject.IsAlive(_hintCam) ? _hintCam : _hintCam = GameObject.FindWithTag(HintPop.CameraTag);

    public static Transform? CanvasText => EngineObject.IsAlive(_canvasText) ? _canvasText : _canvasText = GameObject.FindWithTag("CanvasText")?.Transform;

    public static Transform? CanvasFG => EngineObject.IsAlive(_canvasFG) ? _canvasFG : _canvasFG = GameObject.FindWithTag("CanvasFG")?.Transform;

    /// <summary>Whether <paramref name="thisId"/> is of the kind <paramref name="idCompare"/>: for the currency
    /// kind, any id below the skins; for any other kind, an id above the kind's own id within 10000 of a
    /// multiple of it (so the board kind 20000 leaves out the default board skin 20000 itself).</summary>
    public static bool IsThisType(int thisId, int idCompare)
        => idCompare == ID_CURRENCY ? thisId < ID_SKIN : idCompare < thisId && thisId % idCompare < 10000;

    /// <summary>The number of a skin within its kind: 20002 gives 2.</summary>
    public static int GetID(int characterId) => characterId % ID_SKIN;

    /// <summary>An object's name without the suffixes the editor adds to copies of a template ("Plate (3)",
    /// "Plate(Clone)"): the text before the first blank, then before the first "(".</summary>
    public static string GetName(string objName)
    {
        var blank = objName.IndexOf(' ');
        var name = blank < 0 ? objName : objName[..blank];
        var bracket = name.IndexOf('(');
        return bracket < 0 ? name : name[..bracket];
    }

    /// <summary>The id in an object's name: the number after the first "_" ("skin_3" gives 3), or the whole
    /// name as a number; 0 when that is not a number.</summary>
    public static int GetCharacterID(string objName)
    {
        var name = GetName(objName);
        var underscore = name.IndexOf('_');
        var digits = underscore < 0 ? name : name[(underscore + 1)..];
        var end = digits.IndexOf('_');
        return int.TryParse(end < 0 ? digits : digits[..end], out var id) ? id : 0;
    }

    public static bool IsBossLevel() => PlayerData.PlayerDataTemp.levelCurrent % BOSS_LEVEL == 0;

    public static bool IsCanShowBossButton()
    {
        var level = PlayerData.PlayerDataTemp.levelCurrent;
        return level % BOSS_LEVEL + 1 == BOSS_LEVEL && PlayerData.PlayerInfo.levelPassed == level;
    }

    /// <summary>A count for a small label: 999, 1K, 25M, 3B (truncated, never rounded up).</summary>
    public static string FormatNumber(long value)
    {
        if (value < 1000) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var f = (float)value;
        if (f >= 1e9f) return Truncated(f / 1e9f) + "B";
        return value < 1000000 ? Truncated(f / 1e3f) + "K" : Truncated(f / 1e6f) + "M";
    }

    private static string Truncated(float f) => ((long)f).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [ResetForNewRun]
    private static void ResetCaches()
    {
        _hintCam = null;
        _canvasText = null;
        _canvasFG = null;
    }
}
