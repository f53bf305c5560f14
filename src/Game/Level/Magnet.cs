using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// A magnet: pinned by screws like a plate but no target of the level, kinematic until "StartGame" and then
/// hanging on its screws or falling. Its record sizes its range object and the circle of its pull; the pull
/// itself is the work of the effector of its template.
/// </summary>
public class Magnet : EventListenerBaseOnEnable, ISavableMagnet, ISetData
{
    public Rigidbody2D? rb;

    public CircleCollider2D? col;

    /// <summary>The pull circle's radius as the template has it.</summary>
    public float radius;

    /// <summary>How many children the template gives a magnet (the range and the pull); cut-outs come after them.</summary>
    public int ownChildren = 2;

    /// <summary>The range object, the magnet's first child.</summary>
    public Transform range => Transform.GetChild(0);

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void SetData(object data)
    {
        ResetState();
        if (data is not SavedMagnet record) return;
        range.LocalScale = record.range.scale;
        if (col is not null) col.Radius = radius * record.range.scale.X;
    }

    /// <summary>Kinematic again, without the cut-outs of its last level.</summary>
    public void ResetState()
    {
        if (rb is not null) rb.BodyType = RigidbodyType2D.Kinematic;
        FunctionCommon.DeleteAllChild(Transform, ownChildren, 0);
    }

    public void StartGame()
    {
        if (rb is not null) rb.BodyType = RigidbodyType2D.Dynamic;
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.StartGame] = StartGame,
    };

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        col = GetComponentInChildren<CircleCollider2D>();
        if (col is not null) radius = col.Radius;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetState();
        if (rb is not null) rb.Velocity = System.Numerics.Vector2.Zero;
    }
}
