/// <summary>Gives the canvas on its object, which survives scene loads, the new scene's main camera after each
/// switch; a canvas whose camera still lives keeps it.</summary>
public class CamFinderForCanvas : Component
{
    private Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        GameEngine.Current.Scenes.ActiveSceneChanged += Search;
    }

    protected override void OnDestroy() => GameEngine.Current.Scenes.ActiveSceneChanged -= Search;

    private void Search(Scene oldScene, Scene newScene)
    {
        if (EngineObject.IsAlive(_canvas) && _canvas.WorldCamera is null) _canvas.WorldCamera = FunctionCommon.mainCam;
    }
}
