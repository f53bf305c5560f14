/*
 * Checks the user properties that the Firebase controller sets, once with analytics ready and once
 * while the client is unavailable. When ready, each setter's text is read back from analytics.
 * Otherwise each of the two calls must leave an error instead.
 */
namespace ScrewGame.Tests.Tracking.Events;

public class UserPropertyTests
{
    /// <summary>
    /// The setters are lambdas that take the controller, because the rows are built before a run
    /// has started.
    /// </summary>
    public static TheoryData<Action<FirebaseController>, string, string> Setters => new()
    {
        { c => c.SetUserLevel(12), "level", "12" },
        { c => c.SetUserLastScreen("SelectLevel"), "last_screen", "SelectLevel" },
        { c => c.SetUserProperty("retent_type", "3"), "retent_type", "3" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void Once_analytics_is_ready_a_user_property_is_set(Action<FirebaseController> set, string property, string value)
    {
        using var run = TrackingRun.Start();
        run.UntilAnalyticsReady();

        set(SinglePrivaton<FirebaseController>.Instance);

        Assert.Equal(value, run.Analytics.UserProperties[property]);
    }

    [Fact]
    public void While_the_client_is_unavailable_the_level_and_screen_are_not_set_and_say_so()
    {
        using var run = TrackingRun.Start(arrange: s => s.Firebase.UnavailableChecks = 3);
        // Waiting for a failed check shows that the client was asked and refused, so the calls
        // below do not merely come too early.
        run.Host.StepUntil(() => run.Host.Errors.Any(e => e.Message.StartsWith("Could not resolve all Firebase dependencies", StringComparison.Ordinal)), what: "a failed check");
        var controller = SinglePrivaton<FirebaseController>.Instance;

        controller.SetUserLevel(12);
        controller.SetUserLastScreen("SelectLevel");

        Assert.Equal(2, run.Host.Errors.Count(e => e.Message.StartsWith("Firebase is not readied to log event ", StringComparison.Ordinal)));
        Assert.False(run.Analytics.UserProperties.ContainsKey("last_screen"));
    }
}
