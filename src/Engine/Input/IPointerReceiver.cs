namespace Rivet.Input;

/// <summary>Something that gets a look at pointer events: the UI first, then the world's touch selection.</summary>
public interface IPointerReceiver
{
    /// <summary>Receivers are asked in ascending order; the UI layer uses 0, world selection 100.</summary>
    int Order { get; }

    /// <summary>True when the receiver took the event; later receivers do not see it. A receiver that took a
    /// pointer's Down also gets its Moves and its Up, whoever else would have taken them.</summary>
    bool OnPointer(in PointerEvent e);
}
