/*
 * Checks how the engine's audio chooses, feeds and gives up its sound backend. A test passes
 * UseBackend a factory, plays sources and steps frames; a recording backend notes what it was
 * given. If the factory throws or the backend fails later, a silent one takes its place and the
 * game goes on.
 */
using Rivet.Audio;
using Rivet.Device;

namespace Rivet.Tests.Audio;

public class AudioOutputTests
{
    /// <summary>
    /// A missing sound device has a fixed message of its own. For another exception the line names
    /// its type and message.
    /// </summary>
    public static TheoryData<Exception, string> FailedBackends => new()
    {
        { new NoSoundDeviceException(new IOException("OpenAL device could not be initialized, see console output for details.")), "No sound card was found; the game runs silently." },
        { new IOException("libopenal.so.1 could not be loaded"), "No sound output (IOException: libopenal.so.1 could not be loaded); the game runs silently." },
    };

    [Theory]
    [MemberData(nameof(FailedBackends))]
    public void Without_a_sound_device_the_game_runs_silently_with_one_information_line(Exception failure, string message)
    {
        using var host = new HeadlessHost();
        var audio = host.Engine.Audio;

        // The factory's exception must not reach the caller: UseBackend falls back to silence and
        // logs one line.
        audio.UseBackend(() => throw failure);
        var source = Speaker("hit", 0.5f);
        source.Play();
        host.RunFor(1f);

        Assert.IsType<SilentAudioBackend>(audio.Backend);
        // The clip lasts 0.5 s and 1 s has passed, so the source ended by the engine's clock
        // without a device to play it.
        Assert.False(source.IsPlaying);
        var line = Assert.Single(host.Log);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Equal(message, line.Message);
    }

    [Fact]
    public void Each_frame_the_backend_gets_the_sources_that_play_or_are_paused_with_their_current_gain()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Engine.Audio.UseBackend(() => backend);
        var mixer = new AudioMixer("Game");
        var music = mixer.AddGroup("SoundBG");
        mixer.ExposeVolume(music, "SoundBG_Volume");
        var bgm = Speaker("bgm", 10f);
        bgm.OutputGroup = music;
        bgm.Loop = true;
        var click = Speaker("click", 0.05f);
        var paused = Speaker("win", 1f);

        bgm.Play();
        click.Play();
        paused.Play();
        paused.Pause();
        host.Step();
        Assert.Equal(new Dictionary<string, float> { ["bgm"] = 1f, ["click"] = 1f, ["win"] = 1f }, backend.LastGains);

        // At silence the looping music stays in the list with gain 0, and the paused source stays
        // too. The click is gone because its 0.05 s clip ran out within the 0.1 s.
        mixer.SetFloat("SoundBG_Volume", Decibels.Silence);
        host.RunFor(0.1f);
        Assert.Equal(new Dictionary<string, float> { ["bgm"] = 0f, ["win"] = 1f }, backend.LastGains);
        // One update came from the single step and six from 0.1 s at 60 frames a second.
        Assert.Equal(7, backend.Updates);
    }

    [Fact]
    public void A_backend_that_fails_is_switched_off_with_one_error_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        // The failure comes while a sound is started, before a frame has updated the backend,
        // hence the zero updates below. Two sources play, but only one error may be logged.
        var backend = new RecordingBackend { FailOnPlay = true };
        host.Engine.Audio.UseBackend(() => backend);
        var first = Speaker("hit", 0.25f);
        var second = Speaker("metal", 0.25f);

        first.Play();
        second.Play();
        host.RunFor(0.5f);

        Assert.True(backend.Disposed);
        Assert.IsType<SilentAudioBackend>(host.Engine.Audio.Backend);
        Assert.StartsWith("The sound output failed and is off for the rest of the run: System.InvalidOperationException: the device went away", Assert.Single(host.Errors).Message);
        Assert.False(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.Equal(0, backend.Updates);
    }

    [Fact]
    public void The_backend_is_chosen_once_and_ends_with_the_engine()
    {
        var backend = new RecordingBackend();
        // The inner block ends the host, and so the engine, before the last check. The backend
        // must live through the refused second choice and be disposed only with the engine.
        using (var host = new HeadlessHost())
        {
            host.Engine.Audio.UseBackend(() => backend);
            Assert.Throws<InvalidOperationException>(() => host.Engine.Audio.UseBackend(() => new RecordingBackend()));
            Assert.False(backend.Disposed);
        }
        Assert.True(backend.Disposed);
    }

    private static AudioSource Speaker(string clipName, float seconds)
    {
        var source = new GameObject(clipName).AddComponent<AudioSource>();
        source.Clip = Clips.Silent(clipName, seconds);
        return source;
    }
}
