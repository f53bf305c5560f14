namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>The frames are drawn at half the pieces' resolution.</summary>
    public const float FramePixelsPerUnit = 64f;

    /// <summary>The board frame, "bg_board": the panel the holes are drilled into, under every other piece; its
    /// picture follows the board skin.</summary>
    internal static readonly PieceTemplate BoardFrameTemplate = new(BoardPieces.Frame, (go, art) =>
        go.AddComponent<BgBoard>()._spriteRenderer = Picture(go, art.BoardFrame, BoardSorting.Frame));
}
