using Rivet.Hosting;

namespace Rivet.Desktop.Audio;

/// <summary>Connects an engine's sound to the desktop's sound device.</summary>
public static class DesktopAudio
{
    /// <summary>
    /// Makes <paramref name="engine"/>'s sources heard through MonoGame's OpenAL output. Call it once, when the
    /// host starts and before the game plays anything. Without a sound device the game runs silently, with one
    /// information line in the engine log; nothing throws.
    /// </summary>
    public static void Attach(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        AlsaMessages.Silence();
        engine.Audio.UseBackend(() => new MonoGameAudioBackend(engine.Log));
    }
}
