/*
 * Follows popups through PopupManager: loading, showing, covering, closing and reopening on a
 * headless engine. Open waits for a load to finish, while Track lets a test start several loads
 * before any frame runs. The test popups write their callbacks into Diary, so the order of Init,
 * Show, OnShow and OnHide can be compared as text. Closing has two stages: the popup leaves the
 * stack and game time resumes at once, and the object is hidden only after its transition.
 */
namespace ScrewGame.Tests.Core.Popup;

public class PopupManagerTests
{
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        TestPopups.Register<DiaryPop>(host);
        TestPopups.Register<OtherPop>(host);
        TestPopups.Register<PausingPop>(host);
        return host;
    }

    /// <summary>
    /// The global prefix is needed because inside this namespace the plain name Popup means the
    /// namespace and not the class.
    /// </summary>
    private static T? Open<T>(HeadlessHost host, params object[] args) where T : global::Popup => host.Outcome(PopupManager.LoadPopup<T>(args));

    /// <summary>
    /// Stores the result without stepping the host. The continuation runs synchronously on the
    /// thread that completes the task, so the variable is set by the time the step returns. A
    /// failed load makes t.Result throw inside the continuation and leaves the variable null.
    /// </summary>
    private static void Track<T>(Task<T?> task, Action<T?> done) where T : class
        => task.ContinueWith(t => done(t.Result), TaskContinuationOptions.ExecuteSynchronously);

    [Fact]
    public void Two_opens_in_one_frame_leave_one_instance_shown_again_with_the_second_arguments()
    {
        using var host = Host();
        DiaryPop? first = null, second = null;
        Track(PopupManager.LoadPopup<DiaryPop>("a"), p => first = p);
        // Requested before any step, so the first load has had no frame to finish in.
        Track(PopupManager.LoadPopup<DiaryPop>("b"), p => second = p);
        host.Step(10);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, PopupManager.CurrentPopCount());
        // The second request hides and shows the same instance again, with no second Init. Entries
        // after the fourth are left out, since transition callbacks may follow.
        Assert.Equal(["Init", "Show a", "OnHide", "Show b"], first.Diary.Take(4));
        // The search also returns classes derived from DiaryPop, so the exact type is compared.
        Assert.Single(PopupManager.transform.GameObject.GetComponentsInChildren<DiaryPop>(includeInactive: true), p => p.GetType() == typeof(DiaryPop));
    }

    [Fact]
    public void A_pausing_popup_stops_game_time_after_its_show_and_closing_it_restarts_it_at_once()
    {
        using var host = Host();
        var popup = Open<PausingPop>(host);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains("Show ", popup!.Diary);
        // Time and the showing state change within this call, while the object stays active until
        // the transition is over.
        PopupManager.UnloadPopup();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(PopupManager.IsShowing<PausingPop>());
        Assert.True(popup.GameObject.ActiveSelf, "it stays up while its close transition plays");
        host.RunFor(0.4f);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_show_end_arrives_after_the_open_transition_in_real_time_even_while_paused()
    {
        using var host = Host();
        var popup = Open<PausingPop>(host);
        Assert.DoesNotContain("OnShow", popup!.Diary);

        // The time scale is 0 here, so only a transition that runs in real time can end within
        // this quarter second.
        host.RunFor(0.25f);

        Assert.Contains("OnShow", popup.Diary);
    }

    [Fact]
    public void A_hidden_popup_reopens_on_top_without_a_new_init()
    {
        using var host = Host();
        var diary = Open<DiaryPop>(host)!;
        PopupManager.UnloadPopup();
        host.RunFor(0.5f);
        // Another popup now lies above the hidden one, so reopening has to move the old instance
        // to be the last child, which is drawn on top.
        Open<OtherPop>(host);

        var again = Open<DiaryPop>(host, "again");

        Assert.Same(diary, again);
        Assert.Single(diary.Diary, "Init");
        Assert.Equal("Show again", diary.Diary[^1]);
        var canvas = PopupManager.transform;
        Assert.Same(diary.Transform, canvas.GetChild(canvas.ChildCount - 1));
    }

    /// <summary>
    /// framesLater is how far the close transition has gone when the popup is opened again. The
    /// pausing popup is also tried at 12 frames.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(true, 12)]
    public void A_popup_reopened_during_its_close_transition_stays_open_and_visible(bool pausing, int framesLater)
    {
        using var host = Host();
        var popup = pausing ? Open<PausingPop>(host)! : Open<DiaryPop>(host)!;
        host.Step(30);
        PopupManager.UnloadPopup();
        host.Step(framesLater);

        if (pausing) Open<PausingPop>(host);
        else Open<DiaryPop>(host);
        host.Step(60);

        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Equal(1, PopupManager.CurrentPopCount());
        Assert.Equal(pausing ? 0f : 1f, Time.TimeScale);
        // No OnHide appears between the two shows: the interrupted close must not report its end,
        // or it would hide a popup that is open again.
        Assert.Equal(["Init", "Show ", "OnShow", "Show ", "OnShow"], popup.Diary);

        PopupManager.UnloadPopup();
        host.Step(30);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_late_end_of_close_for_a_popup_opened_again_leaves_it_active_and_a_later_close_still_hides_it()
    {
        using var host = Host();
        var popup = Open<DiaryPop>(host)!;
        // Hide, Show and OnHide are called directly, which places the end of the old close after
        // the reopening without depending on frame timing.
        popup.Hide();
        popup.Show([]);

        // This end belongs to a close that Show has overtaken, so it is ignored. The later OnHide
        // follows a Hide with no Show between them and does deactivate the object.
        popup.OnHide();
        Assert.True(popup.GameObject.ActiveInHierarchy);

        popup.Hide();
        popup.OnHide();
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_close_button_of_a_covered_popup_closes_the_one_on_top()
    {
        using var host = Host();
        var below = Open<DiaryPop>(host)!;
        Open<OtherPop>(host);

        // The button closes whatever is on top of the stack, not the popup it belongs to.
        below.OnClickClose();

        Assert.True(PopupManager.IsShowing<DiaryPop>());
        Assert.False(PopupManager.IsShowing<OtherPop>());
    }

    [Fact]
    public void An_object_named_PopupManager_anywhere_in_the_scene_becomes_the_popup_canvas()
    {
        using var host = Host();
        var screen = new GameObject("Screen");
        var placed = new GameObject("PopupManager");
        placed.AddComponent<Rivet.UI.CanvasGroup>();
        // Placed under another object, the canvas is not a scene root, so the manager has to find
        // it by name deeper in the scene.
        placed.Transform.SetParent(screen.Transform);

        var diary = Open<DiaryPop>(host)!;

        Assert.Same(placed.Transform, PopupManager.transform);
        Assert.Same(placed.Transform, diary.Transform.Parent);
        Assert.Single(host.Engine.Scenes.ActiveScene.RootObjects, o => o.Name == "Screen");
    }

    [Fact]
    public void Closing_with_nothing_open_does_nothing_and_the_canvas_takes_taps_only_while_a_popup_is_open()
    {
        using var host = Host();
        // Both closing calls must cope with an empty stack.
        PopupManager.UnloadPopup();
        PopupManager.UnLoadAllPopup();
        var group = PopupManager.transform.GameObject.GetComponent<Rivet.UI.CanvasGroup>()!;
        Assert.False(group.BlocksRaycasts);

        Open<DiaryPop>(host);
        Open<OtherPop>(host);
        // Taps are blocked from what lies behind while anything is open, and let through again
        // once the stack is empty.
        Assert.True(group.BlocksRaycasts);
        PopupManager.UnLoadAllPopup();

        Assert.Equal(0, PopupManager.CurrentPopCount());
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void A_popup_that_destroys_itself_on_hide_is_reshown_without_being_destroyed()
    {
        using var host = new HeadlessHost();
        TestPopups.Register<DiaryPop>(host, configure: p => p.destroyOnHide = true);
        var popup = Open<DiaryPop>(host)!;
        // Reopening passes through a hide, which must not trigger the destruction set up above.
        // The half second leaves time for a delayed destroy to show itself.
        Open<DiaryPop>(host);
        host.RunFor(0.5f);

        Assert.True(EngineObject.IsAlive(popup));
        Assert.True(PopupManager.IsShowing<DiaryPop>());

        // A real close, by contrast, destroys the instance once its transition has ended.
        PopupManager.UnloadPopup();
        host.RunFor(0.6f);
        Assert.False(EngineObject.IsAlive(popup));
    }

    [Fact]
    public void A_popup_without_a_template_is_null_and_changes_nothing()
    {
        // No popup is registered on this host, so the load yields null and must leave the stack
        // and game time untouched.
        using var host = new HeadlessHost();
        var opened = Open<DiaryPop>(host);

        Assert.Null(opened);
        Assert.Equal(0, PopupManager.CurrentPopCount());
        Assert.Equal(1f, Time.TimeScale);
    }
}
