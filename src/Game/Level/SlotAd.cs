using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// An ad cover over a hole: at "PrepareGame" it finds its hole and becomes its child, and the hole asks for a
/// rewarded video on every tap. Paid away, it leaves the hole at once, drops and fades out, and goes back to the pool.
/// </summary>
public class SlotAd : EventListenerBaseOnEnable, ISavable, IInit, IAnimTrigger
{
    /// <summary>Seconds the paid-away cover takes to fade.</summary>
    public const float FadeSeconds = 1f;

    public Rigidbody2D? rb;

    public SpriteRenderer? sr;

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void Init() => Ready().Forget();

    public void PrepareGame() => FindHole().Forget();

    public void Trigger()
    {
        // Off the hole before the fade, so the paid hole takes taps at once and no second video is asked for.
        Transform.SetParent(Transform.Parent?.Parent, worldPositionStays: true);
        if (rb is not null) rb.BodyType = RigidbodyType2D.Dynamic;
        if (sr is null)
        {
            ObjectPool.Despawn(GameObject);
            return;
        }
        Tween.Fade(sr, 0f, FadeSeconds).OnComplete(() => ObjectPool.Despawn(GameObject));
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.PrepareGame] = PrepareGame,
    };

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        sr = GetComponent<SpriteRenderer>();
    }

    private async Task Ready()
    {
        while (rb is null || sr is null) await Wait.NextFrame();
        rb.BodyType = RigidbodyType2D.Kinematic;
        sr.Color = Color.White;
    }

    private async Task FindHole()
    {
        var template = await A.Get<ObjectTemplate>(GameObject.Name)
                       ?? throw new InvalidOperationException("The ad cover \"" + GameObject.Name + "\" has no template to take its offset from; it covers no hole.");
        if (!EngineObject.IsAlive(this)) return;
        var offset = template.Prototype.Transform.LocalPosition;
        Slot.Under(new Vector2(Transform.Position.X - offset.X, Transform.Position.Y - offset.Y))?.SendMessage("SetData", this);
    }
}
