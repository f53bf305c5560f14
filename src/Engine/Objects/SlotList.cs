namespace Rivet.Objects;

/// <summary>
/// An ordered list that adds at the end and removes any item in constant time, so bulk destruction among
/// thousands of objects stays linear. A removal leaves a hole where the item was; <see cref="Compact"/>
/// closes the holes, keeping the order of what remains. Passes walk the raw slots and skip the holes.
/// </summary>
internal sealed class SlotList<T, TSlot> where T : class where TSlot : ISlotAccess<T>
{
    /// <summary>Below this many holes a list is never compacted for their sake alone.</summary>
    private const int FewHoles = 64;

    private readonly List<T?> _slots = new();
    private int _holes;

    /// <summary>Slots, holes included: the bound of a pass by index.</summary>
    public int SlotCount => _slots.Count;

    /// <summary>Items, holes not counted.</summary>
    public int Count => _slots.Count - _holes;

    public bool HasHoles => _holes > 0;

    /// <summary>The item in slot <paramref name="slot"/>, or null for a hole.</summary>
    public T? this[int slot] => _slots[slot];

    public void Add(T item)
    {
        TSlot.Set(item, _slots.Count);
        _slots.Add(item);
    }

    /// <summary>Takes <paramref name="item"/> out; false when it is not in this list.</summary>
    public bool Remove(T item)
    {
        var slot = TSlot.Get(item);
        if (slot < 0 || slot >= _slots.Count || !ReferenceEquals(_slots[slot], item)) return false;
        _slots[slot] = null;
        TSlot.Set(item, -1);
        _holes++;
        return true;
    }

    /// <summary>Compacts once the holes outnumber the items, so a list nobody reads cannot grow without end.</summary>
    public void CompactIfSparse()
    {
        if (_holes > FewHoles && _holes * 2 > _slots.Count) Compact();
    }

    /// <summary>Closes every hole, keeping the order of the items.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            var item = _slots[i];
            if (item is null) continue;
            TSlot.Set(item, kept);
            _slots[kept++] = item;
        }
        _slots.RemoveRange(kept, _slots.Count - kept);
        _holes = 0;
    }

    /// <summary>The items in order, without holes (compacts first).</summary>
    public IReadOnlyList<T> Items()
    {
        Compact();
        return _slots!;
    }

    /// <summary>The position of <paramref name="item"/> among the items; -1 when it is not in this list.</summary>
    public int IndexOf(T item)
    {
        Compact();
        var slot = TSlot.Get(item);
        return slot >= 0 && slot < _slots.Count && ReferenceEquals(_slots[slot], item) ? slot : -1;
    }

    /// <summary>Moves <paramref name="item"/>, which must be in this list, to position <paramref name="index"/> (clamped).</summary>
    public void Move(T item, int index)
    {
        var from = IndexOf(item);
        if (from < 0) return;
        _slots.RemoveAt(from);
        var to = Math.Clamp(index, 0, _slots.Count);
        _slots.Insert(to, item);
        for (var i = Math.Min(from, to); i <= Math.Max(from, to) && i < _slots.Count; i++) TSlot.Set(_slots[i]!, i);
    }
}
