/// <summary>Widens or narrows its camera's view by the screen's shape, once per run: a 9:16 screen keeps the
/// authored size, a narrower one sees more of the world, one between 9:16 and square sees a little less.</summary>
public class CamMultiSize : Component
{
    private const float PortraitRatio = 0.5625f;
    private const float MiddleBandFactor = 1.2f;

    private static float _ratio;

    /// <summary>The divisor of the orthographic size, computed at the first use in a run.</summary>
    public static float newRatio
    {
        get
        {
            if (_ratio != 0f) return _ratio;
            var screen = GameEngine.Current.Screen;
            var r = (float)screen.Width / screen.Height;
            _ratio = r >= 1f ? 1f : r <= PortraitRatio ? r / PortraitRatio : r / PortraitRatio / MiddleBandFactor;
            return _ratio;
        }
    }

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera is not null) camera.OrthographicSize /= newRatio;
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => _ratio = 0f;
}
