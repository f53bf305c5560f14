/*
 * Exercises what savable pieces answer when their renderer, child points or collider was not set
 * by hand. Each test reads the piece through its interface, first or later changes the objects
 * around it, and compares the answers. Two small components, Bar and Wall, declare little beyond
 * the interfaces they implement, so that the interfaces' own fallbacks are what gets tested.
 */
using Rivet.Physics;
using Rivet.Rendering;

namespace ScrewGame.Tests.Level.File;

public class SavableDefaultsTests
{
    [Fact]
    public void A_sprite_piece_finds_its_renderer_among_its_children_when_none_is_set()
    {
        using var host = new HeadlessHost();
        var key = new GameObject("Key").AddComponent<SavableSprite>();
        var child = new GameObject("Art");
        child.Transform.SetParent(key.Transform, worldPositionStays: false);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 9;
        renderer.Color = Color.Red;
        renderer.SortingLayerName = "Pieces";
        // 50 by 20 pixels at 100 pixels per unit give the size of 0.5 by 0.2 expected below.
        renderer.Sprite = Sprite.Whole(new Texture("key", 50, 20), pixelsPerUnit: 100f);
        ISavableSpriteRenderer savable = key;

        Assert.Equal((9, Color.Red, "Pieces", new Vector2(0.5f, 0.2f)), (savable.Layer, savable.Color, savable.LayerName, savable.Size));
        // Reading the properties also stores the renderer that was found in sr, which nothing here
        // has set.
        Assert.Same(renderer, key.sr);
    }

    [Fact]
    public void A_destroyed_renderer_is_replaced_and_a_piece_without_one_answers_zeros()
    {
        using var host = new HeadlessHost();
        var key = new GameObject("Key").AddComponent<SavableSprite>();
        var old = key.GameObject.AddComponent<SpriteRenderer>();
        old.SortingOrder = 1;
        // The field keeps pointing at the renderer after its destruction, so the reference is not
        // null in the plain C# sense; the piece has to treat it as absent all the same.
        key.sr = old;
        EngineObject.DestroyImmediate(old);
        ISavableSpriteRenderer savable = key;

        Assert.Equal((0, Color.Clear, "", Vector2.Zero), (savable.Layer, savable.Color, savable.LayerName, savable.Size));

        // The empty answers above must not stick: a renderer added after them is looked up at the
        // next read and takes the place of the destroyed one in sr.
        var fresh = key.GameObject.AddComponent<SpriteRenderer>();
        fresh.SortingOrder = 2;
        Assert.Equal(2, savable.Layer);
        Assert.Same(fresh, key.sr);
    }

    [Fact]
    public void Child_and_bar_points_fall_back_to_the_piece_itself()
    {
        using var host = new HeadlessHost();
        var piece = new GameObject("Bar").AddComponent<Bar>();
        piece.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        // Bar does not define the child points or bar positions itself, and C# reaches default
        // interface members only through a variable of the interface type.
        ISavableChild withChildren = piece;
        ISavableRockBar bar = piece;

        Assert.Same(piece.Transform, withChildren.childTrans);
        Assert.Same(piece.Transform, withChildren.childTrans2);
        Assert.Equal((new Vector2(1f, 2f), new Vector2(1f, 2f)), (bar.Pos1, bar.Pos2));

        // The child named "2" supplies childTrans and Pos2, while childTrans2 still falls back to
        // the piece. With the piece at (1, 2), the local offset (0, 5) puts Pos2 at (1, 7).
        var second = Child(piece.Transform, "2", new Vector3(0f, 5f, 0f));
        Assert.Same(second, withChildren.childTrans);
        Assert.Same(piece.Transform, withChildren.childTrans2);
        Assert.Equal((new Vector2(1f, 2f), new Vector2(1f, 7f)), (bar.Pos1, bar.Pos2));

        // The child named "1" supplies childTrans2 and Pos1: (1, 2) plus (-4, 0) gives (-3, 2).
        // The numbering of the names runs opposite to that of the properties.
        var first = Child(piece.Transform, "1", new Vector3(-4f, 0f, 0f));
        Assert.Same(first, withChildren.childTrans2);
        Assert.Equal(new Vector2(-3f, 2f), bar.Pos1);
    }

    [Fact]
    public void A_polygon_piece_reads_its_own_collider_or_answers_an_empty_outline()
    {
        using var host = new HeadlessHost();
        var piece = new GameObject("Wall").AddComponent<Wall>();
        ISavableColliderPolygon wall = piece;

        // Without a collider the outline is an empty array, not null, so its length can be read.
        Assert.Equal((Vector2.Zero, 0), (wall.Offset, wall.Points.Length));

        var collider = piece.GameObject.AddComponent<PolygonCollider2D>();
        collider.Offset = new Vector2(0.5f, 0f);
        collider.SetPoints([new(0f, 0f), new(2f, 0f), new(0f, 1f)]);

        Assert.Equal(new Vector2(0.5f, 0f), wall.Offset);
        Assert.Equal([new(0f, 0f), new(2f, 0f), new(0f, 1f)], wall.Points);
        Assert.Same(collider, piece.col);
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = localPosition;
        return child;
    }

    private sealed class Bar : Component, ISavableChild, ISavableRockBar
    {
        public Transform transform => Transform;

        public GameObject gameObject => GameObject;
    }

    private sealed class Wall : Component, ISavableColliderPolygon
    {
        public Transform transform => Transform;

        public GameObject gameObject => GameObject;

        public PolygonCollider2D? col { get; set; }
    }
}
