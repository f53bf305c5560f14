using Rivet.Audio;

namespace Rivet.Tests.Audio;

internal static class Clips
{
    /// <summary>A silent mono clip of <paramref name="seconds"/> at 8000 Hz.</summary>
    public static AudioClip Silent(string name, float seconds) => AudioClip.FromPcm16(name, new short[(int)(seconds * 8000)], 1, 8000);
}
