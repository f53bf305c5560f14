using System.Numerics;
using Rivet.Physics;

namespace ScrewGame.PlayKit;

/// <summary>The board of the running level at one moment, as a player (and a test) would describe it.</summary>
public sealed record BoardState(
    IReadOnlyList<PlateState> Plates,
    IReadOnlyList<HoleState> Holes,
    IReadOnlyList<ScrewState> Screws,
    int TargetCount,
    int TimeLeft,
    string TimeLabel,
    string Caption)
{
    /// <summary>The hole at <paramref name="at"/> (within a twentieth of a unit).</summary>
    public HoleState HoleAt(Vector2 at) => Holes.Single(h => Vector2.Distance(h.Position, at) < 0.05f);

    /// <summary>The screw standing at <paramref name="at"/>, or null.</summary>
    public ScrewState? ScrewAt(Vector2 at) => Screws.SingleOrDefault(s => Vector2.Distance(s.Position, at) < 0.05f);
}

/// <param name="Key">The template key the plate was spawned from.</param>
/// <param name="Layer">The name of its physics layer ("Board_3").</param>
/// <param name="Hinges">How many screws hinge it now.</param>
public sealed record PlateState(string Key, Vector2 Position, float Rotation, int SortingOrder, string? Layer, RigidbodyType2D BodyType, int Hinges, int CutOuts, bool HasBomb);

/// <param name="IsCovered">An ad cover lies over it: a tap asks for a video.</param>
public sealed record HoleState(Vector2 Position, bool HasScrew, bool IsLocked, bool IsSelected, bool IsCovered);

/// <param name="Hole">Where the hole that holds it is, or null when it stands in none.</param>
public sealed record ScrewState(Vector2 Position, bool IsLifted, int Joints, Vector2? Hole);
