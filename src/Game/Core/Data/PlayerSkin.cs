namespace Vesko.G;

/// <summary>The chosen screw and board skins.</summary>
public class PlayerSkin : BasePlayerData<PlayerSkin>
{
    public const int SkinNailDefault = 10001;
    public const int SkinBoardDefault = 20000;

    private static readonly Action<int> Nothing = static _ => { };

    public int currentSkinNail = SkinNailDefault;

    public int currentSkinBgBoard = SkinBoardDefault;

    /// <summary>Raised with the skin id on every <see cref="ChangeSkin"/>, before the save.</summary>
    public static event Action<int> onChangeSkin = Nothing;

    /// <summary>Chooses a screw skin (10000-19999) or a board skin (20000-29999); any other id changes neither
    /// but is still announced and saved.</summary>
    public void ChangeSkin(int skinId)
    {
        if (skinId is >= 10000 and <= 19999) currentSkinNail = skinId;
        else if (skinId is >= 20000 and <= 29999) currentSkinBgBoard = skinId;
        onChangeSkin(skinId);
        Save();
    }

    /// <summary>Puts a chosen skin that the data root does not know, or that the player does not own, back to the
    /// default of its kind with a warning (a screw of an unknown skin would be drawn with no picture at all);
    /// the other choice stays as it was.</summary>
    public void KeepToOwnedSkins(DSkinData skins, PlayerInventory inventory)
    {
        var nail = OwnedOrDefault(currentSkinNail, skins.lstSkinNail, inventory, "screw", SkinNailDefault);
        var board = OwnedOrDefault(currentSkinBgBoard, skins.lstSkinBoard, inventory, "board", SkinBoardDefault);
        if (nail == currentSkinNail && board == currentSkinBgBoard) return;
        currentSkinNail = nail;
        currentSkinBgBoard = board;
        Save();
    }

    private static int OwnedOrDefault(int chosen, List<int> known, PlayerInventory inventory, string kind, int defaultSkin)
    {
        if (chosen == defaultSkin) return chosen;
        var problem = !known.Contains(chosen) ? "is not a skin of the game"
            : inventory.GetQuantity(chosen) <= 0 ? "is not owned"
            : null;
        if (problem is null) return chosen;
        Log.Warning($"The chosen {kind} skin {chosen} {problem}; the default {kind} skin {defaultSkin} is used instead.");
        return defaultSkin;
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => onChangeSkin = Nothing;
}
