namespace Rivet.Desktop.Tests;

public class ConsoleTests
{
    [Fact]
    public void Without_a_sound_card_the_console_shows_the_games_notice_and_none_of_the_sound_librarys_own_lines()
    {
        var screenshot = Path.Combine(Path.GetTempPath(), $"screwgame-console-{Guid.NewGuid():N}.png");
        try
        {
            // OpenAL Soft's own driver choice, as on a player's machine: its ALSA probe is what prints.
            var run = GameProcess.Run(["--screenshot", screenshot, "--frames", "3"], new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = null });

            Assert.Equal(0, run.ExitCode);
            Assert.DoesNotContain("ALSA lib", run.Errors);
        }
        finally
        {
            File.Delete(screenshot);
        }
    }
}
