using Rivet.Pool;
using Rivet.Tweens;

namespace Vesko.G;

/// <summary>
/// A floating notice ("no internet connection", "Locked!!"): on "SetData" with a text its label rises by
/// <see cref="floatPosY"/> and fades out, both over <see cref="showTime"/> seconds that ignore the time scale,
/// and after <see cref="showTime"/> seconds of game time the notice goes back to the pool. A pooled notice
/// starts again from its label's resting place.
/// </summary>
public class TextNoti : Component, ISetData, IPoolable
{
    public Label? txtNoti;

    /// <summary>Seconds of the rise, of the fade and of the notice's stay.</summary>
    public float showTime = 1f;

    /// <summary>How far the label rises, in canvas units.</summary>
    public float floatPosY = 120f;

    private Vector2 _restingPosition;
    private Tweener? _rise;
    private Tweener? _fade;
    private Rivet.Timing.Timer? _stay;

    protected override void Awake()
    {
        if (txtNoti is null) return;
        txtNoti.Text = string.Empty;
        _restingPosition = LabelRect?.AnchoredPosition ?? Vector2.Zero;
    }

    private RectTransform? LabelRect => txtNoti?.GameObject.GetComponent<RectTransform>();

    public void SetData(object data)
    {
        if (txtNoti is null) return;
        if (data is string text) txtNoti.Text = text;

        StopSequence();
        var rect = LabelRect;
        if (rect is not null)
        {
            var startY = rect.AnchoredPosition.Y;
            _rise = Tween.Value(startY, startY + floatPosY, showTime, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y })
                .SetEase(Ease.Linear).SetUnscaled().SetOwner(this);
        }
        txtNoti.Alpha = 1f;
        _fade = Tween.Value(1f, 0f, showTime, a => txtNoti.Alpha = a).SetEase(Ease.Linear).SetUnscaled().SetOwner(this);
        _stay = Timers.Once(this, showTime, () => ObjectPool.Despawn(GameObject));
    }

    public void OnSpawn()
    {
        var rect = LabelRect;
        if (rect is not null) rect.AnchoredPosition = _restingPosition;
    }

    // A notice taken back early (a scene switch empties the pool) must not have its old timer send a
    // later notice back.
    public void OnDespawn() => StopSequence();

    private void StopSequence()
    {
        _rise?.Kill();
        _fade?.Kill();
        _stay?.Cancel();
    }
}
