namespace Vesko.G;

/// <summary>One row of the leaderboard: a place, the level reached and a name.</summary>
public class LeaderboardItemData
{
    public int rank;
    public int level;
    public string name = string.Empty;
}
