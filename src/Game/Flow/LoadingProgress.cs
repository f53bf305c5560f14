using Rivet.Tweens;

namespace Vesko.G;

/// <summary>
/// The loading screen's bar: it creeps towards a third while the start-up gate works, then fills over the
/// loading wait that follows, so the player sees the game getting ready the whole time.
/// </summary>
public class LoadingProgress : Component
{
    private const float GateShare = 0.3f;
    private const float GateCreepSeconds = 1.5f;

    /// <summary>The bar's fill, stretched from the left edge to the progress.</summary>
    public RectTransform? fill;

    private float _shown;
    private Tweener? _tween;

    protected override void Start()
    {
        Show(0f);
        _tween = Tween.Value(0f, GateShare, GateCreepSeconds, Show).SetOwner(this).SetEase(Ease.OutCubic);
        SinglePrivaton<ResourceController>.Instance.AddQueue(_ =>
        {
            _tween?.Kill();
            _tween = Tween.Value(_shown, 1f, GameLoading.LoadingDelayMs / 1000f, Show).SetOwner(this).SetEase(Ease.Linear);
        });
    }

    private void Show(float progress)
    {
        _shown = progress;
        fill?.SetAnchors(Vector2.Zero, new Vector2(progress, 1f));
    }
}
