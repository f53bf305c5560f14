namespace Vesko.G;

/// <summary>A piece that takes two of its points from its first two children.</summary>
public interface ISavableChild : ISavable
{
    /// <summary>The first child, or the piece itself when it has none.</summary>
    Transform childTrans => transform.ChildCount > 0 ? transform.GetChild(0) : transform;

    /// <summary>The second child, or the piece itself when it has fewer than two.</summary>
    Transform childTrans2 => transform.ChildCount > 1 ? transform.GetChild(1) : transform;
}
