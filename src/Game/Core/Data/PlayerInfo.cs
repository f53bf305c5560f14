namespace Vesko.G;

/// <summary>Level progress on both tracks.</summary>
public class PlayerInfo : BasePlayerData<PlayerInfo>
{
    /// <summary>Highest event-track level won.</summary>
    public int levelPassedEvent;

    /// <summary>Highest normal-track level won.</summary>
    public int levelPassed;

    /// <summary>Highest level started; 0 or less means a first run.</summary>
    public int highestLevelPlayed;

    /// <summary>Number of level starts.</summary>
    public int playedCount;

    public int loseCount;

    public List<string> lstTut = new();
}
