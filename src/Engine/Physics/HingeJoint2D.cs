using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rivet.Physics;

/// <summary>
/// Pins the body of its object (the nearest <see cref="Rigidbody2D"/> on it or above it, or the world when
/// there is none) to <see cref="ConnectedBody"/> (or to the world when that is null), letting both turn
/// about the pin. The pin is at <see cref="Anchor"/> on the owner, by default its origin; unless told
/// otherwise the connected body's anchor is measured when the joint is made, so the joint keeps the two
/// bodies where they stand. Lifecycle: the joint is made when the component is enabled (or later, once
/// both bodies are simulated) and removed when it is disabled or destroyed (at the end of that frame).
/// </summary>
public sealed class HingeJoint2D : Component
{
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _enableCollision;

    /// <summary>The body pinned to this object's body; null pins it to the world.</summary>
    public Rigidbody2D? ConnectedBody { get; set => Change(ref field, value); }

    /// <summary>The pin in this object's local space.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); }

    /// <summary>The pin in the connected body's space (world units, unscaled; world space without a
    /// connected body). Setting it stops the automatic measurement.</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = false;
            _connectedAnchor = value;
            Remake();
        }
    }

    /// <summary>Whether <see cref="ConnectedAnchor"/> is measured from where the bodies stand whenever the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set => Change(ref _autoConfigureConnectedAnchor, value);
    }

    /// <summary>Whether the two pinned bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Joint is not null) Joint.CollideConnected = value;
        }
    }

    /// <summary>True while the joint acts in the simulation.</summary>
    public bool IsConnected => Joint is not null;

    internal RevoluteJoint? Joint { get; set; }

    internal bool IsRegistered { get; set; }

    internal void SetMeasuredConnectedAnchor(Vector2 anchor) => _connectedAnchor = anchor;

    protected internal override void OnEnable() => GameObject.Engine.Physics2D.AddJoint(this);

    protected internal override void OnDisable()
    {
        if (IsRegistered) GameObject.Engine.Physics2D.RemoveJoint(this);
    }

    /// <summary>Sets a setting of the joint, remaking the joint only when the value changes.</summary>
    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        Remake();
    }

    private void Remake()
    {
        if (IsRegistered) GameObject.Engine.Physics2D.RemakeJoint(this);
    }
}
