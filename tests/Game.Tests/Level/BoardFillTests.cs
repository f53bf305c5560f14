using AutoPlayer;

namespace ScrewGame.Tests.Level;

/// <summary>The board takes at least half of the space between the caption and the booster bar on every shipped
/// level, on the tallest, the usual and the widest screen the game lays out (wider or taller windows show one
/// of these with bars beside it).</summary>
public class BoardFillTests
{
    public static TheoryData<int, int> Screens() => new() { { 1080, 2520 }, { 1080, 1920 }, { 1440, 1920 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_board_fills_at_least_half_of_the_play_space_on_every_level(int width, int height)
    {
        using var session = PlaySession.Start(new PlaySessionOptions { BeforeStart = engine => engine.Screen.Resize(width, height) });
        var thin = new List<string>();
        foreach (var level in ShippedLevels.All())
        {
            session.OpenLevel(level.Number, level.Boss, level.EventTrack);
            var fill = BoardFill.Of(session);
            if (fill < 0.5f) thin.Add($"{level}: {fill:P0}");
        }

        Assert.Empty(thin);
    }
}
