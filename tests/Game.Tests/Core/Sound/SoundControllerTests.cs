/*
 * Plays clips through SoundController in a headless host and checks which AudioSource is used,
 * when it stops and which mixer group it feeds. HostWithSounds registers two clips of known length
 * and a mixer, and the tests advance simulated time against those lengths. Sources live on one
 * "SoundController" object in the persistent scene, so tests find them there or take them from the
 * Play helper.
 */
using Rivet.Audio;

namespace ScrewGame.Tests.Core.Sound;

public class SoundControllerTests
{
    /// <summary>
    /// The clip lengths matter to the tests: "bgm" lasts 2 s and "click" 0.5 s, and the RunFor
    /// times are chosen around them. Each mixer group exposes its volume under its own name plus
    /// "_Volume", the name the muting test reads.
    /// </summary>
    private static HeadlessHost HostWithSounds()
    {
        var host = new HeadlessHost();
        host.Engine.Assets.RegisterFactory("bgm", () => Clip("bgm", 2f));
        host.Engine.Assets.RegisterFactory("click", () => Clip("click", 0.5f));
        host.Engine.Assets.RegisterFactory(SoundController.NAME_MAIN_MIXER, () =>
        {
            var mixer = new AudioMixer(SoundController.NAME_MAIN_MIXER);
            foreach (var group in new[] { SoundController.GroupSoundFx, SoundController.GroupSoundBG })
                mixer.ExposeVolume(mixer.AddGroup(group, mixer.Master), group + "_Volume");
            return mixer;
        });
        return host;
    }

    /// <summary>
    /// A silent clip at 8000 samples a second, so 0.5 s becomes 4000 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.FromPcm16(name, new short[(int)(seconds * 8000)], 1, 8000);

    private static AudioSource? Play(HeadlessHost host, string clip, bool loop = false, string group = "SoundFx")
        => host.Outcome(SoundController.PlayAudio(clip, loop, true, group));

    [Fact]
    public void Unique_music_is_not_restarted_and_after_stop_all_it_starts_again_on_a_rested_source()
    {
        using var host = HostWithSounds();
        var first = Play(host, "bgm", loop: true, group: SoundController.GroupSoundBG);
        host.RunFor(1f);
        var again = Play(host, "bgm", loop: true, group: SoundController.GroupSoundBG);

        Assert.NotNull(first);
        Assert.Same(first, again);
        // One second has passed in a two-second clip, so a position above 0.9 shows that the
        // second request did not rewind it.
        Assert.True(first.Time > 0.9f);

        SoundController.StopAllSources();
        Assert.False(first.IsPlaying);
        var restarted = Play(host, "bgm", loop: true, group: SoundController.GroupSoundBG);
        Assert.Same(first, restarted);
        Assert.True(restarted!.IsPlaying);
        // The source is the same object as before, so only its position near zero shows that the
        // music began again.
        Assert.True(restarted.Time < 0.2f);
        Assert.Equal(SoundController.GroupSoundBG, restarted.OutputGroup?.Name);
    }

    [Fact]
    public void A_one_shot_is_not_doubled_while_queued_and_rests_when_its_clip_has_played_out()
    {
        using var host = HostWithSounds();
        var first = Play(host, "click");
        var second = Play(host, "click");
        Assert.Same(first, second);

        // Runs past the 0.5 s of the clip, so the source has come to rest before the third
        // request.
        host.RunFor(0.6f);
        Assert.False(first!.IsPlaying);
        var third = Play(host, "click");

        Assert.Same(first, third);
        Assert.Single(host.Engine.Scenes.PersistentScene.RootObjects, o => o.Name == "SoundController");
        // Three requests must have been served by a single source; a second one here would mean
        // that a rested source was not reused.
        Assert.Single(host.Engine.Scenes.PersistentScene.RootObjects.Single(o => o.Name == "SoundController").GetComponents<AudioSource>());
    }

    [Fact]
    public void A_sound_effect_asked_for_while_it_plays_costs_nothing_and_plays_again_once_it_has_played_out()
    {
        using var host = HostWithSounds();
        SoundController.PlayEffect("click");
        host.Step(3);
        var source = SoundSources(host).Single();
        Assert.True(source.IsPlaying);

        // The effect has already been loaded and started, so first-time costs fall outside the
        // measurement. The counter covers this thread only, and anything added between the two
        // readings that allocates would break the zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) SoundController.PlayEffect("click");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        host.RunFor(0.6f);
        Assert.False(source.IsPlaying);
        SoundController.PlayEffect("click");
        host.Step(3);
        Assert.True(source.IsPlaying);
        Assert.Equal(SoundController.GroupSoundFx, source.OutputGroup?.Name);
        Assert.Same(source, SoundSources(host).Single());
    }

    private static List<AudioSource> SoundSources(HeadlessHost host) =>
        host.Engine.Scenes.PersistentScene.RootObjects.Single(o => o.Name == "SoundController").GetComponents<AudioSource>();

    /// <summary>
    /// The wait begun by the first play runs for the clip's 0.5 s and is not cancelled by the stop
    /// at 0.2 s. The second play starts at about 0.2 s, so after 0.3 s more the first wait ends and
    /// stops it, with 0.3 s of its 0.5 s played.
    /// </summary>
    [Fact]
    public void An_early_stop_lets_the_first_recycling_wait_stop_the_next_play_of_that_clip()
    {
        using var host = HostWithSounds();
        var first = Play(host, "click");
        host.RunFor(0.2f);
        SoundController.StopAllSources();
        var second = Play(host, "click");
        Assert.True(second!.IsPlaying);

        host.RunFor(0.3f);

        Assert.False(second.IsPlaying);
    }

    /// <summary>
    /// Unmuting does not give both groups the same level: the music group returns to -20 and the
    /// effects group to 0, while muting puts either at -80.
    /// </summary>
    [Theory]
    [InlineData("SoundBG", false, -20f)]
    [InlineData("SoundFx", false, 0f)]
    [InlineData("SoundBG", true, -80f)]
    [InlineData("SoundFx", true, -80f)]
    public void Muting_and_unmuting_set_the_group_volume_parameter(string group, bool mute, float expected)
    {
        using var host = HostWithSounds();
        SoundController.SetMuteGroup(group, mute);
        host.Step(3);

        // The check relies on A.Get handing back the very mixer that SetMuteGroup changed, since
        // the factory builds a new one on each run.
        var mixer = host.Outcome(A.Get<AudioMixer>(SoundController.NAME_MAIN_MIXER))!;
        Assert.True(mixer.GetFloat(group + "_Volume", out var db));
        Assert.Equal(expected, db);
    }
}
