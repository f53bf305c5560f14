using Rivet;
using Rivet.Objects;
using Rivet.Pool;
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
        FirebaseController.OnFirebaseInitialized += RemoteConfigManager.Init;
        SinglePrivaton<FirebaseController>.Instance.Initialize();
    }

    /// <summary>Once the data root is ready: starts the attribution client's object and the looping background music.</summary>
    private static async Task StartAction(D? data)
    {
        ObjectPool.Spawn(await A.Get<ObjectTemplate>(MyKeys.Prefabs.AppsFlyerObject));
        SoundController.PlayAudio(MyKeys.Sounds.BGM, isLoop: true, isUnique: true, group: SoundController.GroupSoundBG).Forget();
    }
}
