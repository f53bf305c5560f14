using Rivet.Physics;

public static partial class FunctionCommon
{
    /// <summary>A random point of a box collider: each axis within half its size around its offset, in world space, z = 0.</summary>
    public static Vector3 GetRandomPointInsideCollider(BoxCollider2D box)
    {
        var half = box.Size / 2f;
        var local = box.Offset + new Vector2(EngineRandom.Range(-half.X, half.X), EngineRandom.Range(-half.Y, half.Y));
        return OnPlane(box.Transform.TransformPoint(new Vector3(local, 0f)));
    }

    /// <summary>A random point of any collider's world box, offset by the collider's offset and taken as a local
    /// point of its object, in world space, z = 0.</summary>
    public static Vector3 GetRandomPointInsideCollider(Collider2D collider)
    {
        var bounds = collider.Bounds;
        var local = new Vector2(
            EngineRandom.Range(bounds.Center.X - bounds.Extents.X, bounds.Center.X + bounds.Extents.X),
            EngineRandom.Range(bounds.Center.Y - bounds.Extents.Y, bounds.Center.Y + bounds.Extents.Y)) + collider.Offset;
        return OnPlane(collider.Transform.TransformPoint(new Vector3(local, 0f)));
    }

    /// <summary>The point of the collider's box nearest to <paramref name="thisTrans"/>.</summary>
    public static Vector2 GetContactPoint(Collider2D col, Transform thisTrans) => GetContactPoint(col, Flat(thisTrans.Position));

    /// <summary>The point of the collider's box nearest to <paramref name="pos"/>.</summary>
    public static Vector2 GetContactPoint(Collider2D col, Vector2 pos) => col.Bounds.ClosestPoint(pos);

    /// <summary>The first contact point of a collision.</summary>
    public static Vector2 GetContactPoint(Collision2D collision) => collision.GetContact(0).Point;

    /// <summary><see cref="GetContactPoint(Collider2D, Transform)"/> seen from the centre of the collider's box.</summary>
    public static Vector2 GetContactPointNomalize(Collider2D col, Transform thisTrans) => GetContactPoint(col, thisTrans) - col.Bounds.Center;

    /// <summary>The point of the collider's box nearest to the other collider's position plus its offset, seen from the box's centre.</summary>
    public static Vector2 GetContactPointNomalize(Collider2D col, Collider2D thisCol)
        => col.Bounds.ClosestPoint(Flat(thisCol.Transform.Position) + thisCol.Offset) - col.Bounds.Center;

    /// <summary>The normal of a collision's first contact.</summary>
    public static Vector2 GetContactPointNomalize(Collision2D collision) => collision.GetContact(0).Normal;

    private static Vector3 OnPlane(Vector3 v) => v with { Z = 0f };
}
