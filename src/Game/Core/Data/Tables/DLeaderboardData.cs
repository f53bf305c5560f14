namespace Vesko.G;

/// <summary>The made-up rival names of the leaderboard.</summary>
public class DLeaderboardData
{
    public List<string> lstNameFake = new();
}
