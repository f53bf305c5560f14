using Rivet.Hosting;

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

    [ResetForNewRun]
    private static void ResetForNewRun() => onChangeSkin = Nothing;
}
