using Rivet.Assets;

namespace ScrewGame.Content.Popups;

/// <summary>Registers every popup template under its class name, one family per file.</summary>
internal static class PopupTemplates
{
    public static void Register(AssetCatalogue catalogue, ContentSprites sprites)
    {
        catalogue.RegisterTemplate(LoadingPopTemplate.Create(sprites));
        foreach (var template in WinPopTemplates.Create(sprites)) catalogue.RegisterTemplate(template);
        catalogue.RegisterTemplate(LosePopTemplate.Create(sprites));
    }
}
