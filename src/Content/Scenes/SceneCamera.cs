namespace ScrewGame.Content.Scenes;

/// <summary>The main camera every scene has: the board's background colour, 9.6 world units above and below the centre.</summary>
internal static class SceneCamera
{
    public const float OrthographicSize = 9.6f;

    public static Camera Add()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.ClearColor = Palette.Background;
        camera.GameObject.AddComponent<CamMultiSize>();
        return camera;
    }
}
