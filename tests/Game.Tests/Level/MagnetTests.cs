/*
 * Sets a magnet beside a bar hanging from one screw and checks that it stays pinned, is not
 * counted as a target and draws the bar sideways. Level builds the same board with or without the
 * magnet, so a difference in the bar's resting angle comes from the magnet. The last test compares
 * the scaled range as drawn with the circle that pulls.
 */
using Rivet.Physics;

namespace ScrewGame.Tests.Level;

public class MagnetTests
{
    private static readonly Vector2 Hub = new(1.2f, -0.5f);

    /// <summary>A bar hanging straight down from one screw, and beside its lower end, maybe, a magnet pinned at its hub.</summary>
    private static string Level(bool withMagnet, float range = 1f)
    {
        var text = "level 1\ntime 120\nplate bar2 blue at 0 0 rot 90 layer 1\nscrew 0 0.5\nhole -3 4";
        // The extra screw stands exactly at the magnet's hub, which gives that screw its one
        // joint.
        if (withMagnet) text += $"\nscrew {Hub.X} {Hub.Y}\nmagnet {Hub.X} {Hub.Y} range {range}";
        return DescribedLevel.Text(text);
    }

    [Fact]
    public void A_magnet_hangs_on_its_screw_and_is_no_target_of_the_level()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level(withMagnet: true));

        var magnet = session.Pieces<Magnet>().Single();
        Assert.Equal(RigidbodyType2D.Dynamic, magnet.rb!.BodyType);
        Assert.Equal(1, session.Board().ScrewAt(Hub)!.Joints);
        Assert.Equal(1, session.Board().TargetCount);
        session.RunFor(1f);
        // The body is dynamic, so without a holding joint a second of simulation would carry it
        // well away from the hub.
        Assert.True(Vector2.Distance(magnet.rb.Position, Hub) < 0.05f, "the magnet stays pinned at its hub");

        session.TapHole(new Vector2(0f, 0.5f));
        session.TapHole(new Vector2(-3f, 4f));
        session.StepUntilEvent(MyKeys.Event.Game.RemoveTarget, 600);
        Assert.True(session.Logged(">>>>>>>>>>>>> Win"));
        Assert.Single(session.Pieces<Magnet>());
    }

    [Fact]
    public void A_plate_hanging_beside_a_magnet_is_drawn_towards_it()
    {
        // Plays a session of its own for three seconds, long enough for the bar to settle, and
        // disposes it on return, so the two measurements share no board.
        static float RestingTurn(bool withMagnet)
        {
            using var session = PlaySession.Start();
            session.OpenLevel(Level(withMagnet));
            session.RunFor(3f);
            return session.Board().Plates.Single().Rotation;
        }

        // The bar's lower end swings out towards the magnet on its right: a turn against the clock.
        var without = RestingTurn(withMagnet: false);
        var with = RestingTurn(withMagnet: true);
        Assert.InRange(without, 89f, 91f);
        // The bar has to turn at least five degrees further: if it rests at 90 without the magnet,
        // it must rest above 95 with it.
        Assert.True(with > without + 5f, $"the bar rests at {with} degrees beside the magnet, {without} without it");
    }

    [Fact]
    public void The_record_scales_the_range_and_the_pull_circle_alike()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level(withMagnet: true, range: 2f));

        var magnet = session.Pieces<Magnet>().Single();
        Assert.Equal(new Vector3(2f), magnet.range.LocalScale);
        Assert.Equal(magnet.radius * 2f, magnet.col!.Radius);
        // The field drawn and the pull felt reach equally far.
        var field = magnet.range.GetComponent<Rivet.Rendering.SpriteRenderer>()!;
        // Half the sprite's width and the circle's radius are both brought to world size through
        // their own lossy scale, then compared after rounding to one decimal place.
        Assert.Equal(field.Sprite!.Size.X * magnet.range.LossyScale.X / 2f, magnet.col.Radius * magnet.col.Transform.LossyScale.X, 1);
    }
}
