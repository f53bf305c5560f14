using Rivet.Physics;

namespace ScrewGame.Content.Level;

/// <summary>
/// A plate of one shape ("board_bar3", "board_l", ...): tagged "Board", a white sprite that the level's
/// colour tints and its cut-outs punch through, its shadow below every plate, a kinematic body and one
/// collider matching its outline.
/// </summary>
internal static class PlateTemplate
{
    public static ObjectTemplate Create(PlateShape shape, LevelArt art) => new(shape.TemplateKey, go =>
    {
        go.Tag = MyKeys.Tags.Board;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Plate(shape);
        picture.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        LevelTemplates.Picture(go, art.PlateShadow(shape), BoardSorting.PlateShadow);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.AngularDamping = 0.8f;
        if (shape.IsDisc) go.AddComponent<CircleCollider2D>().Radius = shape.Radius;
        else go.AddComponent<PolygonCollider2D>().SetPoints(shape.Outline());
        go.AddComponent<Board>();
    });
}
