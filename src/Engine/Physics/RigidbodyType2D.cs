namespace Rivet.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Never moves by itself; it only moves when its transform is moved.</summary>
    Static,

    /// <summary>Moves by its velocity alone: no gravity, no forces, not pushed by anything.</summary>
    Kinematic,

    /// <summary>Fully simulated: gravity, contacts and joints move it.</summary>
    Dynamic,
}
