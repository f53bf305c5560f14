namespace Vesko.G;

/// <summary>The current run's level state; never stored.</summary>
public class PlayerDataTemp
{
    /// <summary>The level number being played.</summary>
    public int levelCurrent;

    /// <summary>The level being played is the boss variant.</summary>
    public bool bossLevel;

    public bool dailyShowed;

    /// <summary>The track: 0 normal levels, 1 event levels.</summary>
    public int levelMode;
}
