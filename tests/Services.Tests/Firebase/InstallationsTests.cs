/*
 * Checks that an installation id, once created, outlives the host that created it, and that a
 * failed request stores none. The id is kept in the preferences under IdKey, so two hosts opened
 * one after the other on the same folder act as two runs of one installation.
 */
using Rivet;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests.Firebase;

public class InstallationsTests
{
    [Fact]
    public void The_first_id_is_kept_for_the_installation_and_answered_in_later_runs_even_offline()
    {
        using var folder = new TempFolder();
        string first;
        // The block disposes the first host before the second opens the folder.
        using (var host = TestHosts.New(folder.Path))
        {
            FirebaseReady.On(host);
            var id = FirebaseInstallations.DefaultInstance.GetIdAsync();
            host.StepUntil(() => id.IsCompleted);
            first = Answers.Of(id);
        }
        using (var host = TestHosts.New(folder.Path))
        {
            FirebaseReady.On(host);
            // Offline, a request without a stored id fails with NetworkUnavailable, so an answer
            // here must come from the first run.
            Application.ForceOffline = true;
            var id = FirebaseInstallations.DefaultInstance.GetIdAsync();
            host.StepUntil(() => id.IsCompleted);
            Assert.Equal(first, Answers.Of(id));
        }
        Assert.Equal(22, first.Length);
    }

    [Theory]
    [InlineData(true, false, FirebaseException.NetworkUnavailable)]
    [InlineData(false, true, FirebaseException.ServerError)]
    public void A_request_fails_offline_before_any_id_exists_and_when_told_to(bool offline, bool fail, int errorCode)
    {
        using var host = TestHosts.New();
        var installations = FirebaseReady.On(host).Installations;
        Application.ForceOffline = offline;
        installations.FailRequests = fail;

        var id = installations.GetIdAsync();
        host.StepUntil(() => id.IsCompleted);

        Assert.Equal(errorCode, Answers.FailureOf(id).ErrorCode);
        Assert.StartsWith("GetId failed", installations.Log.LastText);
        // A failed request must leave no key behind, or a later run would take it for a valid id.
        Assert.False(host.Engine.Preferences.HasKey(FirebaseInstallations.IdKey));
    }
}
