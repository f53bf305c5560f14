using Rivet.Physics;

namespace ScrewGame.Content.Level;

/// <summary>A key, "key": tinted like its locks, with a trigger that a passing plate sets off.</summary>
internal static class KeyTemplate
{
    public const float TriggerRadius = 0.4f;

    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.Key.Key, go =>
    {
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Key;
        picture.SortingOrder = BoardSorting.Cover;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;
        go.AddComponent<Vesko.G.Key>();
    });
}
