using Rivet.Storage;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private string? _dataFolder;
    private PreferenceStore? _preferences;

    /// <summary>The folder of the player's saved data: the host's choice, else the platform's usual place.</summary>
    public string DataFolder => _dataFolder ??= Options.DataFolder ?? DataFolders.Default(Options.ApplicationId);

    /// <summary>The preference store, read from <see cref="DataFolder"/> on first use.</summary>
    public PreferenceStore Preferences => _preferences ??= PreferenceStore.Open(DataFolder, Log, Clock);
}
