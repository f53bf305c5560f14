using System.Globalization;

namespace Vesko.G;

/// <summary>A leaderboard row: "rank. name" on the left, "Level 07" on the right.</summary>
public class LeaderboardItem : Component, ISetData
{
    public Label? txtRank;
    public Label? txtLevel;

    public void SetData(object obj)
    {
        if (obj is not LeaderboardItemData data) return;
        if (txtRank is not null) txtRank.Text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}", data.rank, data.name);
        if (txtLevel is not null) txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Level {0:00}", data.level);
    }
}
