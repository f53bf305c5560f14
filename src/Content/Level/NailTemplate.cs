using Rivet.Physics;
using ScrewGame.Content.Settings;

namespace ScrewGame.Content.Level;

/// <summary>A screw, "nail": its picture above every plate, a static body and a trigger collider, so that the
/// plates it pins swing around it without pushing against it.</summary>
internal static class NailTemplate
{
    public static ObjectTemplate Create(LevelArt art) => new(BoardPieces.Screw.Key, go =>
    {
        go.Layer = ProjectSettings.NailLayer;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Screw;
        picture.SortingOrder = BoardSorting.Screw;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.25f;
        collider.IsTrigger = true;
        go.AddComponent<Nail>().sprRenderer = picture;
    });
}
