using System.Numerics;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>
/// How much of the play space the board takes on the screen: the share of the band between the caption and the
/// booster bar that the board frame's picture covers, as the main camera shows it.
/// </summary>
public static class BoardFill
{
    public static float Of(PlaySession session)
    {
        var camera = session.Engine.Rendering.MainCamera ?? throw new InvalidOperationException("There is no main camera.");
        var fit = camera.GetComponent<LevelCameraFit>() ?? throw new InvalidOperationException("The main camera does not frame the level.");
        var frame = session.Pieces<BgBoard>().Single()._spriteRenderer ?? throw new InvalidOperationException("The board frame has no picture.");
        var half = frame.Sprite!.Size * 0.5f * frame.Transform.LossyScale.X;
        var centre = frame.Transform.Position;
        var a = camera.WorldToScreenPoint(centre + new Vector3(-half.X, half.Y, 0f));
        var b = camera.WorldToScreenPoint(centre + new Vector3(half.X, -half.Y, 0f));
        var screen = camera.PixelSize;
        var spaceTop = screen.Y * fit.TopShare;
        var spaceBottom = screen.Y * (1f - fit.BottomShare);
        var width = MathF.Max(0f, MathF.Min(b.X, screen.X) - MathF.Max(a.X, 0f));
        var height = MathF.Max(0f, MathF.Min(b.Y, spaceBottom) - MathF.Max(a.Y, spaceTop));
        return width * height / (screen.X * (spaceBottom - spaceTop));
    }
}
