/*
 * Checks the short floating notices that GameFunction.ShowNotiText puts on screen: their movement
 * and fade, their return to the object pool, and their reuse. Each test starts a session, shows a
 * notice, steps twice so that it is up, and picks it out of session.Notices(). The pool hands the
 * same object out again, so state left over from an earlier showing, such as position or timer, is
 * part of what is tested.
 */
using Rivet.UI;

namespace ScrewGame.Tests.Flow.Notices;

public class NoticeTests
{
    [Fact]
    public void A_notice_rises_fades_and_goes_back_to_the_pool_after_its_time()
    {
        using var session = FlowSession.Started();
        GameFunction.ShowNotiText("Locked!!", new Vector3(1f, 2f, 0f));
        session.Step(2);

        var notice = Assert.Single(session.Notices());
        var label = notice.txtNoti!;
        var rect = label.GetComponent<RectTransform>()!;
        var startY = rect.AnchoredPosition.Y;
        Assert.Equal("Locked!!", label.Text);
        Assert.Same(PopupManager.transform, notice.Transform.Parent);
        PositionAssert.Near(new Vector3(1f, 2f, 0f), notice.Transform.Position);

        session.RunFor(notice.showTime / 2f);
        // Halfway through showTime both the fade and the rise should be near one half; the wide
        // 0.3 to 0.7 band leaves room for easing and whole frames.
        Assert.InRange(label.Alpha, 0.3f, 0.7f);
        Assert.InRange(rect.AnchoredPosition.Y - startY, notice.floatPosY * 0.3f, notice.floatPosY * 0.7f);

        session.RunFor(notice.showTime / 2f + 0.05f);
        Assert.False(ObjectPool.IsSpawned(notice.GameObject));
    }

    /// <summary>
    /// The fade follows real time while the return to the pool follows game time. With the time
    /// scale at zero the notice therefore turns invisible but stays spawned.
    /// </summary>
    [Fact]
    public void While_the_game_is_paused_a_notice_fades_away_but_stays_until_game_time_has_passed()
    {
        using var session = FlowSession.Started();
        Time.TimeScale = 0f;
        GameFunction.ShowNotiText("no video ad available", Vector3.Zero);
        session.Step(2);
        var notice = Assert.Single(session.Notices());

        session.RunFor(notice.showTime + 0.5f);
        Assert.Equal(0f, notice.txtNoti!.Alpha);
        Assert.True(ObjectPool.IsSpawned(notice.GameObject));

        Time.TimeScale = 1f;
        session.RunFor(notice.showTime + 0.05f);
        Assert.False(ObjectPool.IsSpawned(notice.GameObject));
    }

    [Fact]
    public void A_reused_notice_starts_from_its_resting_place_and_an_old_timer_does_not_end_it_early()
    {
        using var session = FlowSession.Started();
        GameFunction.ShowNotiText("first", Vector3.Zero);
        session.Step(2);
        var first = Assert.Single(session.Notices());
        var rect = first.txtNoti!.GetComponent<RectTransform>()!;
        // Taken early in the first showing, as the mark the reused notice is compared with.
        var resting = rect.AnchoredPosition;
        session.RunFor(first.showTime / 2f);

        // A scene switch takes every pooled object back, the notice halfway up among them.
        ObjectPool.DespawnAll();
        GameFunction.ShowNotiText("second", Vector3.Zero);
        session.Step(2);
        var second = Assert.Single(session.Notices());
        Assert.Same(first, second);
        Assert.Equal("second", second.txtNoti!.Text);
        // A second notice that started from where the first was stopped would already be about
        // half of floatPosY up, far outside this tenth.
        Assert.InRange(rect.AnchoredPosition.Y - resting.Y, 0f, second.floatPosY * 0.1f);

        // The first timer had half of showTime left, so 0.8 of showTime runs past its end yet
        // stops short of the second notice's own.
        session.RunFor(second.showTime * 0.8f);
        Assert.True(ObjectPool.IsSpawned(second.GameObject), "the first notice's timer ended the second one");
    }

    [Fact]
    public void A_notice_given_no_text_keeps_the_text_it_had()
    {
        using var session = FlowSession.Started();
        GameFunction.ShowNotiText("keep me", Vector3.Zero);
        session.Step(2);
        var notice = Assert.Single(session.Notices());

        // A number is not text, so the label must stay as it was.
        notice.SetData(42);

        Assert.Equal("keep me", notice.txtNoti!.Text);
    }
}
