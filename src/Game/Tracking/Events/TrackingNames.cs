using Vesko.G;

/// <summary>The names the level, booster and counter events take from the level being played.</summary>
internal static class TrackingNames
{
    /// <summary>The level event's name on this track, for a normal or a boss level.</summary>
    public static string Level(FirebaseEventName normal, FirebaseEventName eventTrack, FirebaseEventName boss, FirebaseEventName bossEventTrack)
    {
        var temp = PlayerData.PlayerDataTemp;
        var onEventTrack = temp.levelMode != 0;
        var name = temp.bossLevel ? (onEventTrack ? bossEventTrack : boss) : (onEventTrack ? eventTrack : normal);
        return name.ToString();
    }

    /// <summary>A booster's name, with "_Boss" on a boss level whatever the track.</summary>
    public static string Booster(FirebaseEventName normal, FirebaseEventName boss)
        => (PlayerData.PlayerDataTemp.bossLevel ? boss : normal).ToString();

    /// <summary>"checkpoint_" and the level being played in three digits.</summary>
    public static string CheckPoint => "checkpoint_" + MyTracking.CurrentLevel;

    /// <summary>An ad counter's milestone name, such as inter_0005.</summary>
    public static string Counter(string prefix, int count) => string.Format(prefix + "_{0:0000}", count);
}
