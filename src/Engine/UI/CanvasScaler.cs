namespace Rivet.UI;

/// <summary>Scales a canvas with the screen size from a reference resolution, so a layout made for
/// 1080 x 1920 reference pixels fits any screen. Read by the <see cref="Canvas"/> on its object.</summary>
public sealed class CanvasScaler : Objects.Component
{
    private Vector2 _referenceResolution = new(1080f, 1920f);
    private float _matchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            _referenceResolution = value;
        }
    }

    /// <summary>Expand unless set: every screen of the game keeps its whole 1080 x 1920 layout visible.</summary>
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>For <see cref="UI.ScreenMatchMode.MatchWidthOrHeight"/>: 0 fits the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        var x = screenWidth / _referenceResolution.X;
        var y = screenHeight / _referenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(x, y),
            ScreenMatchMode.Shrink => MathF.Max(x, y),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(x), MathF.Log2(y), _matchWidthOrHeight)),
        };
    }
}
