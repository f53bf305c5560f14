using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// A lock over a hole: at "PrepareGame" it finds the hole under it and becomes its child, and the hole answers
/// every tap with "Locked!!". A key of exactly its colour flies to it, vanishes, and the lock fades and drops
/// off the hole, which takes taps again from that moment.
/// </summary>
public class Lock : EventListenerBaseOnEnable, ISavableSpriteRenderer, IInit
{
    /// <summary>Seconds the key flies and, after it, seconds the lock fades.</summary>
    public const float OpenSeconds = 0.7f;

    public Rigidbody2D? rb;

    public SpriteRenderer? sr { get; set; }

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void Init()
    {
        if (rb is not null) rb.BodyType = RigidbodyType2D.Kinematic;
    }

    public void CheckSlot()
    {
        if (Slot.Under(new Vector2(Transform.Position.X, Transform.Position.Y)) is not { } hole) return;
        hole.SendMessage("SetData", this);
        Log.Info(">> lock slot " + hole.Name);
    }

    public void UnlockKey()
    {
        if (EventBus.GetData(MyKeys.Event.Game.UnlockKey) is not Key key || !EngineObject.IsAlive(key)) return;
        if (key.sr is not { } keySprite || sr is null || !SameColour(keySprite.Color, sr.Color)) return;
        Tween.Move(key.Transform, Transform.Position, OpenSeconds).OnComplete(() => Open(key));
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.PrepareGame] = CheckSlot,
        [MyKeys.Event.Game.UnlockKey] = UnlockKey,
    };

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        sr = GetComponent<SpriteRenderer>();
    }

    /// <summary>Colours match when the squared differences of their four channels add up to almost nothing.</summary>
    private static bool SameColour(Color a, Color b)
    {
        var difference = new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return difference.LengthSquared() < 1e-10f;
    }

    private void Open(Key key)
    {
        ObjectPool.Despawn(key.GameObject);
        if (sr is not null) Tween.Fade(sr, 0f, OpenSeconds);
        if (rb is not null) rb.BodyType = RigidbodyType2D.Dynamic;
        // Off the hole but still among the level's pieces, so it goes back to the pool with them.
        Transform.SetParent(Transform.Parent?.Parent, worldPositionStays: true);
    }
}
