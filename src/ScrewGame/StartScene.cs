using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.Timing;

namespace ScrewGame;

/// <summary>What the window opens on: a scene with the main camera over the board's background colour.</summary>
public static class StartScene
{
    public const string Name = "Start";

    /// <summary>The colour behind everything, a dark slate blue.</summary>
    public static readonly Color Background = Color.FromBytes(0x22, 0x2B, 0x3A);

    public static void Open(GameEngine engine)
    {
        engine.Scenes.Register(Name, Build);
        engine.Scenes.LoadSceneAsync(Name).Forget();
    }

    private static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.ClearColor = Background;
    }
}
