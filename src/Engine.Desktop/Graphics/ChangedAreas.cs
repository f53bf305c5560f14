using System.Numerics;
using FontStashSharp;
using Rivet.Rendering;

namespace Rivet.Desktop.Graphics;

/// <summary>
/// Which pixels of the screen a frame draws differently from the last one drawn. The screen's render target
/// keeps what was drawn, so only those areas need drawing again, every command of the screen's passes replayed
/// clipped to them: the background, the board and resting plates outside them stay as they are. A command
/// that differs (moved, recoloured, another texture or text), one whose texture was repainted since, or one
/// that shows a render texture marks where it lands now and where it landed before. When the passes
/// themselves differ, a clip is pushed or popped differently, text is in a font it cannot measure, or the
/// areas cover most of the screen, the whole screen is drawn. Keeps its copy of the last list in lists of
/// its own, which stop growing once they hold the largest frame; comparing allocates nothing.
/// </summary>
internal sealed class ChangedAreas
{
    /// <summary>At most this many areas are drawn apart; more are merged into fewer.</summary>
    public const int MostAreas = 4;

    private readonly List<DrawPass> _passes = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly List<int> _versions = new();
    private readonly List<PixelRect> _areas = new();
    private PixelRect _screen;
    private bool _recorded;
    private bool _whole;

    /// <summary>The screen's areas to draw again after the last <see cref="Compare"/>: none when the frame repeats the last one.</summary>
    public IReadOnlyList<PixelRect> Areas => _areas;

    /// <summary>Finds what <paramref name="list"/> draws differently from the last list compared, on a screen of <paramref name="screen"/>'s size, and records it as drawn.</summary>
    public void Compare(DrawList list, PixelRect screen)
    {
        _areas.Clear();
        _whole = !_recorded || screen != _screen || !SamePasses(list);
        _screen = screen;
        if (!_whole)
        {
            for (var p = 0; p < list.Passes.Count && !_whole; p++)
            {
                if (list.Passes[p].Target is null) ComparePass(list, p);
            }
        }
        if (!_whole) MergeAreas();
        if (_whole)
        {
            _areas.Clear();
            _areas.Add(screen);
        }
        Record(list);
    }

    /// <summary>Forgets the last list, for when what it drew is lost (a new screen target).</summary>
    public void Forget() => _recorded = false;

    private bool SamePasses(DrawList list)
    {
        if (list.Passes.Count != _passes.Count) return false;
        for (var p = 0; p < _passes.Count; p++)
        {
            var now = list.Passes[p];
            var then = _passes[p];
            if (now.Target != then.Target || now.ViewProjection != then.ViewProjection || now.ClearColor != then.ClearColor || now.Viewport != then.Viewport) return false;
        }
        return true;
    }

    private void ComparePass(DrawList list, int p)
    {
        var (start, end) = list.CommandRange(p);
        var thenStart = _passes[p].FirstCommand;
        var thenEnd = p + 1 < _passes.Count ? _passes[p + 1].FirstCommand : _commands.Count;
        var commands = list.Commands;
        var transform = list.Passes[p].ViewProjection;
        if (end - start == thenEnd - thenStart)
        {
            for (var i = 0; i < end - start && !_whole; i++)
            {
                if (Same(commands[start + i], thenStart + i)) continue;
                MarkCommand(commands[start + i], transform);
                MarkCommand(_commands[thenStart + i], transform);
            }
            return;
        }
        // Commands came or went: what the two frames share at their start and end stays, the rest between is marked.
        var shared = Math.Min(end - start, thenEnd - thenStart);
        var head = 0;
        while (head < shared && Same(commands[start + head], thenStart + head)) head++;
        var tail = 0;
        while (tail < shared - head && Same(commands[end - 1 - tail], thenEnd - 1 - tail)) tail++;
        for (var i = start + head; i < end - tail && !_whole; i++) MarkCommand(commands[i], transform);
        for (var i = thenStart + head; i < thenEnd - tail && !_whole; i++) MarkCommand(_commands[i], transform);
    }

    private bool Same(in DrawCommand now, int then)
    {
        if (!now.Equals(_commands[then])) return false;
        return now.Kind != DrawCommandKind.Quad || (now.Quad.Texture is not RenderTexture && now.Quad.Texture.Version == _versions[then]);
    }

    private void MarkCommand(in DrawCommand command, Matrix4x4 transform)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.Quad:
                var q = command.Quad;
                Mark(transform, q.BottomLeft, q.BottomRight, q.TopRight, q.TopLeft);
                break;
            case DrawCommandKind.Text when command.Text.Font is SpriteFontBase font:
                MarkText(command.Text, font, transform);
                break;
            default:
                _whole = true;
                break;
        }
    }

    private void MarkText(in DrawText text, SpriteFontBase font, Matrix4x4 transform)
    {
        var measured = font.MeasureString(text.Text);
        var size = new Vector2(measured.X, measured.Y) * text.Scale;
        // Glyphs may reach past the measured box (italics, descenders): a line's height more all round.
        var reach = font.LineHeight * text.Scale;
        var (sin, cos) = MathF.SinCos(text.Rotation);
        var across = new Vector2(cos, sin);
        var down = new Vector2(-sin, cos);
        var origin = text.Position - (across + down) * reach;
        var width = size.X + 2f * reach;
        var height = size.Y + 2f * reach;
        Mark(transform, origin + down * height, origin + down * height + across * width, origin + across * width, origin);
    }

    private void Mark(Matrix4x4 transform, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (new PassPixels(transform, _screen).TryBounds(a, b, c, d, out var bounds)) _areas.Add(bounds);
    }

    /// <summary>Merges areas that overlap or are cheaper drawn as one, then the cheapest pairs until at most <see cref="MostAreas"/> are left.</summary>
    private void MergeAreas()
    {
        var merged = true;
        while (merged)
        {
            merged = false;
            for (var i = 0; i < _areas.Count && !merged; i++)
            {
                for (var j = i + 1; j < _areas.Count && !merged; j++)
                {
                    var union = Union(_areas[i], _areas[j]);
                    if (Area(union) > Area(_areas[i]) + Area(_areas[j])) continue;
                    _areas[i] = union;
                    _areas.RemoveAt(j);
                    merged = true;
                }
            }
        }
        while (_areas.Count > MostAreas)
        {
            var (bestI, bestJ, bestGrowth) = (0, 1, long.MaxValue);
            for (var i = 0; i < _areas.Count; i++)
            {
                for (var j = i + 1; j < _areas.Count; j++)
                {
                    var growth = Area(Union(_areas[i], _areas[j])) - Area(_areas[i]) - Area(_areas[j]);
                    if (growth < bestGrowth) (bestI, bestJ, bestGrowth) = (i, j, growth);
                }
            }
            _areas[bestI] = Union(_areas[bestI], _areas[bestJ]);
            _areas.RemoveAt(bestJ);
        }
        long covered = 0;
        foreach (var area in _areas) covered += Area(area);
        // Drawing most of the screen in pieces costs more than drawing it once.
        if (covered * 3 > Area(_screen) * 2) _whole = true;
    }

    private static PixelRect Union(PixelRect a, PixelRect b)
    {
        var left = Math.Min(a.X, b.X);
        var top = Math.Min(a.Y, b.Y);
        return new PixelRect(left, top, Math.Max(a.X + a.Width, b.X + b.Width) - left, Math.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }

    private static long Area(PixelRect r) => (long)r.Width * r.Height;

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
