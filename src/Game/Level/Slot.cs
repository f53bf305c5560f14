using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// A hole of the board. It holds a screw, a lock or an ad cover as a child, known by the child's name, and
/// takes the player's taps: lift a screw, put it back, move the lifted screw here when no plate blocks the
/// hole. The lifted screw is the data of "SelectNail": the hole that holds it.
/// </summary>
public class Slot : Component, ISavableSlot, ISetData
{
    /// <summary>How far around a hole's centre the move rule looks for plates and cut-outs.</summary>
    public const float ProbeRadius = 0.1f;

    public GameObject? goLock;

    public GameObject? goNail;

    public GameObject? goAd;

    private readonly List<Collider2D> _masks = new();
    private readonly List<Collider2D> _covers = new();
    private ButtonWorldClick? _btn;

    /// <summary>The hole whose tap target lies under <paramref name="point"/> on the board, or null: how a screw,
    /// a lock or an ad cover finds the hole it is placed on.</summary>
    public static GameObject? Under(Vector2 point) => Physics2D.Raycast(point, Vector2.Zero, 1f, MyKeys.Layer.Mask.Slot).Collider?.GameObject;

    public bool IsLock => HasChild(BoardPieces.Lock.Key);

    public bool HasNail => HasChild(BoardPieces.Screw.Key);

    public bool HasAd => HasChild(BoardPieces.Ad.Key);

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void SetData(object data)
    {
        switch (data)
        {
            case Nail nail:
                goNail = nail.GameObject;
                goNail.Transform.SetParent(Transform, worldPositionStays: true);
                break;
            case Lock padlock:
                goLock = padlock.GameObject;
                goLock.Transform.SetParent(Transform, worldPositionStays: true);
                break;
            case SlotAd cover:
                goAd = cover.GameObject;
                goAd.Transform.SetParent(Transform, worldPositionStays: true);
                break;
        }
    }

    public void OnClick()
    {
        var at = Transform.Position;
        if (HasAd)
        {
            GameFunction.ShowReward("slot_ad", PayAwayCover, new Vector2(at.X, at.Y));
            return;
        }
        if (IsLock)
        {
            GameFunction.ShowNotiText("Locked!!", at);
            Log.Info(">> Locked");
            return;
        }
        if (EventBus.GetData(MyKeys.Event.Game.SelectNail) is Slot selected && EngineObject.IsAlive(selected))
        {
            var screw = selected.goNail;
            if (ReferenceEquals(selected, this))
            {
                Log.Info(">> same");
                screw?.SendMessage("Trigger");
                EventBus.DisposeData(MyKeys.Event.Game.SelectNail);
                return;
            }
            if (!HasNail)
            {
                TryMoveHere(selected, screw);
                return;
            }
            EventBus.Emit(MyKeys.Event.Game.DeSelectNail, selected);
        }
        if (!HasNail) return;
        Log.Info(">> Select Nail");
        EventBus.Emit(MyKeys.Event.Game.SelectNail, this);
    }

    protected override void Awake()
    {
        _btn = GetComponent<ButtonWorldClick>();
        _btn?.SetListener(OnClick, null);
    }

    protected override void OnDisable()
    {
        DespawnHeld(goNail);
        DespawnHeld(goLock);
    }

    private void PayAwayCover()
    {
        if (!EngineObject.IsAlive(goAd)) return;
        goAd.SendMessage("Trigger");
        goAd = null;
    }

    private void TryMoveHere(Slot selected, GameObject? screw)
    {
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        var masks = Physics2D.OverlapCircle(at, ProbeRadius, _masks, MyKeys.Layer.Mask.SlotMask);
        Physics2D.OverlapCircle(at, ProbeRadius, _covers);
        var plates = 0;
        var everyPlateCut = true;
        foreach (var cover in _covers)
        {
            if (cover.GameObject.GetComponent<Board>() is null) continue;
            plates++;
            everyPlateCut &= HasOwnCutOut(cover.Transform);
        }
        if (plates != masks - 1 || !everyPlateCut)
        {
            Log.Info(string.Format(">> block {0} {1}", plates, masks - 1));
            screw?.SendMessage("Trigger");
            EventBus.DisposeData(MyKeys.Event.Game.SelectNail);
            return;
        }
        Log.Info(string.Format(">> non block {0} {1}", masks - 1, masks - 1));
        if (screw is not null)
        {
            screw.Transform.SetParent(Transform, worldPositionStays: true);
            screw.Transform.LocalPosition = Vector3.Zero;
            screw.SendMessage("Trigger");
        }
        goNail = screw;
        selected.goNail = null;
        EventBus.DisposeData(MyKeys.Event.Game.SelectNail);
        Log.Info(">> Moved");
    }

    /// <summary>Whether one of the cut-outs found at this hole belongs to <paramref name="plate"/>: a magnet's
    /// cut-out under another plate does not open that plate.</summary>
    private bool HasOwnCutOut(Transform plate)
    {
        foreach (var mask in _masks)
        {
            if (ReferenceEquals(mask.Transform.Parent, plate)) return true;
        }
        return false;
    }

    private bool HasChild(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.Name == name) return true;
        }
        return false;
    }

    private void DespawnHeld(GameObject? held)
    {
        if (EngineObject.IsAlive(held) && held.ActiveSelf && ReferenceEquals(held.Transform.Parent, Transform)) ObjectPool.Despawn(held);
    }
}
