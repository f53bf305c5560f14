using Rivet;
using Rivet.Timing;
using Vesko.G;

/// <summary>The one-time configuration of the run, called by the start-up gate once the catalogue is
/// initialised and before the data root loads.</summary>
public class GameConfig : SinglePrivaton<GameConfig>
{
    public void Init()
    {
        Application.TargetFrameRate = 60;
        PlayerData.PlayerDaily.GetDaysPlayed();
        if (!Application.IsDevelopmentBuild) Log.Enabled = false;
        SinglePrivaton<ResourceController>.Instance.AddQueue(StartAction);
    }

    /// <summary>Starts the looping background music once the data root is ready.</summary>
    private static Task StartAction(D? data)
    {
        SoundController.PlayAudio(MyKeys.Sounds.BGM, isLoop: true, isUnique: true, group: SoundController.GroupSoundBG).Forget();
        return Task.CompletedTask;
    }
}
