using ScrewGame.Content.Levels;

namespace AutoPlayer;

/// <summary>The levels the game ships on its normal track.</summary>
public static class ShippedLevels
{
    public static int Count() => LevelShelf.Shipped().LevelCount;
}
