using Microsoft.Xna.Framework.Audio;
using Rivet.Audio;
using Rivet.Device;

namespace Rivet.Desktop.Audio;

/// <summary>
/// Plays the engine's sources through MonoGame (OpenAL Soft). A clip is uploaded to the device the first time it
/// plays; each playing source then holds a device instance of its clip, given back to the clip when the source
/// stops, so replaying one-shot sounds reuses instances instead of making new ones. The engine decides when
/// sounds end; this side only follows, and sends a volume or loop flag to the device only when it changed.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly EngineLog _log;
    private readonly Dictionary<AudioClip, ClipVoices> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();

    /// <exception cref="NoSoundDeviceException">There is no sound device to open.</exception>
    public MonoGameAudioBackend(EngineLog log)
    {
        _log = log;
        try
        {
            SoundEffect.Initialize();
        }
        catch (NoAudioHardwareException e)
        {
            throw new NoSoundDeviceException(e);
        }
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip!;
        if (_voices.TryGetValue(source, out var voice) && voice.Owner.Clip == clip)
        {
            voice.Instance.Stop();
        }
        else
        {
            if (voice is not null) voice.Owner.Release(voice);
            voice = VoicesOf(clip).Take();
            _voices[source] = voice;
        }
        Follow(source, voice);
        try
        {
            voice.Instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // The device has run out of voices: this sound stays silent, everything else goes on.
            _voices.Remove(source);
            voice.Owner.Release(voice);
            _log.Warning($"The sound device has no voice left for '{clip.Name}' on '{source.Name}'; it plays silently.");
        }
    }

    public void Pause(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) voice.Instance.Pause();
    }

    public void Resume(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) voice.Instance.Resume();
    }

    public void Stop(AudioSource source)
    {
        if (_voices.Remove(source, out var voice)) voice.Owner.Release(voice);
    }

    public void Update(IReadOnlyList<AudioSource> sources)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (_voices.TryGetValue(source, out var voice)) Follow(source, voice);
        }
    }

    public void Dispose()
    {
        _voices.Clear();
        foreach (var clip in _clips.Values) clip.Dispose();
        _clips.Clear();
    }

    private ClipVoices VoicesOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(clip);
            _clips.Add(clip, voices);
        }
        return voices;
    }

    private static void Follow(AudioSource source, Voice voice)
    {
        // The device cannot amplify, so a mixer that boosts above 0 dB overall is heard at full scale.
        var volume = Math.Clamp(source.OutputGain, 0f, 1f);
        if (volume != voice.Volume)
        {
            voice.Instance.Volume = volume;
            voice.Volume = volume;
        }
        if (source.Loop != voice.Looped)
        {
            voice.Instance.IsLooped = source.Loop;
            voice.Looped = source.Loop;
        }
    }
}
