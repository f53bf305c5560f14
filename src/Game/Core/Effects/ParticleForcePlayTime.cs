namespace Vesko.G;

/// <summary>Fast-forwards a particle system by a set time whenever its object is enabled.</summary>
public class ParticleForcePlayTime : Component
{
    public ParticleSystem? fx;

    public float timeForce;

    protected override void OnEnable() => fx?.Simulate(timeForce, withChildren: true, restart: true);
}
