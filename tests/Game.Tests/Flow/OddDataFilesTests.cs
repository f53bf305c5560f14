/*
 * Starts the game with something that is not a regular file where a data file belongs, and checks
 * that it still reaches play. Cases pairs each data file with each kind from OddFiles.NotFiles,
 * and the test builds that setup in its own temporary folder, which is deleted at the end even
 * when an assertion fails.
 */
using Rivet.Tests.Storage;
using ScrewGame.Services;

namespace ScrewGame.Tests.Flow;

public class OddDataFilesTests
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { "prefs.json", "services/settings.json", "services/remote-config.json", "services/ads-settings.json" })
        foreach (var kind in OddFiles.NotFiles) cases.Add(file, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Something_other_than_a_file_in_place_of_a_data_file_is_refused_in_one_line_and_the_game_plays_on(string file, string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("screwgame-test-").FullName;
        try
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            OddFiles.Make(kind, path);

            using (var session = PlaySession.Start(new PlaySessionOptions { FromLoadingScene = true, DataFolder = folder }))
            {
                var services = OutsideServices.Of(session.Engine);
                // Waiting for a finished fetch, successful or not, gives the services time to run
                // before the errors are counted.
                session.Host.StepUntil(() => services.AppsFlyer.IsAdRevenueStarted && services.Firebase.RemoteConfig.Info.LastFetchStatus is ScrewGame.Services.Firebase.LastFetchStatus.Success or ScrewGame.Services.Firebase.LastFetchStatus.Failure, what: "the attribution start and the first fetch");
                session.Host.RunFor(GameLoading.LoadingDelayMs / 1000f + 1f);

                Assert.Equal(MyKeys.Scene.GamePlay, session.Engine.Scenes.ActiveScene.Name);
                // Exactly one error may name the path, so a complaint repeated on each access
                // fails the test.
                Assert.Single(session.Errors, e => e.Message.Contains(path, StringComparison.Ordinal) && e.Message.Contains("not a regular file", StringComparison.Ordinal));
            }
            // Checked after the session is disposed, so writes made on closing count too: a link
            // must still be a link, and nothing else may have become one.
            Assert.Equal(kind.StartsWith("link", StringComparison.Ordinal), new FileInfo(path).LinkTarget is not null);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
