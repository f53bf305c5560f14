using Rivet.Physics;

namespace ScrewGame.Content.Level;

/// <summary>A lock, "lock": a padlock over a hole that the level's colour tints to pair it with its key, on a
/// kinematic body that drops once the lock opens.</summary>
internal static class LockTemplate
{
    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.Lock.Key, go =>
    {
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Lock;
        picture.SortingOrder = BoardSorting.Cover;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<Vesko.G.Lock>();
    });
}
