namespace Vesko.G;

/// <summary>
/// A piece that the level writer can save: its placement comes from <see cref="transform"/> and its template key
/// from the name of <see cref="gameObject"/>. A piece that implements none of the richer savable interfaces is
/// written as a plain placement.
/// </summary>
public interface ISavable
{
    Transform transform { get; }

    GameObject gameObject { get; }
}
