/*
 * Gives command lines to LevelSwitch.Read and checks the level, the arguments left over and the
 * problem text. An accepted "--level 7" disappears together with its value, while the other
 * arguments keep their order.
 */
using ScrewGame;

namespace Rivet.Desktop.Tests;

public class LevelSwitchTests
{
    [Theory]
    [InlineData(new[] { "--dev", "--level", "7", "--frames", "5" }, 7, new[] { "--dev", "--frames", "5" }, null)]
    [InlineData(new[] { "--width", "400" }, null, new[] { "--width", "400" }, null)]
    [InlineData(new[] { "--level", "3" }, null, new string[0], "add '--dev'")]
    [InlineData(new[] { "--dev", "--level", "0" }, null, new string[0], "1 or more")]
    [InlineData(new[] { "--dev", "--level" }, null, new string[0], "1 or more")]
    public void The_level_switch_is_taken_out_for_a_development_build_only(string[] args, int? level, string[] rest, string? problem)
    {
        var read = LevelSwitch.Read(args);

        Assert.Equal(level, read.Level);
        // The leftover arguments are compared only when no problem is expected.
        if (problem is null)
        {
            Assert.Null(read.Problem);
            Assert.Equal(rest, read.Others);
        }
        else
        {
            Assert.Contains(problem, read.Problem);
        }
    }
}
