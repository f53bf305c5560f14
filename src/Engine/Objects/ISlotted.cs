namespace Rivet.Objects;

/// <summary>An item that knows where it sits in the one <see cref="SlotList{T}"/> it can belong to.</summary>
internal interface ISlotted
{
    /// <summary>Its index in the list, -1 while it is in none; only the list writes it.</summary>
    int Slot { get; set; }
}
