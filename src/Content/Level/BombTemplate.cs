namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>The bomb a plate may carry, "bom".</summary>
    internal static readonly PieceTemplate BombTemplate = new(BoardPieces.Bomb, (go, art) =>
    {
        Picture(go, art.Bomb, BoardSorting.Bomb);
        go.AddComponent<Bomb>();
    });
}
