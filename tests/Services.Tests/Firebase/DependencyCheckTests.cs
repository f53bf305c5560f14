/*
 * Pins down the Firebase dependency check: when it answers, on which thread, and that the default
 * app exists only once it has reported available. The tests set delay and outcome on
 * `OutsideServices.Current.Firebase` after creating a host and before starting a check, then step
 * frames to let the answer arrive. The last test runs no check at all and looks at clients used
 * too early.
 */
using Rivet;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests.Firebase;

public class DependencyCheckTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    [InlineData(5000)]
    public void The_check_answers_on_the_main_thread_at_the_frame_its_delay_falls_due_even_at_time_scale_0(int delayMs)
    {
        using var host = TestHosts.New();
        OutsideServices.Current.Firebase.DependencyCheckDelayMs = delayMs;
        // Game time stands still, so the delay has to be measured by something the time scale does
        // not touch.
        Time.TimeScale = 0f;
        var mainThread = Environment.CurrentManagedThreadId;
        (long Frame, int Thread, DependencyStatus Status)? answer = null;

        FirebaseApp.CheckAndFixDependenciesAsync()
            .ContinueWithOnMainThread(t => answer = (Time.FrameCount, Environment.CurrentManagedThreadId, t.Result));

        // Holds for a delay of 0 too: the answer needs a frame and does not come inside the call.
        Assert.Null(answer);
        host.StepUntil(() => answer is not null);
        Assert.Equal((TestHosts.FrameOf(delayMs), mainThread, DependencyStatus.Available), answer);
        Assert.NotNull(FirebaseApp.DefaultInstance);
    }

    [Fact]
    public void A_check_repeated_at_once_until_available_gets_one_answer_per_frame_and_the_app_only_at_the_end()
    {
        using var host = TestHosts.New();
        var firebase = OutsideServices.Current.Firebase;
        firebase.UnavailableChecks = 2;
        firebase.DependencyCheckDelayMs = 0;
        var answers = new List<(long Frame, DependencyStatus Status, bool HasApp)>();

        // Asks again from within its own continuation until available. A check started in frame 1
        // is answered in frame 2, so two unavailable results put the good one in frame 3. The app
        // is sampled inside the callback to see its state at that very moment.
        void Check() => FirebaseApp.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(t =>
        {
            answers.Add((Time.FrameCount, t.Result, FirebaseApp.DefaultInstance is not null));
            if (t.Result != DependencyStatus.Available) Check();
        });
        Check();
        // Two frames more than needed, to show that the repetition has ended.
        host.Step(5);

        Assert.Equal(
            [(1, DependencyStatus.Unavailable, false), (2, DependencyStatus.Unavailable, false), (3, DependencyStatus.Available, true)],
            answers);
        Assert.Equal(3, firebase.DependencyChecks);
        Assert.Equal(
            ["CheckAndFixDependencies -> Unavailable", "CheckAndFixDependencies -> Unavailable", "CheckAndFixDependencies -> Available"],
            firebase.Log.Calls.Select(c => c.Text).Where(t => t.Contains("->")));
    }

    [Fact]
    public void Clients_used_before_the_app_exists_send_nothing_and_say_so()
    {
        using var host = TestHosts.New();
        var firebase = OutsideServices.Current.Firebase;

        FirebaseAnalytics.LogEvent("level_start", new Parameter("level", "001"));
        Crashlytics.SetUserId("player");
        // No frame is stepped in this test, so both tasks must have failed already when their
        // failures are read below.
        var fetch = FirebaseRemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero);
        var id = FirebaseInstallations.DefaultInstance.GetIdAsync();

        Assert.Empty(firebase.Analytics.Events);
        Assert.Null(firebase.Crashlytics.UserId);
        Assert.Equal(FirebaseException.NotInitialized, Answers.FailureOf(fetch).ErrorCode);
        Assert.Equal(FirebaseException.NotInitialized, Answers.FailureOf(id).ErrorCode);
        // One error for each of the four calls above; none of them throws to the caller.
        Assert.Equal(4, host.Errors.Count(e => e.Message.Contains("before the dependency check reported available")));
        Assert.Contains("dropped", firebase.Analytics.Log.LastText);
    }
}
