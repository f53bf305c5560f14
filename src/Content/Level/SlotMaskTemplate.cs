using Rivet.Physics;
using ScrewGame.Content.Settings;

namespace ScrewGame.Content.Level;

/// <summary>A cut-out, "slot_mask": a hole-shaped sprite mask and a collider on the layer "SlotMask" that adds
/// nothing to the mass of the plate it is punched into.</summary>
internal static class SlotMaskTemplate
{
    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.HoleMask.Key, go =>
    {
        go.Layer = ProjectSettings.SlotMaskLayer;
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = art.CutOut;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.2f;
        collider.Density = 0f;
        collider.IsTrigger = true;
        go.AddComponent<SlotMask>().mask = mask;
    });
}
