namespace ScrewGame.Content.Level;

/// <summary>The bomb a plate may carry, "bom".</summary>
internal static class BombTemplate
{
    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.Bomb.Key, go =>
    {
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Bomb;
        picture.SortingOrder = BoardSorting.Bomb;
        go.AddComponent<Bomb>();
    });
}
