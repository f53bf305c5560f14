using Rivet.Physics;

namespace Vesko.G;

/// <summary>A key on the board: a plate passing into it opens every lock of its colour.</summary>
public class Key : SavableSprite, ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(MyKeys.Tags.Board)) return;
        EventBus.Emit(MyKeys.Event.Game.UnlockKey, this);
    }

    protected override void Awake() => sr = GetComponent<SpriteRenderer>();
}
