namespace Rivet.Rendering;

/// <summary>
/// The rule by which a host turns commands into GPU draw calls: consecutive quads of one pass that share a
/// texture and a stencil test go in one call; every text run and every clip change ends the current call.
/// </summary>
public static class DrawBatching
{
    /// <summary>True when quad <paramref name="next"/> can join the call that <paramref name="current"/> is in.</summary>
    public static bool SameBatch(in DrawQuad current, in DrawQuad next)
        => ReferenceEquals(current.Texture, next.Texture) && current.Stencil == next.Stencil && current.StencilRef == next.StencilRef;

    /// <summary>How many draw calls replaying <paramref name="list"/> takes (text runs count one each).</summary>
    public static int CountBatches(DrawList list)
    {
        var batches = 0;
        var commands = list.Commands;
        for (var pass = 0; pass < list.Passes.Count; pass++)
        {
            var (start, end) = list.CommandRange(pass);
            var open = false;
            DrawQuad last = default;
            for (var i = start; i < end; i++)
            {
                var command = commands[i];
                if (command.Kind != DrawCommandKind.Quad)
                {
                    open = false;
                    if (command.Kind == DrawCommandKind.Text) batches++;
                    continue;
                }
                if (!open || !SameBatch(last, command.Quad)) batches++;
                last = command.Quad;
                open = true;
            }
        }
        return batches;
    }
}
