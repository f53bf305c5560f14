using Rivet.Rendering;
using Rivet.Rendering.Selection;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private RenderingSystem? _rendering;
    private WorldTouchSelection? _touchSelection;

    /// <summary>Cameras, renderers, masks, overlays and the frame's draw list.</summary>
    public RenderingSystem Rendering => _rendering ??= new RenderingSystem(Loop, Log, Screen);

    /// <summary>Taps on world objects that carry a <see cref="TouchSelectable"/>, after the UI had its look.</summary>
    public WorldTouchSelection TouchSelection => _touchSelection ??= new WorldTouchSelection(Pointers, Rendering, Log);
}
