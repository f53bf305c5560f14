using Rivet.Hosting;
using Rivet.Physics;

namespace ScrewGame.Content.Settings;

/// <summary>The settings the game's keys name: the physics layers of holes, cut-outs and every plate depth, and which of them touch.</summary>
internal static class ProjectSettings
{
    public const int SlotLayer = 8;
    public const int SlotMaskLayer = 9;
    public const int FirstBoardLayer = 10;

    /// <summary>Screws: their trigger collider is there for queries, and touching plates or the play area would only
    /// cost a contact per plate part every step.</summary>
    public const int NailLayer = 31;

    /// <summary>Plate depths "Board_0" to "Board_20"; levels never stack plates deeper than this.</summary>
    public const int BoardDepths = 21;

    public static void Apply(GameEngine engine)
    {
        engine.Layers.SetName(SlotLayer, "Slot");
        engine.Layers.SetName(SlotMaskLayer, "SlotMask");
        engine.Layers.SetName(NailLayer, "Nail");
        for (var depth = 0; depth < BoardDepths; depth++) engine.Layers.SetName(FirstBoardLayer + depth, $"Board_{depth}");
        ApplyCollisionMatrix(engine.Physics2D.LayerCollisions);
    }

    /// <summary>Plates touch only plates of their own depth (and the play area on the default layer); holes,
    /// cut-outs and screws touch nothing: queries find them, bodies pass through them.</summary>
    private static void ApplyCollisionMatrix(LayerCollisionMatrix matrix)
    {
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            matrix.SetLayerCollision(SlotLayer, layer, false);
            matrix.SetLayerCollision(SlotMaskLayer, layer, false);
            matrix.SetLayerCollision(NailLayer, layer, false);
        }
        for (var a = 0; a < BoardDepths; a++)
        {
            for (var b = 0; b < BoardDepths; b++) matrix.SetLayerCollision(FirstBoardLayer + a, FirstBoardLayer + b, a == b);
        }
    }
}
