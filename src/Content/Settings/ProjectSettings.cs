using Rivet.Hosting;

namespace ScrewGame.Content.Settings;

/// <summary>The settings the game's keys name: the physics layers of holes, cut-outs and every plate depth.</summary>
internal static class ProjectSettings
{
    public const int SlotLayer = 8;
    public const int SlotMaskLayer = 9;
    public const int FirstBoardLayer = 10;

    /// <summary>Plate depths "Board_0" to "Board_20"; levels never stack plates deeper than this.</summary>
    public const int BoardDepths = 21;

    public static void Apply(GameEngine engine)
    {
        engine.Layers.SetName(SlotLayer, "Slot");
        engine.Layers.SetName(SlotMaskLayer, "SlotMask");
        for (var depth = 0; depth < BoardDepths; depth++) engine.Layers.SetName(FirstBoardLayer + depth, $"Board_{depth}");
    }
}
