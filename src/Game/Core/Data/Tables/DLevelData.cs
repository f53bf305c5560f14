using Rivet.Hosting;

namespace Vesko.G;

/// <summary>The level and background counts; the authored counts become the static totals when the data root loads.</summary>
public class DLevelData : IDataPublic
{
    public static int totalLevelCount;
    public static int totalLevelEventCount;
    public static int totalBgCount;

    public int levelCount;
    public int levelEventCount;
    public int bgCount;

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
