namespace Vesko.G;

/// <summary>The player's sound settings.</summary>
public class PlayerSetting : BasePlayerData<PlayerSetting>
{
    /// <summary>Background music on.</summary>
    public bool music = true;

    /// <summary>Sound effects on.</summary>
    public bool sound = true;

    /// <summary>Queues on the start-up gate the muting of the effect and music groups as these settings say,
    /// read when the action runs.</summary>
    public void InitSoundSetting() => SinglePrivaton<ResourceController>.Instance.AddQueue(_ =>
    {
        SoundController.SetMuteGroup(SoundController.GroupSoundFx, !sound);
        SoundController.SetMuteGroup(SoundController.GroupSoundBG, !music);
    });
}
