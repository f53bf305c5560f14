using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// A screw. At "PrepareGame" it finds the hole under it, hinges every plate and magnet it pierces and
/// punches a cut-out into each; a tap on its hole lifts it (a look only: the hinges stay), and every put-down
/// hinges it again to what lies around it where it stands.
/// </summary>
public class Nail : EventListenerBaseOnEnable, IAnimTrigger, ISavable, IInit
{
    /// <summary>Every enabled screw, in the order they were enabled.</summary>
    public static List<Nail> ListNail = new();

    public SpriteRenderer? sprRenderer;

    public Sprite? sprSelect;

    public Sprite? sprNormal;

    public Collider2D? col;

    public Rigidbody2D? rb;

    public readonly float radius = 0.1f;

    public readonly List<HingeJoint2D> lstJoints = new();

    public bool isSelecting;

    /// <summary>Taken off the board by the booster and fading out: no longer one of the board's screws.</summary>
    public bool IsRemoving { get; private set; }

    private readonly List<Collider2D> _around = new();

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void Init()
    {
        if (sprRenderer is not null) sprRenderer.Color = Color.White;
        if (rb is not null) rb.BodyType = RigidbodyType2D.Static;
        if (col is not null) col.Enabled = true;
        Reskin(PlayerData.PlayerSkin.currentSkinNail);
    }

    public void PrepareGame()
    {
        Slot.Under(new Vector2(Transform.Position.X, Transform.Position.Y))?.SendMessage("SetData", this);
        CheckBoard(true).Forget();
    }

    public void SelectNail()
    {
        if (!IsMine()) return;
        isSelecting = true;
        ChangeSkin();
        SavableTut.MoveOn(1);
    }

    public void DeSelectNail()
    {
        if (!IsMine()) return;
        isSelecting = false;
        ChangeSkin();
    }

    public void Trigger()
    {
        isSelecting = false;
        ChangeSkin();
        CheckBoard(false).Forget();
        SavableTut.MoveOn(1);
        EffectController.ShowEffect(MyKeys.Vfxs.NailDown, Transform.Position).Forget();
    }

    /// <summary>Hinges the screw to every plate and magnet around it (and, at the start, punches their cut-outs).</summary>
    public Task CheckBoard(bool addMask = false)
    {
        ClearJoint();
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        Physics2D.OverlapCircle(at, radius, _around);
        var cutOuts = new List<Task>();
        foreach (var other in _around)
        {
            if (!other.CompareTag(MyKeys.Tags.Board) && !other.CompareTag(MyKeys.Tags.Magnet)) continue;
            var joint = GameObject.AddComponent<HingeJoint2D>();
            joint.ConnectedBody = other.AttachedRigidbody;
            lstJoints.Add(joint);
            if (addMask) cutOuts.Add(PunchCutOut(other.Transform));
        }
        return Task.WhenAll(cutOuts);
    }

    public void ClearJoint()
    {
        foreach (var joint in lstJoints)
        {
            // Let go at once: the joint would otherwise drag its plate after the screw in this frame's physics step.
            joint.Enabled = false;
            EngineObject.Destroy(joint);
        }
        lstJoints.Clear();
    }

    public void ChangeSkin()
    {
        if (sprRenderer is not null) sprRenderer.Sprite = isSelecting ? sprSelect : sprNormal;
    }

    public void Reskin(int skinId)
    {
        if (skinId is < 10000 or > 19999) return;
        SinglePrivaton<ResourceController>.Instance.AddQueue(async data =>
        {
            if (data is null) return;
            sprNormal = await data.GetSkinNailDown(skinId);
            sprSelect = await data.GetSkinNailUp(skinId);
            ChangeSkin();
        });
    }

    /// <summary>Takes the screw off the board: its plates lose the hinge, it fades and falls through everything.
    /// A lifted screw takes the selection with it, so no tap can put it down or move it while it fades.</summary>
    public void Remove()
    {
        var lifted = IsMine();
        if (lifted) EventBus.DisposeData(MyKeys.Event.Game.SelectNail);
        SavableTut.ScrewTaken(Transform.Position, lifted);
        IsRemoving = true;
        ClearJoint();
        if (col is not null) col.Enabled = false;
        isSelecting = true;
        ChangeSkin();
        if (sprRenderer is not null) Tween.Fade(sprRenderer, 0f, 0.7f).OnComplete(() => ObjectPool.Despawn(GameObject));
        if (rb is not null) rb.BodyType = RigidbodyType2D.Dynamic;
        Transform.SetParent(null, worldPositionStays: true);
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.PrepareGame] = PrepareGame,
        [MyKeys.Event.Game.SelectNail] = SelectNail,
        [MyKeys.Event.Game.DeSelectNail] = DeSelectNail,
    };

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        col = GetComponent<Collider2D>();
        Reskin(PlayerData.PlayerSkin.currentSkinNail);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsRemoving = false;
        // A screw of the hint picture's copy is never one the player (or the remove booster) can reach.
        if (!LevelMap.IsInPassiveCopy(Transform)) ListNail.Add(this);
        PlayerSkin.onChangeSkin += Reskin;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ListNail.Remove(this);
        PlayerSkin.onChangeSkin -= Reskin;
    }

    private bool IsMine() => EventBus.GetData(MyKeys.Event.Game.SelectNail) is Slot selected
                             && EngineObject.IsAlive(selected) && ReferenceEquals(selected.goNail, GameObject);

    private async Task PunchCutOut(Transform piece)
    {
        var template = await A.Get<ObjectTemplate>(BoardPieces.HoleMask.Key)
                       ?? throw new InvalidOperationException("The cut-out template \"" + BoardPieces.HoleMask.Key + "\" is missing.");
        if (!EngineObject.IsAlive(piece)) return;
        var cutOut = ObjectPool.Spawn(template, piece)!;
        cutOut.Transform.Position = Transform.Position;
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => ListNail = new List<Nail>();
}
