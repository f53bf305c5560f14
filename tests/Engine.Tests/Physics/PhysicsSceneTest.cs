namespace Rivet.Tests.Physics;

/// <summary>Tests that each run on a headless host of their own with the board's layers set up (see <see cref="PhysicsScene"/>).</summary>
public abstract class PhysicsSceneTest : IDisposable
{
    protected PhysicsSceneTest() => _ = new PhysicsScene(Host);

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
