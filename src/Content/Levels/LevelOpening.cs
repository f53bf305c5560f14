namespace ScrewGame.Content.Levels;

/// <summary>Takes the run into a level of the chosen track through the game flow's level start.</summary>
public static class LevelOpening
{
    public static void Open(int level, bool boss = false, bool eventTrack = false)
    {
        PlayerData.PlayerDataTemp.levelMode = eventTrack ? 1 : 0;
        GameFunction.PlayLevel(level, boss);
    }
}
