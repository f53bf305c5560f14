namespace Vesko.G;

/// <summary>Counts the days on which the game was played, by the device's local date.</summary>
public class PlayerDaily : BasePlayerData<PlayerDaily>
{
    /// <summary>Days elapsed between counted days, summed.</summary>
    public int retention;

    /// <summary>New days counted so far.</summary>
    public int daysPlayed;

    /// <summary>Day of the month at the last check.</summary>
    public int dayInMonth;

    /// <summary>Day of the year (1-366) of the last counted day; 0 when none yet.</summary>
    public int lastDay;

    public bool isDailyClaimed;

    /// <summary>Counts today when it is a day of the year other than the last counted one, and returns the days played.
    /// A check on the same day of the year in a later year counts no new day.</summary>
    public int GetDaysPlayed()
    {
        var now = GameEngine.Current.Clock.Now;
        var today = now.DayOfYear;
        dayInMonth = now.Day;
        if (today != lastDay)
        {
            if (lastDay != 0) retention = FunctionCommon.AddWithoutWrap(retention, lastDay < today ? today - lastDay : today);
            lastDay = today;
            isDailyClaimed = false;
            daysPlayed = FunctionCommon.AddWithoutWrap(daysPlayed, 1);
            Save();
        }
        Log.Info(string.Format(">> day logged {0}", daysPlayed));
        return daysPlayed;
    }

    public int DayPlayedAtSeven()
    {
        var day = daysPlayed % 7;
        return day == 0 ? 7 : day;
    }

    public void NewDay() => isDailyClaimed = false;

    public void NewWeek()
    {
    }
}
