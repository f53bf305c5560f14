using Rivet.UI;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private UISystem? _ui;

    /// <summary>The UI layer: canvases, their layout and drawing, and the taps they take before the world does.</summary>
    public UISystem UI => _ui ??= Own(new UISystem(Loop, Pointers, Rendering, Screen, Assets, Pool));
}
