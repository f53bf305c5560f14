/*
 * Covers SendMessage, which calls methods by name on the components of an object, private ones
 * included. The nested receivers write each call as text into Received, so a test can tell which
 * overload ran and with what argument. Failures are read from the host's log, since an exception
 * in a receiver does not come back to the sender. Only the test with an async receiver steps
 * frames; the others check the result straight after sending.
 */
namespace Rivet.Tests.Objects;

public class MessageTests
{
    [Fact]
    public void A_message_reaches_every_component_of_the_object_that_has_the_method_with_its_argument()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("slot");
        var first = go.AddComponent<Receiver>();
        var second = go.AddComponent<Receiver>();
        go.AddComponent<Recorder>(); // no such method: skipped

        go.SendMessage("SetData", "record");

        Assert.Equal(["SetData(record)"], first.Received);
        Assert.Equal(["SetData(record)"], second.Received);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// 42 fits the int overload and takes it over the object one. A string fits only object, and
    /// null cannot fill an int, so both end in the object overload.
    /// </summary>
    [Theory]
    [InlineData(42, "Init(int 42)")]
    [InlineData("text", "Init(object text)")]
    [InlineData(null, "Init(object null)")]
    public void The_overload_is_picked_by_the_argument(object? argument, string expected)
    {
        using var host = new HeadlessHost();
        var receiver = new GameObject("nail").AddComponent<Receiver>();

        receiver.SendMessage("Init", argument);

        Assert.Equal([expected], receiver.Received);
    }

    [Fact]
    public void A_method_without_parameters_takes_a_message_sent_with_an_argument()
    {
        using var host = new HeadlessHost();
        var receiver = new GameObject("lock").AddComponent<Receiver>();

        // Trigger takes nothing, so the 5 is dropped and the call still counts as received.
        receiver.SendMessage("Trigger", 5);

        Assert.Equal(["Trigger()"], receiver.Received);
    }

    [Fact]
    public void No_receiver_is_an_error_line_when_one_is_required_and_ignored_otherwise()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("cell");
        go.AddComponent<Receiver>();

        go.SendMessage("ScrollCellReturn", null, SendMessageOptions.DontRequireReceiver);
        // Looks at the whole log and not just the errors, so a mere warning would fail the test
        // too.
        Assert.Empty(host.Log);

        go.SendMessage("ScrollCellReturn");
        Assert.Contains("ScrollCellReturn", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void An_inactive_or_destroyed_object_receives_nothing()
    {
        using var host = new HeadlessHost();
        var inactive = new GameObject("inactive");
        var asleep = inactive.AddComponent<Receiver>();
        // The receiver was added while its object was active, so it has woken; only the inactive
        // state keeps the message from it.
        inactive.SetActive(false);
        var destroyed = new GameObject("destroyed");
        var gone = destroyed.AddComponent<Receiver>();
        // No step follows, so the object has not been torn down yet. Being marked as destroyed is
        // enough to shut out messages.
        EngineObject.Destroy(destroyed);

        inactive.SendMessage("Trigger", null, SendMessageOptions.DontRequireReceiver);
        destroyed.SendMessage("Trigger", null, SendMessageOptions.DontRequireReceiver);

        Assert.Empty(asleep.Received);
        Assert.Empty(gone.Received);
    }

    [Fact]
    public void A_throwing_receiver_and_a_failing_task_receiver_are_logged_without_stopping_the_others()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("level");
        // Sits ahead of the normal receiver, so an exception that stopped the delivery would leave
        // the second one without its message.
        go.AddComponent<FailingReceiver>();
        var after = go.AddComponent<Receiver>();

        go.SendMessage("SetData", "x");
        go.SendMessage("LoadAsync");
        // Both LoadAsync methods wait for the next frame, so the second entry and the second error
        // appear only once frames have run.
        host.Step(3);

        Assert.Equal(["SetData(x)", "LoadAsync()"], after.Received);
        var errors = host.Errors.Select(e => e.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, m => m.Contains("thrown at once"));
        Assert.Contains(errors, m => m.Contains("failed after a frame"));
    }

    [Fact]
    public void An_override_receives_once_and_a_base_method_reaches_a_subclass()
    {
        using var host = new HeadlessHost();
        var receiver = new GameObject("popup").AddComponent<DerivedReceiver>();

        // A lookup that took the base method as well as the override would leave two entries for
        // this one message.
        receiver.SendMessage("Trigger");
        // SetData is private in the base class, so the lookup has to go through the base types to
        // find it on a DerivedReceiver.
        receiver.SendMessage("SetData", "y");

        Assert.Equal(["Trigger() overridden", "SetData(y)"], receiver.Received);
    }

    private class Receiver : Component
    {
        public List<string> Received { get; } = new();

        protected virtual void Trigger() => Received.Add("Trigger()");

        private void SetData(string data) => Received.Add($"SetData({data})");

        private void Init(int value) => Received.Add($"Init(int {value})");

        /// <summary>
        /// A null would print as nothing in the interpolated string, so it is spelled out to keep
        /// the entry readable.
        /// </summary>
        private void Init(object? value) => Received.Add($"Init(object {value ?? "null"})");

        private async Task LoadAsync()
        {
            await Wait.NextFrame();
            Received.Add("LoadAsync()");
        }
    }

    private sealed class DerivedReceiver : Receiver
    {
        protected override void Trigger() => Received.Add("Trigger() overridden");
    }

    private sealed class FailingReceiver : Component
    {
        private void SetData(string _) => throw new InvalidOperationException("thrown at once");

        private async Task LoadAsync()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("failed after a frame");
        }
    }
}
