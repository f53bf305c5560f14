namespace Vesko.G;

/// <summary>
/// Frames the level on its camera when the level prepares: the board's pieces fill the width of the screen or
/// the height between the caption and the booster bar, whichever comes first, and a small level is not blown up
/// past <see cref="MinimumSize"/>.
/// </summary>
public class LevelCameraFit : EventListenerBaseOnEnable
{
    /// <summary>The least half-height in world units: a level of two holes still looks like a board.</summary>
    public float MinimumSize = 5.5f;

    /// <summary>The space kept free around the pieces, in world units: the board frame's rim is drawn inside its picture.</summary>
    public float Margin = 0.2f;

    /// <summary>The share of the screen's height at its top that the caption and the countdown use.</summary>
    public float TopShare = 0.16f;

    /// <summary>The share of the screen's height at its bottom that the booster bar uses.</summary>
    public float BottomShare;

    private readonly List<SpriteRenderer> _renderers = new();

    public void PrepareGame()
    {
        var camera = GetComponent<Camera>();
        var level = LevelController.Instance?.GetComponentInChildren<LevelMap>();
        if (camera is null || level is null) return;
        _renderers.Clear();
        level.GameObject.GetComponentsInChildren(_renderers);
        if (_renderers.Count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in _renderers)
        {
            if (renderer.Sprite is not { } sprite) continue;
            var at = new Vector2(renderer.Transform.Position.X, renderer.Transform.Position.Y);
            var half = sprite.Size * 0.5f * MathF.Max(renderer.Transform.LossyScale.X, renderer.Transform.LossyScale.Y);
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }
        var extent = (max - min) / 2f + new Vector2(Margin);
        // The height is shared with the caption and the booster bar; the width is the screen's own.
        var size = MathF.Max(MinimumSize, MathF.Max(extent.Y / (1f - TopShare - BottomShare), extent.X / camera.Aspect));
        camera.OrthographicSize = size;
        var centre = (min + max) / 2f;
        // The board sits in the part of the screen between the caption and the booster bar.
        camera.Transform.Position = new Vector3(centre.X, centre.Y + size * (TopShare - BottomShare), camera.Transform.Position.Z);
    }

    protected override Dictionary<string, Action> GetListEvents() => new() { [MyKeys.Event.Game.PrepareGame] = PrepareGame };
}
