/*
 * Feeds mutated copies of one valid settings text to `AdSettingsFile.Apply`, through a real file
 * in the data folder of a headless engine.
 */
using Rivet.Hosting;
using ScrewGame.PlayKit;

namespace ScrewGame.Services.Ads.Tests;

public class AdSettingsFuzzTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const string Sample = "{ \"fullScreenSeconds\": 5, \"playerClosesEarly\": false, \"showsPictures\": true, " +
        "\"mediation\": { \"answerMs\": 400, \"answersSlowly\": false, \"slowAnswerMs\": 8000, \"showsFail\": false, " +
        "\"noFill\": [\"Interstitial\"], \"revenue\": { \"Rewarded\": 0.02 } }, \"fallback\": { \"noFill\": [\"AppOpen\", \"Banner\"] } }";

    [Fact]
    public void Mutated_ad_settings_files_apply_up_to_their_fault_and_never_fail()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Engine.DataFolder, AdSettingsFile.RelativePath);
        // `WriteAllBytes` creates the file but not its folder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var fuzz = new TextFuzz(5101, [Sample], "{}[]\":,.-+e019tfnul");

        var cases = fuzz.Run(text =>
        {
            // Each case overwrites the same file and applies it to new settings, so no case
            // inherits values from an earlier one.
            File.WriteAllBytes(path, TextFuzz.FileBytes(text));
            AdSettingsFile.Apply(path, new AdStandInSettings(), host.Engine.Log);
        }, _ => false);

        output.WriteLine($"{cases} cases read.");

        // Guards against a run that passes merely because hardly any case was tried.
        Assert.True(cases >= 100, $"Only {cases} cases ran in the time given.");
    }
}
