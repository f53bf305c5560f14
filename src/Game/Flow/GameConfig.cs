using Vesko.G;

/// <summary>The one-time configuration of the run, called by the start-up gate once the catalogue is
/// initialised and before the data root loads.</summary>
public class GameConfig : SinglePrivaton<GameConfig>
{
    public void Init()
    {
        Application.TargetFrameRate = 60;
        _ = SaveProblemTeller.Instance;
        // Off before the records load: their loading logs the day count, which a plain build keeps to itself.
        if (!Application.IsDevelopmentBuild) Log.Enabled = false;
        PlayerData.PlayerDaily.GetDaysPlayed();
        SinglePrivaton<ResourceController>.Instance.AddQueue(StartAction);
        FirebaseController.OnFirebaseInitialized += RemoteConfigManager.Init;
        SinglePrivaton<FirebaseController>.Instance.Initialize();
        var development = Application.IsDevelopmentBuild;
        AdvertiseManager.Init(new AdConfig { isShowAd = true, isTestAd = development, isSkipFirstAdInter = true, isDebug = development });
    }

    /// <summary>Brings up the attribution object and starts the looping background music once the data root is ready.</summary>
    private static async Task StartAction(D? data)
    {
        var attribution = ObjectPool.Spawn(await A.Get<ObjectTemplate>(MyKeys.Prefabs.AppsFlyerObject));
        // It lives for the whole run, so the despawn-all before each scene load must not switch it off.
        ObjectPool.Release(attribution);
        SoundController.PlayBackgroundMusic();
    }
}
