using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Rivet.Desktop.Benchmarks.AtRest;

/// <summary>The peer of the game's window at rest: a bare MonoGame window of the same size that clears and presents each frame at 60 a second, as MonoGame's template does.</summary>
internal sealed class BareWindow : Game
{
    private readonly FirstFrameMark _firstFrame = new();

    public BareWindow(int width, int height)
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };
        Window.Title = "Bare window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _firstFrame.Presented();
    }
}
