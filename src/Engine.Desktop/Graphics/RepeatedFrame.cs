using Rivet.Rendering;

namespace Rivet.Desktop.Graphics;

/// <summary>
/// Tells whether a frame's draw list draws exactly what the last one drawn did: the same passes and commands,
/// every texture unrepainted since, nothing drawn into render textures and nothing read back. The screen's
/// render target keeps its contents, so such a frame need not be drawn again. Keeps its copy of the last
/// list in lists of its own, which stop growing once they hold the largest frame.
/// </summary>
internal sealed class RepeatedFrame
{
    private readonly List<DrawPass> _passes = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly List<int> _versions = new();
    private bool _recorded;

    /// <summary>True when <paramref name="list"/> repeats the last list drawn; otherwise records it as drawn.</summary>
    public bool Repeats(DrawList list)
    {
        if (_recorded && Matches(list)) return true;
        Record(list);
        return false;
    }

    /// <summary>Forgets the last list, for when what it drew is lost (a new screen target).</summary>
    public void Forget() => _recorded = false;

    private bool Matches(DrawList list)
    {
        if (list.Readbacks.Count > 0 || list.Passes.Count != _passes.Count || list.Commands.Count != _commands.Count) return false;
        for (var p = 0; p < _passes.Count; p++)
        {
            if (list.Passes[p].Target is not null || !list.Passes[p].Equals(_passes[p])) return false;
        }
        var commands = list.Commands;
        for (var i = 0; i < _commands.Count; i++)
        {
            var command = commands[i];
            if (!command.Equals(_commands[i])) return false;
            if (command.Kind == DrawCommandKind.Quad && (command.Quad.Texture is RenderTexture || command.Quad.Texture.Version != _versions[i])) return false;
        }
        return true;
    }

    private void Record(DrawList list)
    {
        _passes.Clear();
        _commands.Clear();
        _versions.Clear();
        for (var p = 0; p < list.Passes.Count; p++) _passes.Add(list.Passes[p]);
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            _commands.Add(command);
            _versions.Add(command.Kind == DrawCommandKind.Quad ? command.Quad.Texture.Version : 0);
        }
        _recorded = true;
    }
}
