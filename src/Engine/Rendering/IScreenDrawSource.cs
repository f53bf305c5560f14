using Rivet.Device;

namespace Rivet.Rendering;

/// <summary>
/// Something drawn over the world in screen pixels (a UI canvas): after every camera has drawn, the engine
/// asks each registered source, in ascending <see cref="SortOrder"/>, to add its commands to the frame's
/// screen pass, whose space is screen pixels with (0, 0) at the top-left corner.
/// </summary>
public interface IScreenDrawSource
{
    /// <summary>Lower orders draw first, so higher ones end up on top.</summary>
    int SortOrder { get; }

    /// <summary>Adds this source's quads, texts and clips to <paramref name="list"/>; called once per frame.</summary>
    void Emit(DrawList list, Screen screen);
}
