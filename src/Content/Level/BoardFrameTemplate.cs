namespace ScrewGame.Content.Level;

/// <summary>The board frame, "bg_board": the panel the holes are drilled into, under every other piece; its
/// picture follows the board skin.</summary>
internal static class BoardFrameTemplate
{
    /// <summary>The frames are drawn at half the pieces' resolution.</summary>
    public const float PixelsPerUnit = 64f;

    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.Frame.Key, go =>
    {
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.BoardFrame;
        picture.SortingOrder = BoardSorting.Frame;
        go.AddComponent<BgBoard>()._spriteRenderer = picture;
    });
}
