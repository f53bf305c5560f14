using Rivet.Physics;

namespace Vesko.G;

/// <summary>The play area: a plate that falls out of its trigger is removed and counted.</summary>
public class BoardCheck : Component, ITriggerExit2D
{
    public void OnTriggerExit2D(Collider2D other)
    {
        var piece = other.GameObject;
        if (!piece.CompareTag(MyKeys.Tags.Board)) return;
        EventBus.Emit(MyKeys.Event.Game.RemoveTarget);
        ObjectPool.Despawn(piece);
    }
}
