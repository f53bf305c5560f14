namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>A lock, "lock": a padlock over a hole that the level's colour tints to pair it with its key, and
    /// that drops once the lock opens.</summary>
    internal static readonly PieceTemplate LockTemplate = Cover<Vesko.G.Lock>(BoardPieces.Lock);
}
