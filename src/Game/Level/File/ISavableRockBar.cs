namespace Vesko.G;

/// <summary>A bar between two end points, the world positions of its children "1" and "2".</summary>
public interface ISavableRockBar : ISavable
{
    /// <summary>World x and y of the child "1", or of the piece itself when it has no such child.</summary>
    Vector2 Pos1 => EndPoint("1");

    /// <summary>World x and y of the child "2", or of the piece itself when it has no such child.</summary>
    Vector2 Pos2 => EndPoint("2");

    private Vector2 EndPoint(string childName)
    {
        var position = (transform.Find(childName) ?? transform).Position;
        return new Vector2(position.X, position.Y);
    }
}
