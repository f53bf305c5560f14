using Rivet.Hosting;
using Rivet.Timing;
using ScrewGame.Content.Audio;
using ScrewGame.Content.Data;
using ScrewGame.Content.Effects;
using ScrewGame.Content.Popups;
using ScrewGame.Content.Scenes;
using ScrewGame.Content.Settings;
using Vesko.G;

namespace ScrewGame.Content;

/// <summary>Everything the game's code names: the project settings, the catalogue's assets and the scenes.</summary>
public static class GameContent
{
    /// <summary>The scene a run starts in.</summary>
    public const string FirstScene = LoadingScene.Name;

    /// <summary>Registers the content with <paramref name="engine"/>; call once, before the first scene loads.</summary>
    public static void Register(GameEngine engine)
    {
        ProjectSettings.Apply(engine);
        var sprites = new ContentSprites();
        var catalogue = engine.Assets;
        AudioContent.Register(catalogue);
        EffectTemplates.Register(catalogue, sprites);
        PopupTemplates.Register(catalogue, sprites);
        var counts = new ContentCounts(Levels: 0, EventLevels: 0, Backgrounds: 0);
        catalogue.Register(D.Key, async () => await GameDataFile.LoadAsync(catalogue, counts));
        engine.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, sprites));
        engine.Scenes.Register(SelectLevelScene.Name, SelectLevelScene.Build);
    }

    /// <summary>Registers the content and loads the first scene: how a run begins.</summary>
    public static void Start(GameEngine engine)
    {
        Register(engine);
        engine.Scenes.LoadSceneAsync(FirstScene).Forget();
    }
}
