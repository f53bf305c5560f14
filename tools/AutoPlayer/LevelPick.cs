namespace AutoPlayer;

/// <summary>A level to play: its number on the normal or the event track, or the boss version of a normal level.</summary>
public sealed record LevelPick(int Number, bool Boss = false, bool EventTrack = false)
{
    /// <summary>A plain number is that level of the normal track.</summary>
    public static implicit operator LevelPick(int number) => new(number);

    public override string ToString() => (Boss ? "boss " : EventTrack ? "event " : "level ") + Number;
}
