namespace Rivet.Objects;

/// <summary>Where an item keeps its index in one kind of <see cref="SlotList{T, TSlot}"/>; an item can sit in
/// lists of several kinds, each with its own slot.</summary>
internal interface ISlotAccess<T>
{
    /// <summary>The item's index in the list, -1 while it is in none.</summary>
    static abstract int Get(T item);

    static abstract void Set(T item, int slot);
}
