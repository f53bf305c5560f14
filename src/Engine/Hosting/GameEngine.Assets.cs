using Rivet.Assets;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private AssetCatalogue? _assets;

    /// <summary>The keyed asset catalogue that the content fills and the game loads from.</summary>
    public AssetCatalogue Assets => _assets ??= new AssetCatalogue(Log, Loop);
}
