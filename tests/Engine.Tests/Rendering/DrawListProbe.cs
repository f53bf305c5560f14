using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

/// <summary>
/// Plays a pass of a draw list at a single point the way the GPU would (masks are solid quads here):
/// the stencil value there follows the mask writes and clears, and the answer is the colour of the last
/// quad that passed its stencil test, which is what a person sees at that point.
/// </summary>
internal static class DrawListProbe
{
    public static Color? VisibleAt(DrawList list, int pass, Vector2 point)
    {
        var (start, end) = list.CommandRange(pass);
        byte stencil = 0;
        Color? seen = null;
        for (var i = start; i < end; i++)
        {
            var command = list.Commands[i];
            if (command.Kind != DrawCommandKind.Quad) continue;
            var quad = command.Quad;
            if (!Covers(quad, point)) continue;
            switch (quad.Stencil)
            {
                case StencilMode.WriteMask:
                    stencil = quad.StencilRef;
                    break;
                case StencilMode.ClearMask:
                    stencil = 0;
                    break;
                case StencilMode.OutsideMask when stencil == quad.StencilRef:
                case StencilMode.InsideMask when stencil != quad.StencilRef:
                    break;
                default:
                    seen = quad.Color;
                    break;
            }
        }
        return seen;
    }

    /// <summary>The pass of the first camera that draws to the screen.</summary>
    public static int ScreenCameraPass(DrawList list)
    {
        for (var i = 0; i < list.Passes.Count; i++)
        {
            if (list.Passes[i].Target is null) return i;
        }
        throw new InvalidOperationException("No pass draws to the screen.");
    }

    private static bool Covers(in DrawQuad q, Vector2 p)
    {
        // The corners go round counter-clockwise; inside means left of every edge (or on it).
        return Side(q.BottomLeft, q.BottomRight, p) >= 0 && Side(q.BottomRight, q.TopRight, p) >= 0
            && Side(q.TopRight, q.TopLeft, p) >= 0 && Side(q.TopLeft, q.BottomLeft, p) >= 0;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
