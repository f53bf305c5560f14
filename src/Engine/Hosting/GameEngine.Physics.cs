using Rivet.Physics;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private PhysicsWorld2D? _physics2D;

    /// <summary>The 2D physics world, made with the first body, collider, joint or query that needs it.</summary>
    public PhysicsWorld2D Physics2D => _physics2D ??= new PhysicsWorld2D(Loop, Log, () => TransformChanges);
}
