using Microsoft.Xna.Framework.Audio;

namespace Rivet.Desktop.Audio;

/// <summary>A device instance of one clip, with the settings last sent to it so that unchanged ones are not sent again.</summary>
internal sealed class Voice
{
    public Voice(ClipVoices owner, SoundEffectInstance instance)
    {
        Owner = owner;
        Instance = instance;
        Volume = instance.Volume;
        Looped = instance.IsLooped;
    }

    public ClipVoices Owner { get; }

    public SoundEffectInstance Instance { get; }

    public float Volume { get; set; }

    public bool Looped { get; set; }
}
