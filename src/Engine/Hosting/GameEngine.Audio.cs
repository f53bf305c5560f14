using Rivet.Audio;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private AudioSystem? _audio;

    /// <summary>Sound: the sources that play and the backend that makes them heard (silent until the host chooses one).</summary>
    public AudioSystem Audio => _audio ??= Own(new AudioSystem(Log, Loop));
}
