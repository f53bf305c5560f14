/*
 * Takes a snapshot of the running level by walking the active scene's root objects, and finds
 * single holes for callers that need the component itself. Read and HoleAt both gather their
 * pieces through Live and drop z through Flat, so positions are board coordinates. Nothing is
 * cached: each call walks the scene again, and a BoardState keeps the values of the moment it was
 * read.
 */
using System.Numerics;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Physics;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>Reads the pieces of the running level out of the active scene.</summary>
internal static class BoardReader
{
    public static BoardState Read(GameEngine engine)
    {
        var plates = Live<Board>(engine);
        var nails = Live<Nail>(engine);
        var holes = Live<Slot>(engine);
        // With no Slot stored for the event this is null, and no hole is then reported as
        // selected.
        var selected = Rivet.EventBus.GetData(MyKeys.Event.Game.SelectNail) as Slot;
        // Joints are listed on the screws, so a plate's hinges are counted by matching each living
        // joint's connected body to the plate's own.
        var joints = nails.SelectMany(n => n.lstJoints).Where(j => EngineObject.IsAlive(j)).ToList();
        // Without a controller the counts read 0 and the labels read empty.
        var controller = LevelController.Instance;
        return new BoardState(
            plates.Select(p => new PlateState(
                p.GameObject.Name,
                Flat(p.Transform.Position),
                p.rb?.Rotation ?? 0f,
                p.sr?.SortingOrder ?? 0,
                engine.Layers.LayerToName(p.GameObject.Layer),
                p.rb?.BodyType ?? RigidbodyType2D.Static,
                joints.Count(j => ReferenceEquals(j.ConnectedBody, p.rb)),
                p.GameObject.GetComponentsInChildren<SlotMask>().Count,
                EngineObject.IsAlive(p.currentBomb))).ToList(),
            holes.Select(h => new HoleState(Flat(h.Transform.Position), h.HasNail, h.IsLock, ReferenceEquals(h, selected), h.HasAd)).ToList(),
            nails.Select(n => new ScrewState(
                Flat(n.Transform.Position),
                n.isSelecting,
                n.lstJoints.Count,
                n.Transform.Parent?.GameObject.GetComponent<Slot>() is { } hole ? Flat(hole.Transform.Position) : null)).ToList(),
            controller?.targetCount ?? 0,
            controller?.timeLeft ?? 0,
            controller?.txtTime?.Text ?? string.Empty,
            controller?.txtLevel?.Text ?? string.Empty);
    }

    /// <summary>
    /// The distance must be under 0.05: asking at (1.03, -3) finds a hole at (1, -3), asking at
    /// (1.06, -3) throws.
    /// </summary>
    public static Slot HoleAt(GameEngine engine, Vector2 at)
        => Live<Slot>(engine).FirstOrDefault(h => Vector2.Distance(Flat(h.Transform.Position), at) < 0.05f)
           ?? throw new InvalidOperationException($"There is no hole at {at}.");

    public static List<T> Live<T>(GameEngine engine) where T : Component
    {
        var found = new List<T>();
        foreach (var root in engine.Scenes.ActiveScene.RootObjects)
        {
            // Pieces under an inactive root are left out.
            if (root.ActiveInHierarchy) found.AddRange(root.GetComponentsInChildren<T>());
        }
        return found;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
