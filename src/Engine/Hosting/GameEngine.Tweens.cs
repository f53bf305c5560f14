using Rivet.Tweens;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private TweenRunner? _tweens;

    /// <summary>The running tweens, stepped by the frame loop's update hook.</summary>
    public TweenRunner Tweens => _tweens ??= new TweenRunner(Loop, Log);
}
