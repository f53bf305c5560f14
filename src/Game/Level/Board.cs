/*
 * Takes a pooled plate through a level. SetData clears leftovers and rebuilds the bomb from the
 * saved record, the bus calls PrepareGame and StartGame through GetListEvents, and disabling
 * resets the body for the next spawn. In between, collisions drive it: currentBomb, set by Setup,
 * decides whether a touch on the same layer starts a blast.
 */
using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// A plate: kinematic while the level is set up, on the physics layer of its depth from "PrepareGame", and
/// dynamic from "StartGame", when it swings on the screws that hinge it and falls once none is left. A plate
/// carrying a bomb that touches a plate of its own depth blows up both.
/// </summary>
public class Board : EventListenerBaseOnEnable, ISavableBoard, ISetData, ICollisionEnter2D
{
    public Transform? currentBomb;

    public Rigidbody2D? rb;

    public SpriteRenderer? sr { get; set; }

    public Transform? bomb => GetComponentInChildren<Bomb>()?.Transform;

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void SetData(object data) => Setup(data).Forget();

    public void ResetState()
    {
        if (rb is not null) rb.BodyType = RigidbodyType2D.Kinematic;
        FunctionCommon.DeleteAllChild(Transform, 0, 0);
    }

    public void PrepareGame()
    {
        // The layer is derived from the sorting order, so that order must be set before this
        // event; the same-layer test in OnCollisionEnter2D depends on it.
        if (sr is not null) GameObject.Layer = MyKeys.Layer.Board(sr.SortingOrder);
    }

    public void StartGame()
    {
        if (rb is not null) rb.BodyType = RigidbodyType2D.Dynamic;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        SoundController.PlayEffect(MyKeys.Sounds.Metal_Hit);
        if (EngineObject.IsAlive(currentBomb) && collision.GameObject.Layer == GameObject.Layer) BlowUpWith(collision.GameObject).Forget();
    }

    public void ActiveBomb()
    {
        // Read before the despawn, because the effect is placed once the plate is back in the
        // pool.
        var at = Transform.Position;
        ObjectPool.Despawn(GameObject);
        Log.Info(">>> boom");
        EffectController.ShowEffect(MyKeys.Vfxs.Boom, at).Forget();
        SoundController.PlayAudio(MyKeys.Sounds.Bomb, isLoop: false, isUnique: true, group: SoundController.GroupSoundFx).Forget();
        // Each plate reports its own removal, so a blast that takes two emits this twice.
        EventBus.Emit(MyKeys.Event.Game.RemoveTarget);
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.StartGame] = StartGame,
        [MyKeys.Event.Game.PrepareGame] = PrepareGame,
    };

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        sr = GetComponent<SpriteRenderer>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetState();
        if (rb is not null)
        {
            // Without this, a plate spawned again could start with the motion it left with.
            rb.Velocity = System.Numerics.Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
    }

    private async Task Setup(object data)
    {
        ResetState();
        // A squared scale length under 1e-10 counts as no bomb: scale (0,0,0) gives 0 and stops
        // here, (1,1,1) gives 3 and goes on.
        if (data is not SavedBoard record || record.bomb is not { } placed || System.Numerics.Vector3.DistanceSquared(placed.scale, System.Numerics.Vector3.Zero) < 1e-10f)
        {
            currentBomb = null;
            return;
        }
        var template = await A.Get<ObjectTemplate>(BoardPieces.Bomb.Key)
                       ?? throw new InvalidOperationException("The bomb template \"" + BoardPieces.Bomb.Key + "\" is missing; the plate carries none.");
        var spawned = ObjectPool.Spawn(template, Transform)!;
        currentBomb = spawned.Transform;
        currentBomb.Position = placed.pos;
        currentBomb.LocalScale = placed.scale;
        currentBomb.Rotation = EulerAngles.ToQuaternion(placed.rot);
    }

    private async Task BlowUpWith(GameObject other)
    {
        other.SendMessage(nameof(ActiveBomb));
        await Wait.NextFrame();
        // The plate may have lost its bomb during the wait; stopping here avoids a second despawn
        // and count.
        if (!EngineObject.IsAlive(currentBomb)) return;
        ActiveBomb();
        currentBomb = null;
    }
}
