using Rivet.Physics;

namespace ScrewGame.Tests.Level;

/// <summary>
/// Watches a level being played, frame by frame, for plates that have come to rest on a single screw anywhere
/// but straight below it. A plate is at rest once its body sleeps, or once it has not moved for a second; a
/// plate still swinging, or one that another plate props up, is fine. A plate whose centre of mass sits close to
/// its screw hangs any way round, as long as gravity has (almost) no lever on it.
/// </summary>
internal sealed class HangingPlateWatch
{
    public const float MaxDegreesOff = 5f;
    private const float NearScrew = 0.25f;
    private const float MaxLever = NearScrew * 0.087f; // the lever of 5 degrees off at that distance
    private const int StillFrames = 60;
    private const float StillDegrees = 0.02f;
    private const float StillDistance = 0.0005f;

    private readonly Dictionary<Board, (Vector2 Centre, float Rotation, int Frames)> _still = new();
    private readonly List<Collider2D> _touching = new();

    public List<string> Faults { get; } = new();

    public void Look(PlaySession session)
    {
        var joints = session.Pieces<Nail>().SelectMany(n => n.lstJoints.Select(j => (Nail: n, Joint: j))).Where(j => j.Joint.IsConnected).ToList();
        foreach (var plate in session.Pieces<Board>())
        {
            if (plate.rb is not { BodyType: RigidbodyType2D.Dynamic } body) continue;
            var centre = body.WorldCenterOfMass;
            var frames = _still.TryGetValue(plate, out var last) && Vector2.Distance(last.Centre, centre) < StillDistance
                                                                  && MathF.Abs(last.Rotation - body.Rotation) < StillDegrees ? last.Frames + 1 : 0;
            _still[plate] = (centre, body.Rotation, frames);
            var pins = joints.Where(j => ReferenceEquals(j.Joint.ConnectedBody, body)).ToList();
            if (pins.Count != 1 || frames < 0 || (body.IsAwake && frames < StillFrames)) continue;
            var screw = pins[0].Nail.Transform.Position;
            var arm = centre - new Vector2(screw.X, screw.Y);
            var off = MathF.Abs(MathF.Atan2(arm.X, -arm.Y)) * 180f / MathF.PI;
            var hangsStraight = arm.Length() < NearScrew ? MathF.Abs(arm.X) <= MaxLever : off <= MaxDegreesOff;
            if (hangsStraight || IsPropped(plate)) continue;
            Faults.Add($"{session.Board().Caption}: {plate.GameObject.Name} rests {off:0.0} degrees off straight below its screw at ({screw.X:0.##}, {screw.Y:0.##}), {(body.IsAwake ? "still" : "asleep")}");
            _still[plate] = (centre, body.Rotation, int.MinValue); // one report per stop
        }
    }

    private bool IsPropped(Board plate)
    {
        var own = plate.GetComponent<Collider2D>()!;
        var at = plate.Transform.Position;
        Physics2D.OverlapCircle(new Vector2(at.X, at.Y), 10f, _touching, 1 << plate.GameObject.Layer);
        return _touching.Any(c => !ReferenceEquals(c, own) && !c.IsTrigger && c.GetComponent<Board>() is not null && c.Overlaps(own));
    }
}
