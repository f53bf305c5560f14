using System.Numerics;

namespace ScrewGame.PlayKit.Description;

/// <summary>A hole of the board, with or without a screw in it, and the description line it came from.</summary>
public sealed record PlacedHole(Vector2 Position, bool HasScrew, int Line);
