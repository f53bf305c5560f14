namespace ScrewGame.PlayKit.Description;

/// <summary>Which run of levels a description belongs to: its header word names it.</summary>
public enum LevelTrack
{
    /// <summary>"level N": the normal track, written as "data_N".</summary>
    Normal,

    /// <summary>"event N": the event track, written as "data_e_N".</summary>
    Event,

    /// <summary>"boss N": the harder version of normal level N, written as "data_b_N".</summary>
    Boss,
}
