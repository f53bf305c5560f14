using System.Diagnostics.CodeAnalysis;

namespace Rivet.Objects;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
/// Destruction is deferred to the end of the frame, but an object tests as gone
/// (<see cref="IsDestroyed"/>, <see cref="IsAlive"/>) from the moment it is destroyed.
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name; a component answers with its game object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>True from the call that destroyed the object on.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="obj"/> exists and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a game object (with its children) or a single component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        switch (obj)
        {
            case null:
                return;
            case GameObject go:
                go.Destroy();
                break;
            case Component component:
                component.Destroy();
                break;
        }
    }

    /// <summary>Destroys at once: the object is torn down, its callbacks run and it leaves its parent before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Destroy(obj);
        var engine = obj switch
        {
            GameObject go => go.Engine,
            Component c => c.GameObject.Engine,
            _ => null,
        };
        engine?.Lifecycle.TearDownNow(obj);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
