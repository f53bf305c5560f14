using ScrewGame.Content.Levels;

namespace AutoPlayer;

/// <summary>The levels the game ships: its normal track, its event track and the boss versions.</summary>
public static class ShippedLevels
{
    public static int Count() => LevelShelf.Shipped().LevelCount;

    /// <summary>Every shipped level: the normal track, then the event track, then the bosses.</summary>
    public static IReadOnlyList<LevelPick> All()
    {
        var shelf = LevelShelf.Shipped();
        return [.. Enumerable.Range(1, shelf.LevelCount).Select(n => new LevelPick(n)),
                .. Enumerable.Range(1, shelf.EventLevelCount).Select(n => new LevelPick(n, EventTrack: true)),
                .. shelf.BossLevels.Select(n => new LevelPick(n, Boss: true))];
    }
}
