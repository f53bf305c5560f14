namespace Rivet.Audio;

/// <summary>What an <see cref="AudioSource"/> tells the <see cref="AudioSystem"/> when its playback changes.</summary>
internal enum SourceChange
{
    Play,
    Pause,
    Resume,
    Stop,
}
