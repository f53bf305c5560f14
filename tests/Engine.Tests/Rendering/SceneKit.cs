using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

/// <summary>Small builders for rendering fixtures: solid sprites, cameras and masks, in world units.</summary>
internal static class SceneKit
{
    private static readonly Texture Solid = new("solid", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray());

    /// <summary>A sprite one world unit square (scaled by the object), pivot in the centre.</summary>
    public static Sprite UnitSprite { get; } = Sprite.Whole(Solid, 2f);

    public static Camera MainCamera(float orthographicSize = 5f, Vector2 position = default)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(position, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        return camera;
    }

    public static SpriteRenderer Piece(string name, Vector2 position, float size, int order, Color color, SpriteMaskInteraction mask = SpriteMaskInteraction.None, string layer = SortingLayers.Default)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        go.Transform.LocalScale = new Vector3(size, size, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = UnitSprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        renderer.SortingLayerName = layer;
        renderer.MaskInteraction = mask;
        return renderer;
    }

    /// <summary>A square cut-out punched into <paramref name="plate"/> the way the board's holes are: it acts on the plate's order only.</summary>
    public static SpriteMask CutOut(SpriteRenderer plate, Vector2 worldPosition, float size)
    {
        var go = new GameObject("cut-out");
        go.Transform.SetParent(plate.Transform, worldPositionStays: false);
        go.Transform.Position = new Vector3(worldPosition, 0f);
        go.Transform.LocalScale = new Vector3(size / plate.Transform.LocalScale.X, size / plate.Transform.LocalScale.Y, 1f);
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = UnitSprite;
        mask.FrontSortingOrder = plate.SortingOrder;
        mask.BackSortingOrder = plate.SortingOrder - 1;
        return mask;
    }

    /// <summary>A colour that names a fixture piece, so a probe's answer reads as the piece.</summary>
    public static Color Named(int index) => new(index / 1000f, 0.5f, 0.25f);
}
