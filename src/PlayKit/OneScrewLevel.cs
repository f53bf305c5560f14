using System.Numerics;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>The smallest level to win: one bar held by one screw, and a free hole. Moving the screw to the free
/// hole drops the bar, the last plate, and wins the level.</summary>
public static class OneScrewLevel
{
    public static readonly Vector2 Screw = new(0f, 0f);

    public static readonly Vector2 FreeHole = new(3f, -3f);

    /// <summary>Its level text, with a countdown of <paramref name="seconds"/>.</summary>
    public static string Text(int seconds = 120) => DescribedLevel.Text(FormattableString.Invariant(
        $"level 1\ntime {seconds}\nplate bar2 blue at 0 0 layer 1\nscrew {Screw.X} {Screw.Y}\nhole {FreeHole.X} {FreeHole.Y}"));

    /// <summary>Moves the screw to the free hole and runs until the bar has fallen and the level is won.</summary>
    public static void Win(PlaySession session)
    {
        session.TapHole(Screw);
        session.TapHole(FreeHole);
        session.StepUntil(() => GameFunction.IsLevelWon, 600, "the last plate to fall");
    }
}
