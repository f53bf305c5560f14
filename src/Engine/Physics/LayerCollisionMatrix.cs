namespace Rivet.Physics;

/// <summary>
/// Which physics layers touch which: a symmetric 32 x 32 table, every pair colliding until the content
/// says otherwise. Triggers follow it too, so a layer that ignores another also never reports overlapping it.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] _rows = new uint[Layers.Count];

    internal LayerCollisionMatrix()
    {
        Array.Fill(_rows, uint.MaxValue);
    }

    /// <summary>Raised after a pair of layers changed, so that existing contacts can be tested again.</summary>
    internal event Action? Changed;

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (CanCollide(a, b) == collide) return;
        if (collide)
        {
            _rows[a] |= 1u << b;
            _rows[b] |= 1u << a;
        }
        else
        {
            _rows[a] &= ~(1u << b);
            _rows[b] &= ~(1u << a);
        }
        Changed?.Invoke();
    }

    /// <summary>True when colliders on the two layers touch.</summary>
    public bool CanCollide(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (_rows[a] & (1u << b)) != 0;
    }

    /// <summary>The layers that <paramref name="layer"/> touches, as a layer mask.</summary>
    public int GetCollisionMask(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return unchecked((int)_rows[layer]);
    }

    internal bool CanCollideUnchecked(int a, int b) => (_rows[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(name, layer, "Layers are numbered 0 to 31.");
    }
}
