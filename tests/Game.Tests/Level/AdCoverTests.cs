using ScrewGame.Services.Ads;

namespace ScrewGame.Tests.Level;

public class AdCoverTests
{
    private static readonly Vector2 Screw = new(0f, 1.5f);
    private static readonly Vector2 Covered = new(3f, -3f);

    private static AdRun Start()
    {
        var text = DescribedLevel.Text($"level 1\ntime 120\nplate bar2 blue at 0 1 rot 90 layer 1\nscrew {Screw.X} {Screw.Y}\nhole {Covered.X} {Covered.Y}\nad {Covered.X} {Covered.Y}\nhole -3 -3");
        var run = AdRun.Start(levels: [text]);
        run.UntilAdsReady();
        run.Session.OpenLevel(1);
        return run;
    }

    [Fact]
    public void A_covered_hole_asks_for_a_video_and_once_one_pays_is_free_at_once_while_the_cover_falls_away()
    {
        using var run = Start();
        var session = run.Session;
        Assert.True(session.Board().HoleAt(Covered).IsCovered);

        // A lifted screw cannot go under the cover: the tap asks for the video and the screw stays lifted.
        session.TapHole(Screw);
        session.TapHole(Covered);
        session.StepUntil(() => run.Playing(AdFormat.Rewarded), 10, "the rewarded video");
        Assert.True(session.Board().HoleAt(Covered).IsCovered);
        run.UntilNoAdPlays();
        session.StepUntil(() => !session.Board().HoleAt(Covered).IsCovered, 10, "the paid cover to free its hole");

        var board = session.Board();
        Assert.Equal(1, run.RewardedVideos);
        Assert.False(board.HoleAt(Covered).IsCovered);
        var cover = Assert.Single(session.Pieces<SlotAd>());
        Assert.True(cover.sr!.Color.A > 0f, "the paid cover is still fading");

        // Tapped again during the fade, the hole takes the screw instead of asking for another video.
        Assert.True(board.ScrewAt(Screw)!.IsLifted);
        session.TapHole(Covered);
        run.Host.Step(3);
        Assert.False(run.Playing(AdFormat.Rewarded));
        Assert.True(session.Board().HoleAt(Covered).HasScrew);
        session.RunFor(SlotAd.FadeSeconds);
        Assert.Empty(session.Pieces<SlotAd>());
        Assert.Equal(1, run.RewardedVideos);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void The_automatic_player_pays_a_cover_with_a_video_when_it_needs_the_hole()
    {
        // The only hole to put the screw in is covered.
        var text = DescribedLevel.Text($"level 1\ntime 120\nplate bar2 blue at 0 1 rot 90 layer 1\nscrew {Screw.X} {Screw.Y}\nhole {Covered.X} {Covered.Y}\nad {Covered.X} {Covered.Y}");

        var solution = new AutoPlayer.LevelSolver(1, text: text).Solve();

        Assert.True(solution.Won, solution.ToString());
        Assert.Equal([new AutoPlayer.Move(Screw, Covered)], solution.Win!.Moves);
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_the_hole_stays_covered()
    {
        using var run = Start();
        var session = run.Session;

        session.TapHole(Covered);
        session.StepUntil(() => run.Playing(AdFormat.Rewarded), 10, "the rewarded video");
        run.Ads.Player.CloseNow();
        run.UntilNoAdPlays();
        run.Host.RunFor(1.5f);

        Assert.True(session.Board().HoleAt(Covered).IsCovered);
        Assert.Single(session.Pieces<SlotAd>());
    }
}
