/*
 * Keeps two toggles and the player's stored settings in step: Init routes each toggle's flips to a
 * handler that stores the value, saves it and updates the mixer, while Show copies the stored
 * values back onto the toggles each time the popup opens.
 */
namespace Vesko.G;

/// <summary>The sound and music switches: each flip is saved at once and mutes or restores its mixer group.</summary>
public class SettingPop : Popup
{
    public ToggleUI? btnSound;
    public ToggleUI? btnMusic;

    public override void Init()
    {
        base.Init();
        if (btnSound is not null) btnSound.onToggle = OnSound;
        if (btnMusic is not null) btnMusic.onToggle = OnMusic;
    }

    public override void Show(object[] objects)
    {
        base.Show(objects);
        var setting = PlayerData.PlayerSetting;
        Set(btnSound, setting.sound);
        Set(btnMusic, setting.music);
    }

    private static void Set(ToggleUI? toggle, bool on)
    {
        if (on) toggle?.TriggerOn();
        else toggle?.TriggerOff();
    }

    private static void OnSound(bool on)
    {
        PlayerData.PlayerSetting.sound = on;
        PlayerData.PlayerSetting.Save();
        // The mixer takes a mute flag, the inverse of the switch: on = true passes false.
        SoundController.SetMuteGroup(SoundController.GroupSoundFx, !on);
    }

    private static void OnMusic(bool on)
    {
        PlayerData.PlayerSetting.music = on;
        PlayerData.PlayerSetting.Save();
        SoundController.SetMuteGroup(SoundController.GroupSoundBG, !on);
    }
}
