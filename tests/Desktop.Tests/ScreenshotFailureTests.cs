/*
 * Runs the game in a process of its own with a screenshot path that cannot be written, then checks
 * that the exit code and the output report the failure and that no success line appears.
 */
namespace Rivet.Desktop.Tests;

public class ScreenshotFailureTests
{
    [Theory]
    [InlineData("folder")]
    [InlineData("/dev/full")]
    [InlineData("/proc/screwgame-shot.png")]
    [InlineData("under a file")]
    public void A_screenshot_that_could_not_be_saved_says_so_and_ends_the_program_with_a_code_of_its_own(string place)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("screwgame-shot-").FullName;
        try
        {
            // A regular file as the parent makes "file/shot.png" a path that cannot be created.
            File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
            var path = place switch
            {
                "folder" => folder,
                "under a file" => Path.Combine(folder, "file", "shot.png"),
                _ => place,
            };

            // The path already exists as a directory in the "folder" case, so opening it as a file
            // fails.
            var run = GameProcess.Run(["--screenshot", path, "--frames", "3"]);

            Assert.Equal(DesktopProgram.ScreenshotNotSaved, run.ExitCode);
            Assert.Contains($"The screenshot could not be saved to {path}: ", run.Output);
            Assert.DoesNotContain("Screenshot saved", run.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
