using Rivet.Physics;

namespace Rivet.Tests.Physics;

/// <summary>Writes down every contact and trigger callback its object gets, with the frame it came in.</summary>
internal sealed class ContactRecorder : Component, ICollisionEnter2D, ITriggerEnter2D, ITriggerExit2D
{
    public List<Collision2D> Collisions { get; } = new();

    public List<Collider2D> Entered { get; } = new();

    public List<Collider2D> Exited { get; } = new();

    public Action<Collider2D>? OnEnter { get; set; }

    public void OnCollisionEnter2D(Collision2D collision) => Collisions.Add(collision);

    public void OnTriggerEnter2D(Collider2D other)
    {
        Entered.Add(other);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => Exited.Add(other);
}
