namespace Vesko.G;

/// <summary>
/// One level as read from its text: the element records grouped by kind and template key, and the time limit.
/// A level text is a row of entries, each ending with <see cref="SPACE_DATA"/>: an element entry
/// "kind:templateKey~~{record json}||" or a scalar entry "time~~90||" / "level~~5||".
/// Every map lists its keys in the order they first appear in the text and each list keeps text order, which is
/// the order the level is built in. Once read, a level is shared and never changed.
/// </summary>
public sealed partial class LevelMapDataConvert
{
    public const string SPACE_DATA = "||";
    public const string SPACE_CONTENT = "~~";
    public const string SPACE_NAME = ":";
    public const string SPACE_TILE = "__";
    public const string SPACE_SPLIT = "..";

    /// <summary>The kinds of record an entry names, each read into its own map below (see <see cref="LevelRecordKinds"/>).</summary>
    public const string KindSavable = "savable";
    public const string KindSprite = "spr";
    public const string KindSlot = "slot";
    public const string KindHint = "hint";
    public const string KindTut = "tut";
    public const string KindBoard = "board";
    public const string KindMagnet = "magnet";
    private const string KindTime = "time";
    private const string KindLevel = "level";

    /// <summary>Screws, ad covers, the board frame: plain placements.</summary>
    public readonly OrderedDictionary<string, List<SavedTrans?>> dicSavable = new(StringComparer.Ordinal);

    /// <summary>Locks and keys.</summary>
    public readonly OrderedDictionary<string, List<SavedSprite?>> dicSpr = new(StringComparer.Ordinal);

    public readonly OrderedDictionary<string, List<SavedSlot?>> dicSlots = new(StringComparer.Ordinal);

    public readonly OrderedDictionary<string, List<SavedHint?>> dicHints = new(StringComparer.Ordinal);

    public readonly OrderedDictionary<string, List<SavedTut?>> dicTut = new(StringComparer.Ordinal);

    /// <summary>Plates.</summary>
    public readonly OrderedDictionary<string, List<SavedBoard?>> dicBoard = new(StringComparer.Ordinal);

    public readonly OrderedDictionary<string, List<SavedMagnet?>> dicMagnet = new(StringComparer.Ordinal);

    /// <summary>The text names at least one piece of any kind.</summary>
    public bool HasPieces
    {
        get
        {
            foreach (var kind in LevelRecordKinds.All)
            {
                if (!kind.IsEmptyIn(this)) return true;
            }
            return false;
        }
    }

    /// <summary>Time limit in seconds; 0 when the text has no "time" entry.</summary>
    public int time;

    /// <summary>The level number the text was written for; 0 when absent. Informative only.</summary>
    public int level;
}
