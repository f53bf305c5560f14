namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    public const float KeyTriggerRadius = 0.4f;

    /// <summary>A key, "key": tinted like its locks, with a trigger that a passing plate sets off.</summary>
    internal static readonly PieceTemplate KeyTemplate = new(BoardPieces.Key, (go, art) =>
    {
        Picture(go, art.Of(BoardPieces.Key), BoardSorting.Cover);
        TriggerCircle(go, KeyTriggerRadius);
        go.AddComponent<Vesko.G.Key>();
    });
}
