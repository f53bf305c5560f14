namespace Vesko.G;

/// <summary>The level and background counts; the authored counts become the static totals when the data root loads.</summary>
public class DLevelData : IDataGSheet, IDataPublic
{
    public static int totalLevelCount;
    public static int totalLevelEventCount;
    public static int totalBgCount;

    public int levelCount;
    public int levelEventCount;
    public int bgCount;

    /// <summary>
    /// Recounts from the project's files: the largest normal level ("data_N"), the largest event level
    /// ("data_e_N") and the largest background below 1000, set in that order. Boss versions, sidecars and
    /// number 0 take no part.
    /// </summary>
    /// <exception cref="InvalidDataException">A step finds no file or a name without its number; the counts
    /// before it stay.</exception>
    public void LoadGSheet()
    {
        var settings = ImportSettings.Current;
        levelCount = AuthoringFolder.LargestLevel(settings.LevelFolder, "data_", ["_b_", "_e_", ".meta", "_0"], "normal level");
        levelEventCount = AuthoringFolder.LargestLevel(settings.LevelFolder, "data_e_", ["_b_", ".meta", "_0"], "event level");
        bgCount = AuthoringFolder.LargestBackground(settings.BackgroundFolder);
    }

    public void InitData()
    {
        totalLevelCount = levelCount;
        totalLevelEventCount = levelEventCount;
        totalBgCount = bgCount;
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        totalLevelCount = 0;
        totalLevelEventCount = 0;
        totalBgCount = 0;
    }
}
