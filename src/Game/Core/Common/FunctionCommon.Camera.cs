public static partial class FunctionCommon
{
    private static Camera? _cam;
    private static float _ratio;
    private static Vector2 _size;

    /// <summary>The main camera, looked up again whenever the cached one is gone; null when the scene has none.</summary>
    public static Camera? mainCam
    {
        get
        {
            if (!EngineObject.IsAlive(_cam)) _cam = Camera.Main;
            return _cam;
        }
    }

    /// <summary>The screen's aspect against 9:16, computed once while it is not 0.</summary>
    public static float newRatio
    {
        get
        {
            if (_ratio == 0f) _ratio = GameEngine.Current.Screen.Aspect / 0.5625f;
            return _ratio;
        }
    }

    /// <summary>The main camera's view in world units, computed once while it is zero.</summary>
    public static Vector2 camSize
    {
        get
        {
            if (_size == Vector2.Zero && mainCam is { } cam)
            {
                var height = cam.OrthographicSize * 2f;
                _size = new Vector2(height * GameEngine.Current.Screen.Aspect, height);
            }
            return _size;
        }
    }

    /// <summary>Whether <paramref name="target"/> lies within the main camera's view on the axes asked for.</summary>
    public static bool IsInsideCamView(Vector3 target, bool checkHor = true, bool checkVert = true)
    {
        var p = mainCam?.Transform.Position ?? Vector3.Zero;
        var size = camSize;
        if (checkHor && (target.X < p.X - size.X / 2f || target.X > p.X + size.X / 2f)) return false;
        if (checkVert) return target.Y >= p.Y - size.Y / 2f && target.Y <= p.Y + size.Y / 2f;
        return true;
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        _cam = null;
        _ratio = 0f;
        _size = Vector2.Zero;
    }
}
