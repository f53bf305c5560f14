namespace Vesko.G;

/// <summary>The game flow facade: item id kinds, the colours of rising and falling counts, object names.</summary>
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

    /// <summary>Whether <paramref name="thisId"/> is of the kind <paramref name="idCompare"/>: for the currency
    /// kind, any id below the skins; for any other kind, an id above the kind's own id within 10000 of a
    /// multiple of it (so the board kind 20000 leaves out the default board skin 20000 itself).</summary>
    public static bool IsThisType(int thisId, int idCompare)
        => idCompare == ID_CURRENCY ? thisId < ID_SKIN : idCompare < thisId && thisId % idCompare < 10000;

    /// <summary>An object's name without the suffixes the editor adds to copies of a template ("Plate (3)",
    /// "Plate(Clone)"): the text before the first blank, then before the first "(".</summary>
    public static string GetName(string objName)
    {
        var blank = objName.IndexOf(' ');
        var name = blank < 0 ? objName : objName[..blank];
        var bracket = name.IndexOf('(');
        return bracket < 0 ? name : name[..bracket];
    }
}
