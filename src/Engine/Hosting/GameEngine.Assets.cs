using Rivet.Assets;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private AssetCatalogue? _assets;
    private BuiltInResources? _resources;

    /// <summary>The keyed asset catalogue that the content fills and the game loads from.</summary>
    public AssetCatalogue Assets => _assets ??= new AssetCatalogue(Log, Loop);

    /// <summary>The texts built into the program, loaded by path without the catalogue.</summary>
    public BuiltInResources Resources => _resources ??= new BuiltInResources(Log, Loop);
}
