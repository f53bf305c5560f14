namespace ScrewGame.Content.Level;

/// <summary>The object template of one row of <see cref="BoardPieces"/>: built under the row's key.</summary>
internal sealed class PieceTemplate(BoardPiece row, Action<GameObject, LevelArt> build)
{
    public BoardPiece Row { get; } = row;

    public ObjectTemplate Create(LevelArt art) => new(Row.Key, go => build(go, art));
}
