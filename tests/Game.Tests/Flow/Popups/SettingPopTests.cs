/*
 * Checks that the settings popup shows the saved music and sound switches, and that a flip reaches
 * both the stored record and the audio mixer. One test starts from a prepared record and flips
 * both switches; the other runs two sessions on one data folder to prove that the choice lasts.
 */
using Rivet.Audio;
using Rivet.UI;

namespace ScrewGame.Tests.Flow.Popups;

public class SettingPopTests
{
    private static float GroupVolume(PlaySession session, string group)
    {
        var mixer = session.Outcome(A.Get<AudioMixer>(SoundController.NAME_MAIN_MIXER))!;
        // The mixer exposes one volume per group, named after it, in decibels. An unknown group
        // fails here rather than returning a zero that looks like a real level.
        Assert.True(mixer.GetFloat(group + "_Volume", out var db));
        return db;
    }

    private static bool IsOn(ToggleUI toggle) => toggle.GetComponent<UIToggle>()!.IsOn;

    [Fact]
    public void The_switches_show_the_saved_settings_and_a_flip_is_saved_and_heard_at_once()
    {
        using var session = FlowSession.Started(new() { ["PlayerSetting"] = "{\"music\":true,\"sound\":false}" });
        var pop = session.OpenPopup<SettingPop>();
        Assert.False(IsOn(pop.btnSound!));
        Assert.True(IsOn(pop.btnMusic!));
        Assert.Equal(SoundController.VOLUME_MIN, GroupVolume(session, SoundController.GroupSoundFx));

        // Each switch starts in a different state, so the two taps cover both directions.
        session.TapUI(pop.btnSound!);
        session.TapUI(pop.btnMusic!);

        // Loaded afresh from the store, so it shows what was saved and not what the popup holds.
        var stored = FunctionCommon.LoadData<PlayerSetting>();
        Assert.True(stored.sound);
        Assert.False(stored.music);
        Assert.Equal(SoundController.VOLUME_MAX_FX, GroupVolume(session, SoundController.GroupSoundFx));
        Assert.Equal(SoundController.VOLUME_MIN, GroupVolume(session, SoundController.GroupSoundBG));
    }

    [Fact]
    public void The_settings_survive_a_restart_of_the_game()
    {
        // Declared before the sessions, so it is disposed after them.
        using var folder = new TempFolder();
        // The block ends the first session before the second opens the same folder.
        using (var first = PlaySession.Start(new PlaySessionOptions { DataFolder = folder.Path }))
        {
            first.WaitForStartUp();
            var pop = first.OpenPopup<SettingPop>();
            first.TapUI(pop.btnMusic!);
            Assert.False(IsOn(pop.btnMusic!));
        }

        using var second = PlaySession.Start(new PlaySessionOptions { DataFolder = folder.Path });
        second.WaitForStartUp();
        var again = second.OpenPopup<SettingPop>();

        Assert.False(IsOn(again.btnMusic!));
        Assert.True(IsOn(again.btnSound!));
        Assert.Equal(SoundController.VOLUME_MIN, GroupVolume(second, SoundController.GroupSoundBG));
        Assert.Equal(SoundController.VOLUME_MAX_FX, GroupVolume(second, SoundController.GroupSoundFx));
    }
}
