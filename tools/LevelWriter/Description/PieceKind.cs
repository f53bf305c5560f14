namespace LevelWriter.Description;

/// <summary>The kinds of board piece beside holes, screws and plates, by their template keys.</summary>
internal enum PieceKind
{
    Lock,
    Key,
    Ad,
    Magnet,
    TutorialHand,
    TutorialRing,
    Hint,
}
