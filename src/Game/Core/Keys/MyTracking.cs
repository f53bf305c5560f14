namespace Vesko.G;

/// <summary>The current and highest level in the three-digit form analytics uses (007, 042, 1234, -005).</summary>
public static class MyTracking
{
    public static string HighestLevel => string.Format("{0:000}", PlayerData.PlayerInfo.highestLevelPlayed);

    public static string CurrentLevel => string.Format("{0:000}", PlayerData.PlayerDataTemp.levelCurrent);
}
