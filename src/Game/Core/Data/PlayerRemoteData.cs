/// <summary>The remotely tunable values. These built-in defaults hold until a remote fetch succeeds; after
/// that the saved values apply, in later runs too.</summary>
public class PlayerRemoteData : BasePlayerData<PlayerRemoteData>
{
    /// <summary>Seconds added by the time booster and the lose popup's extra time.</summary>
    public int booster_time = 60;

    /// <summary>The level whose win opens the rating prompt.</summary>
    public int rate = 7;

    /// <summary>Milliseconds of game time the fallback ad back end waits after a failed load.</summary>
    public int delay_load_admob;

    /// <summary>Milliseconds of game time the mediation back end waits after a failed load.</summary>
    public int delay_load_max;

    /// <summary>The normal-track level after which the event track opens.</summary>
    public int unlock_event_level = 6;

    /// <summary>A level starts only online.</summary>
    public bool internetRequire;

    /// <summary>Normal-track levels whose win offers a new screw skin.</summary>
    public List<int> lstUnlockScrewLevel = new();

    /// <summary>Event-track levels whose win offers a new board skin.</summary>
    public List<int> lstUnlockBoardEventLevel = new();
}
