using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Rivet.Audio;

namespace Rivet.Desktop.Audio;

/// <summary>One clip on the sound device: its samples uploaded once, and the voices of it that are free to play again.</summary>
internal sealed class ClipVoices : IDisposable
{
    private readonly Stack<Voice> _idle = new();
    private readonly List<Voice> _all = new();

    public ClipVoices(AudioClip clip)
    {
        Clip = clip;
        // Clips hold little-endian 16-bit PCM, which is exactly what the device takes.
        var bytes = MemoryMarshal.AsBytes(clip.Samples).ToArray();
        Effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
    }

    public AudioClip Clip { get; }

    public SoundEffect Effect { get; }

    public Voice Take()
    {
        if (_idle.TryPop(out var voice)) return voice;
        voice = new Voice(this, Effect.CreateInstance());
        _all.Add(voice);
        return voice;
    }

    public void Release(Voice voice)
    {
        voice.Instance.Stop();
        _idle.Push(voice);
    }

    public void Dispose()
    {
        foreach (var voice in _all) voice.Instance.Dispose();
        Effect.Dispose();
    }
}
