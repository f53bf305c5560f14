using Rivet.Objects;
using Vesko.G;

namespace ScrewGame.Content.Scenes;

/// <summary>The level chooser's scene; it holds only its camera until the chooser is built.</summary>
internal static class SelectLevelScene
{
    public static string Name => MyKeys.Scene.SelectLevel;

    public static void Build(Scene scene) => SceneCamera.Add();
}
