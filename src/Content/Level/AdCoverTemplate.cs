namespace ScrewGame.Content.Level;

internal static partial class LevelTemplates
{
    /// <summary>An ad cover, "ad": the striped cover with its video button, centred on its hole, that drops once
    /// a video has paid it away.</summary>
    internal static readonly PieceTemplate AdCoverTemplate = Cover<SlotAd>(BoardPieces.Ad);
}
