using Vesko.G;

namespace ScrewGame.TestKit.Description;

/// <summary>The kinds of board piece beside holes, screws and plates, written in this order.</summary>
public enum PieceKind
{
    Lock,
    Key,
    Ad,
    Magnet,
    TutorialHand,
    TutorialRing,
    Hint,
}

public static class PieceKinds
{
    /// <summary>The kind's row in the table of board pieces.</summary>
    public static BoardPiece Row(this PieceKind kind) => kind switch
    {
        PieceKind.Lock => BoardPieces.Lock,
        PieceKind.Key => BoardPieces.Key,
        PieceKind.Ad => BoardPieces.Ad,
        PieceKind.Magnet => BoardPieces.Magnet,
        PieceKind.TutorialHand => BoardPieces.TutorialHand,
        PieceKind.TutorialRing => BoardPieces.TutorialRing,
        PieceKind.Hint => BoardPieces.Hint,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
