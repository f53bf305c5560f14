namespace Rivet.Audio;

/// <summary>
/// Thrown by a backend's factory when the machine has no sound device to open. The engine takes it as the normal
/// case it is: the run stays silent and the log says so in one line, without the audio library's own wording.
/// </summary>
public sealed class NoSoundDeviceException : Exception
{
    public NoSoundDeviceException(Exception inner)
        : base("No sound device was found.", inner)
    {
    }
}
