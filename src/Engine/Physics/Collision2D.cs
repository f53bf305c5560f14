namespace Rivet.Physics;

/// <summary>
/// What a receiver of <see cref="ICollisionEnter2D"/> learns about a new contact: the collider it met,
/// its own collider and the contact points (one or two) as they were when the contact began.
/// A value type, so reporting contacts allocates nothing.
/// </summary>
public readonly struct Collision2D
{
    private readonly ContactPoint2D _first;
    private readonly ContactPoint2D _second;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, int contactCount, ContactPoint2D first, ContactPoint2D second)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        ContactCount = contactCount;
        _first = first;
        _second = second;
    }

    /// <summary>The collider that was met.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiver's own collider that took part in the contact.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The object of the collider that was met.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The body the met collider belongs to, or null for a collider without a body.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>How many contact points there are: 1 or 2.</summary>
    public int ContactCount { get; }

    /// <summary>The contact point at <paramref name="index"/>, 0 to <see cref="ContactCount"/> - 1.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"This contact has {ContactCount} point(s).");
        return index == 0 ? _first : _second;
    }
}
