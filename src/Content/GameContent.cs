using Rivet.Hosting;
using Rivet.Timing;
using ScrewGame.Content.Art;
using ScrewGame.Content.Audio;
using ScrewGame.Content.Chooser;
using ScrewGame.Content.Data;
using ScrewGame.Content.Effects;
using ScrewGame.Content.Level;
using ScrewGame.Content.Levels;
using ScrewGame.Content.Notices;
using ScrewGame.Content.Popups;
using ScrewGame.Content.Scenes;
using ScrewGame.Content.Settings;
using ScrewGame.Content.Tracking;

namespace ScrewGame.Content;

/// <summary>Everything the game's code names: the project settings, the catalogue's assets and the scenes.</summary>
public static class GameContent
{
    /// <summary>The scene a run starts in.</summary>
    public const string FirstScene = LoadingScene.Name;

    /// <summary>Registers the content with <paramref name="engine"/>; call once, before the first scene loads.
    /// <paramref name="levels"/> stands in for the shipped levels when given.</summary>
    public static void Register(GameEngine engine, LevelShelf? levels = null)
    {
        ProjectSettings.Apply(engine);
        var sprites = new ContentSprites();
        var art = new UiArt();
        var hintPicture = HintPopTemplate.CreatePicture();
        var catalogue = engine.Assets;
        AudioContent.Register(catalogue);
        ArtAtlases.Register(catalogue);
        EffectTemplates.Register(catalogue, sprites);
        PopupTemplates.Register(catalogue, sprites, art, hintPicture);
        TrackingTemplates.Register(catalogue);
        catalogue.RegisterTemplate(NoticeTemplate.Create(sprites));
        LevelTemplates.Register(catalogue);
        ChooserTemplates.Register(catalogue, sprites, art);
        var shelf = levels ?? LevelShelf.Shipped();
        shelf.Register(catalogue);
        catalogue.Register(D.Key, async () => await GameDataFile.LoadAsync(catalogue, new ContentCounts(shelf.LevelCount, shelf.EventLevelCount, ArtAtlases.LargestBackground())));
        engine.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, sprites));
        engine.Scenes.Register(SelectLevelScene.Name, scene => SelectLevelScene.Build(scene, sprites));
        engine.Scenes.Register(GamePlayScene.Name, scene => GamePlayScene.Build(scene, sprites, art, hintPicture));
    }

    /// <summary>Registers the content and loads the first scene: how a run begins.</summary>
    public static void Start(GameEngine engine, LevelShelf? levels = null)
    {
        Register(engine, levels);
        engine.Scenes.LoadSceneAsync(FirstScene).Forget();
    }

    /// <summary>Registers the content and starts only the start-up gate, in an empty scene: a run that a test or a
    /// tool takes into a level itself, without the loading screen's own choice.</summary>
    public static void StartWithoutScene(GameEngine engine, LevelShelf? levels = null)
    {
        Register(engine, levels);
        _ = SinglePrivaton<ResourceController>.Instance;
    }

    /// <summary>Registers the content and opens level <paramref name="level"/> as soon as the game is ready,
    /// without the loading screen: how a development build goes straight to a level.</summary>
    public static void StartAtLevel(GameEngine engine, int level, LevelShelf? levels = null)
    {
        StartWithoutScene(engine, levels);
        SinglePrivaton<ResourceController>.Instance.AddQueue(_ => LevelOpening.Open(level));
    }
}
