/*
 * Lets a level's countdown run out and checks what the player can still do. Both tests start from
 * TimedOut, which returns a session with the lose popup already showing and leaves its disposal to
 * the caller.
 */
namespace ScrewGame.Tests.Flow;

/// <summary>A level whose countdown ran out is over: it is not played on and not won, unless time is bought.</summary>
public class LostLevelTests
{
    private static PlaySession TimedOut()
    {
        var session = PlaySession.Start();
        session.OpenLevel(1);
        // Cutting the clock to one second makes the level end through its own countdown, so the
        // popup awaited below is the one the game opens.
        LevelController.Instance!.timeLeft = 1;
        session.StepUntil(PopupManager.IsShowing<LosePop>, 5 * 60, "the lose popup");
        return session;
    }

    [Fact]
    public void Closing_the_lose_popup_as_soon_as_it_shows_gives_the_level_up_for_the_chooser_and_its_ad()
    {
        using var session = TimedOut();
        var pop = ScreenSteps.Under<LosePop>(PopupManager.transform).Single(p => p.GameObject.ActiveSelf);
        session.RunFor(0.3f);

        session.TapUI(pop.btnClose!);
        session.WaitForScene(MyKeys.Scene.SelectLevel);
        session.StepUntil(() => PopupManager.CurrentPopCount() == 0, what: "every popup's close");
        session.RunFor(1f);

        Assert.False(GameFunction.IsLevelWon);
        Assert.True(MaxManager.isRequestShowMrec, "The chooser shows the medium rectangle, not the banner the popup's close brought back.");
    }

    [Fact]
    public void The_last_plate_falling_after_the_time_ran_out_wins_nothing_until_time_is_bought()
    {
        using var session = TimedOut();
        var controller = LevelController.Instance!;

        while (controller.targetCount > 0) EventBus.Emit(MyKeys.Event.Game.RemoveTarget);
        // The loop above ends when targetCount is no longer above zero, so a win on cleared
        // targets alone would show within this second.
        session.RunFor(1f);
        Assert.False(GameFunction.IsLevelWon);

        // The targets are already gone, so the bought time is the one thing missing: the win has
        // to follow within a single step.
        EventBus.Emit(MyKeys.Event.Game.BoosterTime);
        session.Step();
        Assert.True(GameFunction.IsLevelWon);
    }
}
