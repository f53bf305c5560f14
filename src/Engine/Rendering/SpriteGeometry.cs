/*
 * Turns a sprite, a transform and two flips into a world-space quad, and answers bounds and hit
 * questions about it. Drawing and hit testing both start from LocalRect, so they agree on where a
 * flipped sprite lies. Nothing is kept between calls.
 */
namespace Rivet.Rendering;

/// <summary>Where a sprite's quad lies: its rect in world units around the pivot, mirrored by the flips.</summary>
internal static class SpriteGeometry
{
    public static void LocalRect(Sprite sprite, bool flipX, bool flipY, out Vector2 min, out Vector2 max)
    {
        var size = sprite.Size;
        // With size (4, 2) and pivot (0.25, 0.5) the rect runs from (-1, -1) to (3, 1); flipX then
        // makes its x range -3 to 1.
        min = new Vector2(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y);
        max = min + size;
        // A flip mirrors the picture about the object's origin, as turning the object round would.
        if (flipX) (min.X, max.X) = (-max.X, -min.X);
        if (flipY) (min.Y, max.Y) = (-max.Y, -min.Y);
    }

    public static DrawQuad Quad(Sprite sprite, in Matrix4x4 localToWorld, bool flipX, bool flipY, Color color, StencilMode stencil, byte stencilRef)
    {
        LocalRect(sprite, flipX, flipY, out var min, out var max);
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        // The cast prevents integer division: x 32 and width 32 in a 128-pixel texture give u from
        // 0.25 to 0.5.
        var u0 = (float)rect.X / texture.Width;
        var u1 = (float)(rect.X + rect.Width) / texture.Width;
        var v0 = (float)rect.Y / texture.Height;
        var v1 = (float)(rect.Y + rect.Height) / texture.Height;
        // LocalRect only moves the rect; swapping the texture coordinates is what mirrors the
        // picture inside it.
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        return new DrawQuad(
            texture,
            Transform(new Vector2(min.X, min.Y), localToWorld),
            Transform(new Vector2(max.X, min.Y), localToWorld),
            Transform(new Vector2(max.X, max.Y), localToWorld),
            Transform(new Vector2(min.X, max.Y), localToWorld),
            new Vector2(u0, v0),
            new Vector2(u1, v1),
            color,
            stencil,
            stencilRef);
    }

    public static void Bounds(in DrawQuad quad, out Vector2 min, out Vector2 max)
    {
        // Rotation or negative scale can make any corner the extreme one, so all four are
        // compared.
        min = Vector2.Min(Vector2.Min(quad.BottomLeft, quad.BottomRight), Vector2.Min(quad.TopRight, quad.TopLeft));
        max = Vector2.Max(Vector2.Max(quad.BottomLeft, quad.BottomRight), Vector2.Max(quad.TopRight, quad.TopLeft));
    }

    /// <summary>True when the world point falls on the sprite's rect (its transparent pixels included).</summary>
    public static bool Contains(Sprite sprite, in Matrix4x4 localToWorld, bool flipX, bool flipY, Vector2 worldPoint)
    {
        // A transform that flattens the sprite, such as zero scale, has no inverse and counts as a
        // miss.
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return false;
        var local = Vector3.Transform(new Vector3(worldPoint, 0f), worldToLocal);
        LocalRect(sprite, flipX, flipY, out var min, out var max);
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>
    /// Local z is 0, so the matrix's third row drops out; the world z is discarded.
    /// </summary>
    private static Vector2 Transform(Vector2 local, in Matrix4x4 m)
        => new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);
}
