namespace Vesko.G;

/// <summary>A cut-out punched into a plate or magnet where a screw pierces it: its mask shows the hole
/// through exactly the sprite of the piece it belongs to.</summary>
public class SlotMask : Component
{
    public SpriteMask? mask;

    protected override void OnEnable()
    {
        var parentSprite = Transform.Parent?.GameObject.GetComponent<SpriteRenderer>();
        if (parentSprite is null || mask is null) return;
        mask.FrontSortingOrder = parentSprite.SortingOrder;
        mask.BackSortingOrder = mask.FrontSortingOrder - 1;
    }
}
