/*
 * Runs the real program through GameProcess with the mark's variable set to 1 or taken away, and
 * counts the output lines that equal the mark.
 */
namespace Rivet.Desktop.Tests;

public class FirstFrameMarkTests
{
    [Theory]
    [InlineData("1", 1)]
    [InlineData(null, 0)]
    public void The_program_says_once_that_its_first_frame_is_shown_only_when_asked(string? variable, int lines)
    {
        var screenshot = Path.Combine(Path.GetTempPath(), $"screwgame-first-frame-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run(["--screenshot", screenshot, "--frames", "5"], new Dictionary<string, string?> { [FirstFrameMark.Variable] = variable });

            Assert.Equal(0, run.ExitCode);
            // Splitting at \n leaves the \r of a Windows line ending, which would spoil the
            // whole-line match.
            Assert.Equal(lines, run.Output.Split('\n').Count(line => line.TrimEnd('\r') == FirstFrameMark.Line));
        }
        finally
        {
            File.Delete(screenshot);
        }
    }
}
