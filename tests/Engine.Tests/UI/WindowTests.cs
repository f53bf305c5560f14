/*
 * Tests UIWindow and the transitions it plays when it turns on and off. MakePopup builds a window
 * over a CanvasGroup with two child holders, and each test adds transitions to a holder, sets
 * their Data and then turns the window. The window's own calls start the motion, and RunFor
 * advances the host so that alpha and scale can be checked partway and at the end. One helper
 * reads durations by reflection, which makes the names and kinds of those fields part of what is
 * tested.
 */
using System.Reflection;
using Rivet.UI;
using Rivet.UI.Transitions;
using static Rivet.Tests.UI.UIFixture;

namespace Rivet.Tests.UI;

public class WindowTests
{
    /// <summary>A popup: window, canvas group, and the two transition holders.</summary>
    private static (UIWindow Window, GameObject On, GameObject Off) MakePopup(Component parent)
    {
        var rect = MakeRect(parent, "WinPop", new Vector2(800f, 600f));
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        // Starts invisible, so a test can tell whether a fade has begun to act.
        group.Alpha = 0f;
        var window = rect.GameObject.AddComponent<UIWindow>();
        GameObject Holder(string name)
        {
            var holder = new GameObject(name);
            holder.Transform.SetParent(rect.Transform, worldPositionStays: false);
            return holder;
        }
        // The holders must carry UIWindow's own names, as they are told apart by name. They are
        // attached after the window component and filled later still, so the window cannot count
        // on finding them when it is created.
        return (window, Holder(UIWindow.OnTransitionsName), Holder(UIWindow.OffTransitionsName));
    }

    /// <summary>Reads a holder's length the way the popup relay does: the largest Data.Duration, by reflection, from 0.</summary>
    private static float MeasureByReflection(GameObject popup, string holderName)
    {
        var holder = popup.Transform.Find(holderName)!;
        var longest = 0f;
        foreach (var component in holder.GameObject.GetComponents<Component>())
        {
            // Only a public instance field called Data counts. Renaming it or making it a property
            // would not fail here: the component would be skipped and the length would come out
            // too short, whereas a missing Duration would throw.
            var dataField = component.GetType().GetField("Data", BindingFlags.Public | BindingFlags.Instance);
            if (dataField is null) continue;
            var data = dataField.GetValue(component)!;
            var durationField = data.GetType().GetField("Duration", BindingFlags.Public | BindingFlags.Instance)!;
            // The cast unboxes, so Duration must be a float exactly; a double would throw.
            longest = Math.Max(longest, (float)durationField.GetValue(data)!);
        }
        return longest;
    }

    [Fact]
    public void Transition_lengths_read_by_reflection_are_the_longest_duration_of_each_holder()
    {
        using var host = new HeadlessHost();
        var (window, on, off) = MakePopup(MakeCanvas());
        on.AddComponent<FadeTransition>().Data.Duration = 0.25f;
        on.AddComponent<ScaleTransition>().Data.Duration = 0.4f;
        on.AddComponent<MoveTransition>().Data.Duration = 0.1f;
        off.AddComponent<FadeTransition>().Data.Duration = 0.3f;
        // The lengths 0.25, 0.4 and 0.1 give 0.4, the longest, not their sum of 0.75.
        Assert.Equal(0.4f, MeasureByReflection(window.GameObject, UIWindow.OnTransitionsName));
        Assert.Equal(0.3f, MeasureByReflection(window.GameObject, UIWindow.OffTransitionsName));

        // A popup whose holders have no transitions measures 0 instead of failing.
        var (bare, _, _) = MakePopup(MakeCanvas("Other"));
        Assert.Equal(0f, MeasureByReflection(bare.GameObject, UIWindow.OnTransitionsName));
    }

    /// <summary>
    /// Follows a full opening and closing, with the window turned on by message and off by a direct
    /// call.
    /// </summary>
    [Fact]
    public void Turning_on_and_off_plays_the_holders_in_real_time_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var (window, on, off) = MakePopup(MakeCanvas());
        var group = window.GetComponent<CanvasGroup>()!;
        var fadeIn = on.AddComponent<FadeTransition>();
        fadeIn.Data.Duration = 0.5f;
        var pop = on.AddComponent<ScaleTransition>();
        pop.Data.Duration = 0.5f;
        var fadeOut = off.AddComponent<FadeTransition>();
        fadeOut.Data.From = 1f;
        fadeOut.Data.To = 0f;
        fadeOut.Data.Duration = 0.2f;
        var events = new List<string>();
        window.OnOn.AddListener(() => events.Add($"on at alpha {group.Alpha}"));
        window.OnOff.AddListener(() => events.Add("off"));
        // Game time is stopped for the whole test, so the motion below can come only from real
        // time.
        host.Engine.Loop.TimeScale = 0f;

        window.GameObject.SendMessage("TurnOn");
        // The event is raised within the call itself, before the fade has moved alpha from 0.
        Assert.Equal(["on at alpha 0"], events);
        Assert.True(window.IsOn);
        Assert.Equal(Vector3.Zero with { Z = 1f }, window.Transform.LocalScale);
        host.RunFor(0.25f);
        // Halfway through the 0.5 seconds alpha should be near 0.5; the margin allows for whole
        // frames not adding up to exactly 0.25.
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.True(window.Transform.LocalScale.X > 1f, "OutBack overshoots before it settles.");
        // Brings the total to 0.55 seconds, past the end, where alpha and scale must equal their
        // targets exactly with no rest of the overshoot.
        host.RunFor(0.3f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.False(fadeIn.IsPlaying);

        window.TurnOff();
        host.RunFor(0.2f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(["on at alpha 0", "off"], events);
        Assert.False(window.IsOn);
    }

    /// <summary>
    /// The opening takes 1 second and is cut off after 0.3. The closing fade has no length, so its
    /// end value must be applied inside TurnOff, with no frame run in between; From is 0.2 so that
    /// landing on the wrong end would show.
    /// </summary>
    [Fact]
    public void Turning_off_midway_stops_the_opening_and_a_zero_length_transition_lands_at_once()
    {
        using var host = new HeadlessHost();
        var (window, on, off) = MakePopup(MakeCanvas());
        var group = window.GetComponent<CanvasGroup>()!;
        on.AddComponent<FadeTransition>().Data.Duration = 1f;
        var snap = off.AddComponent<FadeTransition>();
        snap.Data.From = 0.2f;
        snap.Data.To = 0f;
        snap.Data.Duration = 0f;
        window.TurnOn();
        host.RunFor(0.3f);
        window.TurnOff();
        Assert.Equal(0f, group.Alpha);
        // Longer than what was left of the opening, so a fade still running would have raised
        // alpha again by now.
        host.RunFor(1f);
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>
    /// The window has no CanvasGroup for the fade to change. TurnOn must still return normally,
    /// with the error naming the transition so that it can be found.
    /// </summary>
    [Fact]
    public void A_transition_with_nothing_to_act_on_logs_an_error()
    {
        using var host = new HeadlessHost();
        var window = new GameObject("Bare").AddComponent<UIWindow>();
        var holder = new GameObject(UIWindow.OnTransitionsName);
        holder.Transform.SetParent(window.Transform);
        holder.AddComponent<FadeTransition>();
        window.TurnOn();
        Assert.Contains(host.Errors, e => e.Message.Contains("FadeTransition"));
    }
}
