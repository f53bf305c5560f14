/*
 * Checks how the game tells the player that saving fails, and that it does so once and plays on.
 * RefuseSaves puts a directory where the temporary file belongs, so writes fail until it is
 * removed. One test has this in place before the start and expects the message on the loading
 * screen; the other does it in play and expects a floating notice.
 */
namespace ScrewGame.Tests.Flow;

public class SaveProblemTests
{
    private const string SaveError = "Cannot save the preferences";

    // A folder where the store writes its temporary file fails every save, as a full disk does.
    private static string RefuseSaves(string dataFolder) => Directory.CreateDirectory(Path.Combine(dataFolder, "prefs.json.tmp")).FullName;

    /// <summary>
    /// Matched by text, so other notices on screen do not count.
    /// </summary>
    private static int FloatingNotices(PlaySession session) => session.Notices().Count(n => n.txtNoti!.Text == SaveProblemTeller.NoticeText);

    [Fact]
    public void Saves_that_fail_while_the_game_loads_are_told_on_the_loading_screen_once_and_the_game_plays_on()
    {
        var folder = Directory.CreateTempSubdirectory("screwgame-test-").FullName;
        try
        {
            // Done before the session starts, so the very first save already fails.
            var refusal = RefuseSaves(folder);
            using var session = PlaySession.Start(new PlaySessionOptions { FromLoadingScene = true, DataFolder = folder });
            session.WaitForStartUp();
            session.Step(2);

            var notice = GameObject.FindFirstObjectByType<SaveProblemNotice>()!;
            Assert.True(notice.label!.GameObject.ActiveInHierarchy);
            Assert.Equal(SaveProblemNotice.SaveMessage, notice.label.Text);
            // The loading screen has told it, so no floating notice may repeat it, either now or
            // after the scene changes.
            Assert.Equal(0, FloatingNotices(session));

            session.RunFor(GameLoading.LoadingDelayMs / 1000f + 1f);
            Assert.Equal(MyKeys.Scene.GamePlay, session.Engine.Scenes.ActiveScene.Name);
            Assert.Equal(0, FloatingNotices(session));
            // The failure is logged once, however many saves were tried.
            Assert.Single(session.Errors, e => e.Message.StartsWith(SaveError, StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(folder, "prefs.json")));

            // With the directory gone the next save succeeds, and it must write the progress made
            // meanwhile.
            Directory.Delete(refusal);
            PlayerData.PlayerInfo.highestLevelPlayed++;
            PlayerData.PlayerInfo.Save();
            Assert.True(session.Logged("The preferences were saved to ", Rivet.Device.LogLevel.Warning));
            Assert.Contains("highestLevelPlayed", File.ReadAllText(Path.Combine(folder, "prefs.json")));
        }
        finally
        {
            // The session is declared inside the try block, so it is already disposed when the
            // folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Saves_that_start_failing_in_play_are_told_once_by_a_floating_notice_and_the_game_plays_on()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(1);
        RefuseSaves(session.Host.DataFolder);

        session.OpenLevel(2);
        session.StepUntil(() => FloatingNotices(session) == 1, 120, "the notice that the save failed");
        // Long enough for the notice to fade, so the zero below is a clean start for the next
        // level.
        session.RunFor(3f);
        Assert.Equal(0, FloatingNotices(session));

        session.OpenLevel(3);
        // A notice lasts only a short while, so each frame is checked; a single look at the end
        // could miss one.
        for (var frame = 0; frame < 120; frame++)
        {
            session.Step();
            Assert.Equal(0, FloatingNotices(session));
        }
        Assert.Equal(3, PlayerData.PlayerInfo.highestLevelPlayed);
        Assert.Single(session.Errors, e => e.Message.StartsWith(SaveError, StringComparison.Ordinal));
    }
}
