using Rivet.Physics;

namespace ScrewGame.Content.Level;

/// <summary>An ad cover, "ad": the striped cover with its video button, centred on its hole, on a kinematic
/// body that drops once a video has paid it away.</summary>
internal static class AdCoverTemplate
{
    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.Ad.Key, go =>
    {
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.AdCover;
        picture.SortingOrder = BoardSorting.Cover;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<SlotAd>();
    });
}
