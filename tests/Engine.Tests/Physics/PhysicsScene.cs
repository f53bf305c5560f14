using Rivet.Physics;

namespace Rivet.Tests.Physics;

/// <summary>Builds the pieces of a board the way the game does: plates with bodies, screws with static
/// bodies and hinges, holes with a collider on "Slot" and one on "SlotMask", cut-outs under plates.</summary>
internal sealed class PhysicsScene
{
    public const int Board1 = 8;
    public const int Board2 = 9;
    public const int Slot = 10;
    public const int SlotMask = 11;
    public const int Screw = 12;
    public const int PlayArea = 13;

    public PhysicsScene(HeadlessHost host)
    {
        Host = host;
        var layers = host.Engine.Layers;
        layers.SetName(Board1, "Board_1");
        layers.SetName(Board2, "Board_2");
        layers.SetName(Slot, "Slot");
        layers.SetName(SlotMask, "SlotMask");
        layers.SetName(Screw, "Screw");
        layers.SetName(PlayArea, "PlayArea");
        // Plates touch only plates of their own depth and the play area.
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            Physics2D.SetLayerCollision(Board1, layer, layer is Board1 or PlayArea);
            Physics2D.SetLayerCollision(Board2, layer, layer is Board2 or PlayArea);
            Physics2D.SetLayerCollision(Slot, layer, false);
            Physics2D.SetLayerCollision(SlotMask, layer, false);
            Physics2D.SetLayerCollision(Screw, layer, false);
        }
    }

    public HeadlessHost Host { get; }

    public static GameObject Plate(string name, Vector2 position, Vector2 size, int layer = Board1, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var plate = new GameObject(name) { Tag = "Board", Layer = layer };
        plate.Transform.Position = new Vector3(position, 0f);
        plate.AddComponent<Rigidbody2D>().BodyType = type;
        plate.AddComponent<BoxCollider2D>().Size = size;
        return plate;
    }

    /// <summary>A screw at <paramref name="position"/> hinged to <paramref name="plate"/>.</summary>
    public static HingeJoint2D Pin(GameObject plate, Vector2 position)
    {
        var screw = new GameObject("nail") { Layer = Screw };
        screw.Transform.Position = new Vector3(position, 0f);
        screw.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        screw.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var hinge = screw.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = plate.GetComponent<Rigidbody2D>();
        return hinge;
    }

    /// <summary>A hole: its tap collider on "Slot" and, on a child, the mask collider the move rule subtracts.</summary>
    public static GameObject Hole(Vector2 position)
    {
        var hole = new GameObject("slot") { Layer = Slot };
        hole.Transform.Position = new Vector3(position, 0f);
        hole.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var mask = new GameObject("mask") { Layer = SlotMask };
        mask.Transform.SetParent(hole.Transform, worldPositionStays: false);
        mask.AddComponent<CircleCollider2D>().Radius = 0.15f;
        return hole;
    }

    /// <summary>A cut-out punched into <paramref name="plate"/> at a world position.</summary>
    public static GameObject CutOut(GameObject plate, Vector2 position)
    {
        var cut = new GameObject("slot_mask") { Layer = SlotMask };
        cut.Transform.SetParent(plate.Transform);
        cut.Transform.Position = new Vector3(position, 0f);
        cut.AddComponent<CircleCollider2D>().Radius = 0.15f;
        return cut;
    }

    public static (GameObject Area, ContactRecorder Recorder) TriggerArea(Vector2 center, Vector2 size)
    {
        var area = new GameObject("play area") { Layer = PlayArea };
        area.Transform.Position = new Vector3(center, 0f);
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return (area, area.AddComponent<ContactRecorder>());
    }

    public static Vector2 Place(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
}
