using System.Numerics;
using Rivet.Rendering;
using Vesko.G;

namespace ScrewGame.PlayKit.Description;

/// <summary>
/// A board piece other than a hole or a plate, as the description places it: a lock or an ad cover on a hole,
/// a key, a magnet pinned at its hub, a tutorial marker or a hint label. <paramref name="Kind"/> is the piece's
/// row in <see cref="BoardPieces"/>; <paramref name="Colour"/> pairs keys with locks; <paramref name="Number"/> is
/// a magnet's range scale, a marker's step or a hint's number.
/// </summary>
public sealed record PlacedPiece(BoardPiece Kind, Vector2 Position, Color Colour, float Number, int Line);
