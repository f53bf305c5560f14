namespace Rivet.Physics;

/// <summary>The result of a ray or point query. <see cref="Collider"/> is null when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider hit, or null when the query hit nothing.</summary>
    public Collider2D? Collider { get; }

    /// <summary>True when something was hit.</summary>
    public bool IsHit => Collider is not null;

    /// <summary>The hit collider's object.</summary>
    public GameObject? GameObject => Collider?.GameObject;

    /// <summary>The body the hit collider belongs to, or null for a collider without a body.</summary>
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>Where the ray met the collider (the ray's origin when it started inside).</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>; zero when the ray started inside the collider.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary><see cref="Distance"/> as a fraction of the ray's length.</summary>
    public float Fraction { get; }
}
