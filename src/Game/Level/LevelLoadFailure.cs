namespace Vesko.G;

/// <summary>
/// What happens when a level cannot be opened (its file is missing, its text does not read, a record is
/// absent): the error goes to the log, game time runs again and the player goes back to the level chooser,
/// instead of waiting behind the loading cover with time stopped.
/// </summary>
public static class LevelLoadFailure
{
    public static void Leave(string why)
    {
        Log.Error(">> " + why);
        Time.TimeScale = 1f;
        SceneSwitcher.SwitchScene(MyKeys.Scene.SelectLevel).Forget();
    }
}
