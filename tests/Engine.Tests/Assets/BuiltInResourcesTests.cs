/*
 * Checks texts registered under a path on the engine's Resources and read through the static
 * Resources class, at once or through a task that ends at the next frame.
 */
using System.Text;

namespace Rivet.Tests.Assets;

public class BuiltInResourcesTests
{
    private static Func<Stream> Text(string text) => () => new MemoryStream(Encoding.UTF8.GetBytes(text));

    [Fact]
    public async Task A_text_loads_at_once_and_its_asynchronous_load_at_the_next_frame()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterText("Settings/ads", Text("{\"on\":true} ✓"));

        Assert.Equal("{\"on\":true} ✓", Resources.LoadText("Settings/ads")!.Text);
        // Even a text that can be read at once is handed over on the frame loop, so the task is
        // open until one step has passed.
        var later = Resources.LoadTextAsync("Settings/ads");
        Assert.False(later.IsCompleted);
        host.Step();
        Assert.True(later.IsCompleted);
        Assert.Equal("Settings/ads", (await later)!.Name);
        Assert.Empty(host.Log);
    }

    /// <summary>
    /// The rows are an unknown path, a registered path in the wrong case, and an empty path.
    /// </summary>
    [Theory]
    [InlineData("Settings/none")]
    [InlineData("settings/ads")]
    [InlineData("")]
    public void A_path_that_names_no_text_gives_null_and_an_error_line(string path)
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterText("Settings/ads", Text("x"));

        Assert.Null(Resources.LoadText(path));
        Assert.Contains(host.Errors, e => e.Message == $"No built-in resource is registered at '{path}'.");
    }

    [Fact]
    public void A_path_registered_twice_is_refused()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterText("a", Text("1"));

        Assert.Throws<ArgumentException>(() => host.Engine.Resources.RegisterText("a", Text("2")));
        // The refused registration must leave the first text in place.
        Assert.Equal("1", Resources.LoadText("a")!.Text);
    }
}
