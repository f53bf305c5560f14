using System.Numerics;

namespace AutoPlayer;

/// <summary>Two taps: the hole whose screw to lift, then the hole to put it in.</summary>
public readonly record struct Move(Vector2 From, Vector2 To)
{
    public override string ToString() => $"({From.X:0.##}, {From.Y:0.##}) -> ({To.X:0.##}, {To.Y:0.##})";
}
