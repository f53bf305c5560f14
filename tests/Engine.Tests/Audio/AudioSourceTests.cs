/*
 * Checks when an AudioSource plays, pauses, loops and stops. Playback is counted in unscaled time
 * by the stepped frames, so the tests compare positions with a tolerance of about one frame. Where
 * the exact order of commands matters, a recording backend lists the calls it received.
 * ActiveSources shows which sources the engine still tracks: paused ones remain, stopped ones
 * leave.
 */
using Rivet.Audio;
using Rivet.Device;

namespace Rivet.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Length of one host frame in seconds. An end or position is only noticed at a frame boundary,
    /// so it can be off by this much.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_one_shot_plays_for_its_length_in_real_time_whatever_the_time_scale(float timeScale)
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Engine.Audio.UseBackend(() => backend);
        // Moves the clock away from zero first, so the length has to be measured from the start of
        // play.
        host.RunFor(0.1f);
        Time.TimeScale = timeScale;
        var source = Speaker(Clips.Silent("hit", 0.5f));
        var startedAt = Time.UnscaledTime;

        source.Play();
        host.StepUntil(() => !source.IsPlaying, what: "the clip playing out");

        Assert.InRange(Time.UnscaledTime - startedAt, 0.5f, 0.5f + Frame);
        // One more frame would reveal a repeated stop, since the calls are compared as a whole
        // list.
        host.Step();
        Assert.Equal(["play hit on Speaker", "stop Speaker"], backend.Calls);
        Assert.Empty(host.Engine.Audio.ActiveSources);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_source_plays_on_and_its_time_wraps_around_the_clip()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clips.Silent("bgm", 0.5f));
        source.Loop = true;

        source.Play();
        host.RunFor(1.25f);

        Assert.True(source.IsPlaying);
        // Two full passes of 0.5 s fit into 1.25 s, which leaves the position at 0.25 s.
        Assert.InRange(source.Time, 0.25f - Frame, 0.25f + Frame);
    }

    [Fact]
    public void A_loop_turned_off_finishes_the_pass_under_way()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clips.Silent("bgm", 0.5f));
        source.Loop = true;
        source.Play();
        // At 1.1 s the third pass, from 1.0 to 1.5 s, has just begun. Turning the loop off must
        // let it finish, so the end comes at 1.5 s.
        host.RunFor(1.1f);

        source.Loop = false;
        host.Step();
        Assert.True(source.IsPlaying);
        host.StepUntil(() => !source.IsPlaying);

        Assert.InRange(Time.UnscaledTime, 1.5f, 1.5f + Frame);
    }

    /// <summary>
    /// Each row pairs a description, shown if the check fails, with one way to switch the source
    /// off. The parent row needs an object above the source, which the test provides.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> WaysToSwitchOff => new()
    {
        { "object deactivated", s => s.GameObject.SetActive(false) },
        { "parent deactivated", s => s.Transform.Parent!.GameObject.SetActive(false) },
        { "component disabled", s => s.Enabled = false },
        { "object destroyed", s => EngineObject.Destroy(s.GameObject) },
        { "component destroyed", s => EngineObject.Destroy(s) },
    };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_source_switched_off_stops(string way, Action<AudioSource> switchOff)
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Engine.Audio.UseBackend(() => backend);
        var source = Speaker(Clips.Silent("bgm", 2f));
        // Gives the source the parent that the "parent deactivated" row switches off.
        source.Transform.SetParent(new GameObject("Room").Transform);
        source.Loop = true;
        source.Play();
        host.Step();

        // The clip loops, so it cannot end by itself: only the switch can stop it.
        switchOff(source);
        host.Step();

        Assert.False(source.IsPlaying, way);
        Assert.Equal("stop Speaker", backend.Calls[^1]);
        Assert.Empty(host.Engine.Audio.ActiveSources);
    }

    [Fact]
    public void A_scene_load_stops_the_old_scene_sources_and_the_persistent_music_plays_on()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Level", _ => { });
        var music = Speaker(Clips.Silent("bgm", 1f));
        music.Loop = true;
        // Takes the music's object out of the scene's fate, so the load below does not destroy it.
        music.GameObject.DontDestroyOnLoad();
        var click = Speaker(Clips.Silent("click", 1f));
        music.Play();
        click.Play();
        host.RunFor(0.5f);

        // The task is not awaited; the frames stepped next carry the load through.
        _ = host.Engine.Scenes.LoadSceneAsync("Level");
        host.RunFor(0.75f);

        Assert.False(click.IsPlaying);
        Assert.True(music.IsPlaying);
        // The music has run 0.5 + 0.75 = 1.25 s of a 1 s loop and stands near 0.25 s, so the scene
        // load neither restarted nor held it.
        Assert.InRange(music.Time, 0.25f - Frame, 0.25f + 2 * Frame);
        Assert.Same(music, Assert.Single(host.Engine.Audio.ActiveSources));
    }

    [Fact]
    public void A_source_without_a_clip_or_switched_off_does_not_play_and_says_why()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Engine.Audio.UseBackend(() => backend);
        var empty = Speaker(null);
        var inactive = Speaker(Clips.Silent("hit", 1f));
        inactive.GameObject.SetActive(false);

        empty.Play();
        inactive.Play();

        Assert.False(empty.IsPlaying);
        Assert.False(inactive.IsPlaying);
        Assert.Empty(backend.Calls);
        // Each refused Play leaves one warning with its own reason, in the order of the calls, and
        // the backend hears of neither.
        var warnings = host.Log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        Assert.Equal(["The audio source on 'Speaker' has no clip to play.", "The audio source on 'Speaker' cannot play 'hit': it is not active and enabled."], warnings);
    }

    [Fact]
    public void Play_on_enable_is_off_unless_set_and_then_starts_each_enable_from_the_beginning()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clips.Silent("jingle", 1f));
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.False(source.IsPlaying);

        source.PlayOnEnable = true;
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        // Moves the position to about 0.5 s, so the zero below can only come from a restart at the
        // last enable. No frame follows that enable, hence the exact comparison.
        host.RunFor(0.5f);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_ends_that_much_later()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Engine.Audio.UseBackend(() => backend);
        var source = Speaker(Clips.Silent("win", 1f));
        source.Play();
        host.RunFor(0.25f);

        source.Pause();
        // The pause is longer than the whole clip, so a position that went on counting would have
        // ended the source.
        host.RunFor(2f);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.InRange(source.Time, 0.25f - Frame, 0.25f + Frame);
        Assert.Single(host.Engine.Audio.ActiveSources);

        source.Resume();
        var resumedAt = Time.UnscaledTime;
        host.StepUntil(() => !source.IsPlaying);

        // A quarter of the 1 s clip was played before the pause, so 0.75 s remain after resuming.
        Assert.InRange(Time.UnscaledTime - resumedAt, 0.75f - Frame, 0.75f + Frame);
        Assert.Equal(["play win on Speaker", "pause Speaker", "resume Speaker", "stop Speaker"], backend.Calls);
    }

    [Fact]
    public void Playing_again_restarts_and_a_new_clip_stops_the_old_one()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Engine.Audio.UseBackend(() => backend);
        var source = Speaker(Clips.Silent("hit", 1f));
        source.Play();
        host.RunFor(0.5f);

        source.Play();
        Assert.Equal(0f, source.Time);
        // That is 1.25 s after the first Play but only 0.75 s after the second. The 1 s clip is
        // still playing only because the second call started it anew.
        host.RunFor(0.75f);
        Assert.True(source.IsPlaying);

        // Setting another clip stops the source at once and does not start the new one. The
        // restart before it sent a second play without a stop in between.
        source.Clip = Clips.Silent("metal", 1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["play hit on Speaker", "play hit on Speaker", "stop Speaker"], backend.Calls);
    }

    /// <summary>
    /// The object's name appears in the recorded calls and the warnings. A null clip is allowed
    /// here for the test of a source with nothing to play.
    /// </summary>
    private static AudioSource Speaker(AudioClip? clip)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
