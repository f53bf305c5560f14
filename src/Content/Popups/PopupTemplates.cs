/*
 * Enters the popup templates in the catalogue, each under the key its ObjectTemplate carries. The
 * leaderboard and skin families are looped over because they also yield a row or cell template,
 * keyed from MyKeys.Prefabs.
 */
using Rivet.Assets;

namespace ScrewGame.Content.Popups;

/// <summary>Registers every popup template under its class name, one family per file.</summary>
internal static class PopupTemplates
{
    public static void Register(AssetCatalogue catalogue, ContentSprites sprites, UiArt art, RenderTexture hintPicture)
    {
        catalogue.RegisterTemplate(LoadingPopTemplate.Create(sprites));
        foreach (var template in WinPopTemplates.Create(sprites)) catalogue.RegisterTemplate(template);
        catalogue.RegisterTemplate(LosePopTemplate.Create(sprites));
        foreach (var template in LeaderboardPopTemplates.Create(sprites, art)) catalogue.RegisterTemplate(template);
        catalogue.RegisterTemplate(RatePopTemplate.Create(sprites, art));
        catalogue.RegisterTemplate(ThanksPopTemplate.Create(sprites, art));
        catalogue.RegisterTemplate(SettingPopTemplate.Create(sprites, art));
        catalogue.RegisterTemplate(NoInternetPopTemplate.Create(sprites, art));
        // The texture is passed in, not created here, because the popup must show the same one the
        // hint camera draws into.
        catalogue.RegisterTemplate(HintPopTemplate.Create(sprites, hintPicture));
        foreach (var template in SkinPopTemplates.Create(sprites, art)) catalogue.RegisterTemplate(template);
    }
}
