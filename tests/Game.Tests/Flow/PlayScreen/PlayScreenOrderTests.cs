/*
 * Drops a plate past the booster bar and reads the frame's draw commands to see which is painted
 * first. Commands are drawn in list order, so the boosters are on top when the first quad with the
 * booster's texture comes after the last plate quad. FirstIndex and LastIndex find those two
 * positions.
 */
using Rivet.Rendering;

namespace ScrewGame.Tests.Flow.PlayScreen;

/// <summary>The play screen's buttons stay above the board: a plate falling past the booster bar goes behind it.</summary>
public class PlayScreenOrderTests
{
    [Fact]
    public void A_plate_falling_past_the_booster_bar_is_drawn_behind_the_boosters()
    {
        // One screw at (-1, 0) holds the plate, and the empty hole at (3, 3) lies away from it.
        var text = DescribedLevel.Text("level 1\ntime 120\nplate bar3 blue at 0 0 layer 1\nscrew -1 0\nhole 3 3");
        using var session = PlaySession.Start();
        session.OpenLevel(text);
        var booster = session.InScene<ButtonBooster>().First();
        var bar = booster.GetComponent<Rivet.UI.RectTransform>()!.GetScreenRect();
        var plate = session.Pieces<Board>().Single();
        var camera = Camera.Main!;

        // The first tap picks the screw and the second moves it to the free hole, which leaves the
        // plate with nothing to hold it.
        session.TapHole(new Vector2(-1f, 0f));
        session.TapHole(new Vector2(3f, 3f));
        session.StepUntil(() => camera.WorldToScreenPoint(plate.Transform.Position).Y <= bar.YMax, 300, "the plate falling to the booster bar");

        var commands = session.Engine.Rendering.BuildFrame().Commands;
        var lastPlate = LastIndex(commands, name => name.StartsWith("plate_", StringComparison.Ordinal));
        var firstBooster = FirstIndex(commands, name => name == booster.GetComponent<Rivet.UI.Image>()!.Sprite!.Texture.Name);
        // Both helpers return -1 when nothing matches. The test for zero or more catches a missing
        // plate, and a missing booster fails because -1 is not above lastPlate.
        Assert.True(lastPlate >= 0 && firstBooster > lastPlate, $"the plate is drawn at {lastPlate}, the first booster at {firstBooster}");
    }

    private static int FirstIndex(IReadOnlyList<DrawCommand> commands, Func<string, bool> texture)
    {
        // The kind is tested first, so the texture is read from quad commands alone.
        for (var i = 0; i < commands.Count; i++) if (commands[i].Kind == DrawCommandKind.Quad && texture(commands[i].Quad.Texture.Name)) return i;
        return -1;
    }

    private static int LastIndex(IReadOnlyList<DrawCommand> commands, Func<string, bool> texture)
    {
        for (var i = commands.Count - 1; i >= 0; i--) if (commands[i].Kind == DrawCommandKind.Quad && texture(commands[i].Quad.Texture.Name)) return i;
        return -1;
    }
}
