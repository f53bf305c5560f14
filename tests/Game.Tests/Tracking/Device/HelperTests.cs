/*
 * Tests the Helper functions for cutting text, drawing random elements and loading built-in texts.
 * The cutting needs no engine; the other tests create a HeadlessHost first, because the random
 * state and the resources they use belong to a running engine.
 */
using System.Text;

namespace ScrewGame.Tests.Tracking.Device;

public class HelperTests
{
    /// <summary>
    /// A missing start or end gives an empty string, not an error. The end is searched for only
    /// after the start, so in "end] before [start" the earlier bracket does not count.
    /// </summary>
    [Theory]
    [InlineData("id=[42] name=[x]", "[", "]", "42")]
    [InlineData("<a><b></b></a>", "<a>", "</a>", "<b></b>")]
    [InlineData("key:value;", "key:", ";", "value")]
    [InlineData("ab", "a", "b", "")]
    [InlineData("no start here]", "[", "]", "")]
    [InlineData("[no end here", "[", "]", "")]
    [InlineData("end] before [start", "[", "]", "")]
    [InlineData("", "[", "]", "")]
    public void GetBetween_takes_the_text_after_the_first_start_up_to_the_next_end(string source, string start, string end, string expected)
        => Assert.Equal(expected, Helper.GetBetween(source, start, end));

    [Fact]
    public void GetRandomElement_reaches_every_element_and_repeats_under_the_same_seed()
    {
        // Each call makes a new host and seeds it with 11, so two calls must agree draw by draw.
        // ToArray runs the lazy query before the host is disposed.
        int[] Draws()
        {
            using var host = new HeadlessHost();
            EngineRandom.InitState(11);
            string[] items = ["a", "b", "c", "d"];
            return Enumerable.Range(0, 400).Select(_ => Array.IndexOf(items, Helper.GetRandomElement(items))).ToArray();
        }

        var first = Draws();
        Assert.Equal([0, 1, 2, 3], first.Distinct().Order());
        Assert.Equal(first, Draws());
    }

    [Fact]
    public void GetRandomElement_of_an_empty_list_is_refused()
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentException>(() => Helper.GetRandomElement(new List<int>()));
    }

    [Fact]
    public async Task A_built_in_text_is_read_by_its_name_without_json()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterText("Settings/tuning", () => new MemoryStream(Encoding.UTF8.GetBytes("{\"rate\":5}")));

        // The text is registered without an extension, yet it is found under a name ending in
        // .json. An unregistered name gives null.
        Assert.Equal("{\"rate\":5}", Helper.LoadTextFileFromResource("Settings/tuning.json"));
        Assert.Null(Helper.LoadTextFileFromResource("Settings/other.json"));
        var later = Helper.LoadTextAssetFromResourceAsync("Settings/tuning");
        // The test runs the frames itself, so it steps the host before awaiting; a load that
        // finishes on a frame would otherwise wait for one that does not come.
        host.Step();
        Assert.Equal("{\"rate\":5}", await later);
    }
}
