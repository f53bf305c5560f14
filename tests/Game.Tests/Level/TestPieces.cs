using Rivet.Physics;
using Rivet.Rendering;

namespace ScrewGame.Tests.Level;

/// <summary>Bare stand-ins for the magnet and the lock, for the move rules that only ask whether one is there: a
/// magnet is a body tagged "Magnet" that screws hinge and punch, with none of the real piece's pull, and a lock is an
/// object of that name sitting in a hole.</summary>
internal static class TestPieces
{
    public const string MagnetKey = "test_magnet";

    public static void RegisterMagnet(PlaySession session) => session.Engine.Assets.RegisterTemplate(new ObjectTemplate(MagnetKey, go =>
    {
        go.Tag = MyKeys.Tags.Magnet;
        go.AddComponent<SpriteRenderer>().SortingOrder = 15;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().Radius = 0.6f;
    }));

    public static GameObject LockIn(GameObject hole)
    {
        var padlock = new GameObject(BoardPieces.Lock.Key);
        padlock.Transform.SetParent(hole.Transform, worldPositionStays: false);
        return padlock;
    }
}
