using ScrewGame.Content.Settings;

namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>A cut-out, "slot_mask": a hole-shaped sprite mask and a collider on the layer "SlotMask" that adds
    /// nothing to the mass of the plate it is punched into.</summary>
    internal static readonly PieceTemplate SlotMaskTemplate = new(BoardPieces.HoleMask, (go, art) =>
    {
        go.Layer = ProjectSettings.SlotMaskLayer;
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = art.Of(BoardPieces.HoleMask);
        TriggerCircle(go, 0.2f).Density = 0f;
        go.AddComponent<SlotMask>().mask = mask;
    });
}
