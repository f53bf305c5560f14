using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rivet.Physics;

/// <summary>
/// Sets going again the bodies that stopped where gravity would not let them rest. Aether puts a body to sleep
/// once it has turned slower than its tolerance for half a second: a plate pinned close to its centre of mass
/// swings that slowly long before it hangs straight, and would stop there, visibly askew, until something
/// touched it. And a plate left standing on the screw below its centre of mass, exactly upright, feels no
/// turn at all, so nothing ever tips it over. Only bodies that touch nothing solid and hang on at most one pin
/// to a body that does not move are judged: such a body rests only with its centre of mass straight below
/// (or at) its pin. A stopped body off that line is woken; one balanced on top of its pin gets a slight turn.
/// </summary>
internal static class UnsteadyRests
{
    /// <summary>How far off the plumb line through the pin the centre of mass may sit and still count as at
    /// rest, in world units: gravity's lever arm on the body.</summary>
    public const float LeverTolerance = 0.005f;

    /// <summary>Radians per second: the turn that tips a body balanced on top of its pin, as the least draught
    /// would tip a real one.</summary>
    private const float Tip = 0.3f;

    public static void SetGoing(IReadOnlyList<Rigidbody2D> rigidbodies, Vector2 gravity)
    {
        if (gravity == Vector2.Zero) return;
        var down = Vector2.Normalize(gravity);
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            var rigidbody = rigidbodies[i];
            var body = rigidbody.Body!;
            if (rigidbody.BodyType != RigidbodyType2D.Dynamic || rigidbody.GravityScale == 0f) continue;
            if (body.Awake && MathF.Abs(body.AngularVelocity) >= Tip) continue;
            if (Touches(body)) continue;
            if (body.JointList is null)
            {
                body.Awake = true; // nothing holds it up
                continue;
            }
            if (Arm(body) is not { } arm) continue;
            var lever = arm.X * down.Y - arm.Y * down.X;
            if (MathF.Abs(lever) > LeverTolerance)
            {
                body.Awake = true;
            }
            else if (Vector2.Dot(arm, down) < -LeverTolerance)
            {
                body.Awake = true;
                body.AngularVelocity = lever < 0f ? -Tip : Tip;
            }
        }
    }

    /// <summary>From the body's one pin to its centre of mass; null when the body is held otherwise (two pins or
    /// more, or a pin to a body that may move).</summary>
    private static Vector2? Arm(Body body)
    {
        var edge = body.JointList;
        if (edge.Next is not null || edge.Joint is not RevoluteJoint pin || edge.Other.BodyType == BodyType.Dynamic) return null;
        var anchor = ReferenceEquals(pin.BodyA, body) ? pin.WorldAnchorA : pin.WorldAnchorB;
        return body.WorldCenter.ToNumerics() - anchor.ToNumerics();
    }

    /// <summary>True when a solid collider of another body touches this one (triggers hold nothing up).</summary>
    private static bool Touches(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.IsTouching && !((Collider2D)contact.FixtureA.Tag).IsTrigger && !((Collider2D)contact.FixtureB.Tag).IsTrigger) return true;
        }
        return false;
    }
}
