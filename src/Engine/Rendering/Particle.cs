namespace Rivet.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float AngularVelocity;
    public Color StartColor;
}
