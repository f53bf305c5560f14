using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Rivet.Device;

namespace Rivet.Physics;

/// <summary>
/// Turns Aether's contacts between fixtures into enter and exit events between colliders, and delivers
/// them after the step. Aether calls in while it steps (and when fixtures or bodies are removed); here
/// those calls only count fixture contacts per pair of colliders and note the pair. Delivery compares
/// each noted pair with what its receivers were last told, so a contact that is broken and made again
/// between two deliveries (a body changing type, a shape rebuilt) reports nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly EngineLog _log;
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<long> _forgotten = new();
    private List<long> _noted = new();
    private List<long> _delivering = new();

    public ContactTracker(EngineLog log) => _log = log;

    public int PairCount => _pairs.Count;

    public bool OnBeginContact(Contact contact)
    {
        var first = (Collider2D)contact.FixtureA.Tag;
        var second = (Collider2D)contact.FixtureB.Tag;
        var key = KeyOf(first, second);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var exists);
        if (!exists)
        {
            pair.Lower = first.SerialId < second.SerialId ? first : second;
            pair.Higher = ReferenceEquals(pair.Lower, first) ? second : first;
        }
        if (pair.Fixtures++ == 0)
        {
            pair.IsTrigger = first.IsTrigger || second.IsTrigger;
            if (!pair.IsTrigger) CapturePoints(ref pair, contact, ReferenceEquals(pair.Lower, first));
        }
        Note(ref pair, key);
        return true;
    }

    public void OnEndContact(Contact contact)
    {
        var first = (Collider2D)contact.FixtureA.Tag;
        var second = (Collider2D)contact.FixtureB.Tag;
        var key = KeyOf(first, second);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (Unsafe.IsNullRef(ref pair) || pair.Fixtures == 0) return;
        pair.Fixtures--;
        Note(ref pair, key);
    }

    /// <summary>Drops every pair of a collider that left the simulation, without telling anyone: a collider
    /// on its way out leaves silently, and one that comes back enters afresh.</summary>
    public void Forget(Collider2D collider)
    {
        foreach (var (key, pair) in _pairs)
        {
            if (ReferenceEquals(pair.Lower, collider) || ReferenceEquals(pair.Higher, collider)) _forgotten.Add(key);
        }
        foreach (var key in _forgotten) _pairs.Remove(key);
        _forgotten.Clear();
    }

    /// <summary>Tells the receivers of every pair whose state changed since the last delivery.</summary>
    public void Deliver()
    {
        if (_noted.Count == 0) return;
        (_noted, _delivering) = (_delivering, _noted);
        foreach (var key in _delivering)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            if (Unsafe.IsNullRef(ref entry)) continue;
            entry.IsNoted = false;
            if (entry.Fixtures > 0)
            {
                if (entry.IsReported) continue;
                entry.IsReported = true;
                var begun = entry;
                if (begun.IsTrigger) DeliverBoth(begun, PairEvent.TriggerEnter);
                else DeliverBoth(begun, PairEvent.CollisionEnter);
            }
            else
            {
                var ended = entry;
                _pairs.Remove(key);
                if (ended.IsReported && ended.IsTrigger) DeliverBoth(ended, PairEvent.TriggerExit);
            }
        }
        _delivering.Clear();
    }

    private void Note(ref Pair pair, long key)
    {
        if (pair.IsNoted) return;
        pair.IsNoted = true;
        _noted.Add(key);
    }

    private static void CapturePoints(ref Pair pair, Contact contact, bool lowerIsA)
    {
        contact.GetWorldManifold(out var normal, out var points);
        // Aether's normal points from fixture A to fixture B; keep it pointing from Higher to Lower.
        var towardsLower = (lowerIsA ? -normal : normal).ToNumerics();
        pair.PointCount = Math.Clamp(contact.Manifold.PointCount, 1, 2);
        pair.First = new ContactPoint2D(points[0].ToNumerics(), towardsLower);
        pair.Second = new ContactPoint2D(points[1].ToNumerics(), towardsLower);
    }

    private void DeliverBoth(in Pair pair, PairEvent kind)
    {
        DeliverTo(pair.Lower, pair.Higher, pair, kind, flipNormal: false);
        DeliverTo(pair.Higher, pair.Lower, pair, kind, flipNormal: true);
    }

    private void DeliverTo(Collider2D self, Collider2D other, in Pair pair, PairEvent kind, bool flipNormal)
    {
        // An earlier receiver may have switched either side off.
        if (!self.IsSimulated || !other.IsSimulated) return;
        var collision = default(Collision2D);
        if (kind == PairEvent.CollisionEnter)
        {
            var first = flipNormal ? pair.First with { Normal = -pair.First.Normal } : pair.First;
            var second = flipNormal ? pair.Second with { Normal = -pair.Second.Normal } : pair.Second;
            collision = new Collision2D(other, self, pair.PointCount, first, second);
        }
        var owner = self.GameObject;
        DeliverToObject(owner, other, collision, kind);
        var body = self.AttachedRigidbody;
        if (body is not null && !ReferenceEquals(body.GameObject, owner)) DeliverToObject(body.GameObject, other, collision, kind);
    }

    private void DeliverToObject(GameObject target, Collider2D other, in Collision2D collision, PairEvent kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PairEvent.CollisionEnter when component is ICollisionEnter2D receiver:
                        receiver.OnCollisionEnter2D(collision);
                        break;
                    case PairEvent.TriggerEnter when component is ITriggerEnter2D receiver:
                        receiver.OnTriggerEnter2D(other);
                        break;
                    case PairEvent.TriggerExit when component is ITriggerExit2D receiver:
                        receiver.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception e)
            {
                _log.Exception(e, $"{component.GetType().Name}.On{kind}2D on '{target.Name}'");
            }
        }
    }

    private static long KeyOf(Collider2D a, Collider2D b)
    {
        var (low, high) = a.SerialId < b.SerialId ? (a.SerialId, b.SerialId) : (b.SerialId, a.SerialId);
        return ((long)low << 32) | (uint)high;
    }

    private enum PairEvent
    {
        CollisionEnter,
        TriggerEnter,
        TriggerExit,
    }

    /// <summary>What is known of two colliders that touch, or touched until the next delivery.</summary>
    private struct Pair
    {
        public Collider2D Lower;
        public Collider2D Higher;
        public int Fixtures;
        public bool IsTrigger;
        public bool IsNoted;
        public bool IsReported;
        public int PointCount;
        public ContactPoint2D First;
        public ContactPoint2D Second;
    }
}
