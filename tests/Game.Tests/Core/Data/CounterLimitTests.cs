/*
 * Proves that saved counters stop at the ends of the int range. Each case starts a session from a
 * record that already holds the extreme value, performs the action that would push it further, and
 * reads the result from the live data and, where it is saved, from the preferences.
 */
namespace ScrewGame.Tests.Core.Data;

public class CounterLimitTests
{
    private const string Max = "2147483647";
    private const string Min = "-2147483648";

    /// <summary>
    /// Each entry gives the record's name, its saved text, the action, a reader and the expected
    /// value. The readers are delegates because the player data must be read after the session has
    /// loaded it. For "item emptied", the least int has no positive counterpart: negating it with a
    /// clamp to 2147483647 and then adding would leave -1, not 0.
    /// </summary>
    private static readonly Dictionary<string, (string Record, string Text, Action<PlaySession> Act, Func<int> Read, int Expected)> Cases = new()
    {
        ["playedCount"] = ("PlayerInfo", $"{{\"playedCount\":{Max}}}", _ => GameFunction.PlayLevel(1, false), () => PlayerData.PlayerInfo.playedCount, int.MaxValue),
        ["adInterCount"] = ("PlayerTracking", $"{{\"adInterCount\":{Max}}}", _ => PlayerData.PlayerTracking.WatchAdInter(), () => PlayerData.PlayerTracking.adInterCount, int.MaxValue),
        ["adRewardCount"] = ("PlayerTracking", $"{{\"adRewardCount\":{Max}}}", _ => PlayerData.PlayerTracking.WatchAdReward(), () => PlayerData.PlayerTracking.adRewardCount, int.MaxValue),
        // The start-up counts the day: a last day that no date has makes today a new one.
        ["daysPlayed"] = ("PlayerDaily", $"{{\"daysPlayed\":{Max},\"lastDay\":400}}", _ => { }, () => PlayerData.PlayerDaily.daysPlayed, int.MaxValue),
        ["retention"] = ("PlayerDaily", $"{{\"retention\":{Max},\"lastDay\":400}}", _ => { }, () => PlayerData.PlayerDaily.retention, int.MaxValue),
        ["item added"] = ("PlayerInventory", $"{{\"itemDic\":{{\"1001\":{Max}}}}}", _ => PlayerData.PlayerInventory.AddQuantity(1001, 5, "test"), () => PlayerData.PlayerInventory.GetQuantity(1001), int.MaxValue),
        ["item taken"] = ("PlayerInventory", $"{{\"itemDic\":{{\"1001\":{Min}}}}}", _ => PlayerData.PlayerInventory.SubQuantity(1001, 5, "test"), () => PlayerData.PlayerInventory.GetQuantity(1001), int.MinValue),
        // The cheat panel empties an item by taking its whole count away.
        ["item emptied"] = ("PlayerInventory", $"{{\"itemDic\":{{\"1001\":{Min}}}}}", _ => PlayerData.PlayerInventory.SubQuantity(1001, PlayerData.PlayerInventory.GetQuantity(1001), "test"), () => PlayerData.PlayerInventory.GetQuantity(1001), 0),
        // Extra time is the saved remote booster time, bought twice.
        ["extra time"] = ("PlayerRemoteData", $"{{\"booster_time\":{Max}}}", BuyExtraTimeTwice, () => LevelController.Instance!.timeLeft, int.MaxValue),
    };

    private static void BuyExtraTimeTwice(PlaySession session)
    {
        session.OpenLevel(1);
        // Setting the value again once the level is open makes both purchases add the full amount,
        // whatever start-up left there.
        PlayerData.PlayerRemoteData.booster_time = int.MaxValue;
        LevelController.Instance!.BoosterTime();
        LevelController.Instance.BoosterTime();
    }

    /// <summary>
    /// Each name must be a key of Cases, so a new case needs both an entry there and a line here.
    /// </summary>
    [Theory]
    [InlineData("playedCount")]
    [InlineData("adInterCount")]
    [InlineData("adRewardCount")]
    [InlineData("daysPlayed")]
    [InlineData("retention")]
    [InlineData("item added")]
    [InlineData("item taken")]
    [InlineData("item emptied")]
    [InlineData("extra time")]
    public void A_saved_count_at_the_end_of_its_range_stays_there_instead_of_wrapping(string counter)
    {
        var (record, text, act, read, expected) = Cases[counter];
        using var session = PlaySession.Start(new PlaySessionOptions { SavedRecords = new Dictionary<string, string> { [record] = text } });
        session.WaitForStartUp();

        act(session);
        session.Step(2);

        Assert.Equal(expected, read());
        // Extra time is left out because its result is the level's remaining time, not a number
        // kept in the record.
        if (counter != "extra time") Assert.Contains(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), session.Engine.Preferences.GetString(record));
    }
}
