using Rivet.Objects;
using ScrewGame.PlayKit;
using Vesko.G;

namespace ScrewGame.Benchmarks.Level;

/// <summary>
/// A run of the largest level (at some multiple of its size) that has started, with its plates let loose: three
/// of every four plates keep one hinge and swing, the fourth keeps none and falls, so the frames that follow
/// hold swinging, knocking and falling plates.
/// </summary>
internal static class SwingingBoard
{
    public static PlaySession Start(int copies)
    {
        var (_, text) = LargestLevel.Find();
        var session = PlaySession.Start();
        session.OpenLevel(LargestLevel.Tiled(text, copies));
        // The countdown starts a second after the level; from then on the board runs as it does in play.
        session.WaitForCountdown();
        LetLoose(session);
        session.Step();
        return session;
    }

    private static void LetLoose(PlaySession session)
    {
        var nails = Live<Nail>(session).ToList();
        var plates = Live<Board>(session).OrderBy(p => p.Transform.Position.Y).ThenBy(p => p.Transform.Position.X).ToList();
        for (var i = 0; i < plates.Count; i++)
        {
            var keep = i % 4 == 3 ? 0 : 1;
            var hinges = nails.SelectMany(n => n.lstJoints.Select(j => (Nail: n, Joint: j))).Where(h => ReferenceEquals(h.Joint.ConnectedBody, plates[i].rb)).ToList();
            foreach (var (nail, joint) in hinges.Skip(keep))
            {
                nail.lstJoints.Remove(joint);
                EngineObject.Destroy(joint);
            }
        }
    }

    private static IEnumerable<T> Live<T>(PlaySession session) where T : Component
        => session.Engine.Scenes.ActiveScene.RootObjects.Where(r => r.ActiveInHierarchy).SelectMany(r => r.GetComponentsInChildren<T>());
}
