namespace Rivet.UI;

/// <summary>Something that a mouse wheel over it moves.</summary>
internal interface IScrollReceiver
{
    /// <summary><paramref name="wheelDelta"/> is positive away from the user.</summary>
    void Scroll(float wheelDelta);
}
