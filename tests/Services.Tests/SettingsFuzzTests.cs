/*
 * Feeds mutated JSON to the two readers of files on disk, ServiceSettings and RemoteConfigServer,
 * to show how they behave on damaged input. Both tests write each text to the path the reader
 * itself names, read it back through the public members, and differ in which exceptions they
 * accept.
 */
using ScrewGame.Services.Firebase;
using ScrewGame.PlayKit;

namespace ScrewGame.Services.Tests;

public class SettingsFuzzTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// JSON's punctuation plus characters found in numbers and in true, false and null, so
    /// mutations land near the grammar.
    /// </summary>
    private const string Marks = "{}[]\":,.-+e019tfnul";

    [Fact]
    public void Mutated_settings_files_give_a_setting_or_an_error_line_and_never_fail()
    {
        using var host = TestHosts.New();
        var path = new ServiceSettings(host.Engine, _ => null).FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var fuzz = new TextFuzz(1501, ["{ \"appsFlyerDevKey\": \"FileKey0123456789abcde\", \"storeHost\": \"play.google.com\" }", "{\"storeHost\":\"store.example.org\",\"appsFlyerDevKey\":\"k\"}"], Marks);

        var cases = fuzz.Run(text =>
        {
            File.WriteAllBytes(path, TextFuzz.FileBytes(text));
            // A new instance for each text keeps values read in an earlier case from answering for
            // this one.
            var settings = new ServiceSettings(host.Engine, _ => null);
            _ = settings.AppsFlyerDevKey;
            _ = settings.StoreHost;
        }, _ => false);

        output.WriteLine($"{cases} cases read.");

        // Without this floor a run that tried almost nothing would still pass.
        Assert.True(cases >= 100, $"Only {cases} cases ran in the time given.");
    }

    [Fact]
    public void Mutated_remote_config_files_give_values_or_fail_the_fetch_as_a_broken_answer()
    {
        using var host = TestHosts.New();
        var server = new RemoteConfigServer(host.Engine);
        Directory.CreateDirectory(Path.GetDirectoryName(server.FilePath)!);
        var fuzz = new TextFuzz(4104, ["{ \"booster_time\": 10, \"rate\": 5, \"internet_require\": true, \"unlock_skin_levels\": \"5,15,25\", \"delay\": -1.5e3 }"], Marks);

        // A FirebaseException is an accepted answer to a broken file here, whereas the settings
        // test accepts no exception.
        var cases = fuzz.Run(text =>
        {
            File.WriteAllBytes(server.FilePath, TextFuzz.FileBytes(text));
            server.Snapshot();
        }, e => e is FirebaseException);

        output.WriteLine($"{cases} cases read.");

        Assert.True(cases >= 100, $"Only {cases} cases ran in the time given.");
    }
}
