/*
 * Checks a run from its first frame: the loading screen and its delay, the records, music and
 * settings applied at start-up, unreadable progress, and logging outside development builds. The
 * last tests check the content the game relies on: catalogue keys, the data root, layers and level
 * keys. Most tests start through StartGame, wait for start-up and then step a few frames before
 * they look. Two build a bare headless host, where the usual session start is not wanted.
 */
using Rivet.Audio;
using ScrewGame.Content;

namespace ScrewGame.Tests.Flow;

public class StartOfRunTests
{
    /// <summary>
    /// Starts in the loading scene, unlike a session that goes straight to a level. Saved records
    /// are in place before the game reads them.
    /// </summary>
    private static PlaySession StartGame(bool development = true, Dictionary<string, string>? saved = null)
        => PlaySession.Start(new PlaySessionOptions { FromLoadingScene = true, IsDevelopmentBuild = development, SavedRecords = saved });

    [Fact]
    public void A_returning_player_lands_in_the_chooser_five_seconds_after_the_data_is_ready()
    {
        // A saved highest level makes this a returning player, who goes to the chooser.
        using var host = StartGame(saved: new() { ["PlayerInfo"] = "{\"highestLevelPlayed\":3}" });
        var ready = host.WaitForStartUp();
        Assert.Equal(GameContent.FirstScene, host.Engine.Scenes.ActiveScene.Name);

        // Checked at 4.9 and 5.1 seconds after readiness, so the switch has to fall within that
        // fifth of a second.
        host.RunFor(4.9f);
        Assert.Equal(GameContent.FirstScene, host.Engine.Scenes.ActiveScene.Name);
        host.RunFor(0.2f);

        Assert.Equal(MyKeys.Scene.SelectLevel, host.Engine.Scenes.ActiveScene.Name);
        // WaitForStartUp returns the frames it took, and a slow gate fails here with the number in
        // the message.
        Assert.True(ready < 30, $"the gate took {ready} frames");
        Assert.Equal(0, PopupManager.CurrentPopCount());
    }

    [Fact]
    public void The_start_up_pass_loads_the_records_grants_the_start_amounts_and_plays_the_music()
    {
        using var host = StartGame();
        host.WaitForStartUp();
        host.Step(5);

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(1, PlayerData.PlayerDaily.daysPlayed);
        // The loop names the item in its message, so a missing start amount can be told from the
        // others.
        foreach (var id in new[] { 1001, 1002, 1003, 1004 }) Assert.True(PlayerData.PlayerInventory.GetQuantity(id) > 0, $"item {id}");
        // The music source lives in the persistent scene, so it is looked up there and not in the
        // active one.
        var music = host.Engine.Scenes.PersistentScene.RootObjects.Single(o => o.Name == "SoundController").GetComponent<AudioSource>()!;
        Assert.Equal(MyKeys.Sounds.BGM, music.Clip!.Name);
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(SoundController.GroupSoundBG, music.OutputGroup!.Name);
        Assert.DoesNotContain(host.Log, e => e.Level == Rivet.Device.LogLevel.Error);
    }

    [Fact]
    public void Progress_that_cannot_be_read_is_shown_on_the_loading_screen_and_left_untouched()
    {
        var folder = Directory.CreateTempSubdirectory("screwgame-test-").FullName;
        try
        {
            var prefs = Path.Combine(folder, "prefs.json");
            // The record is itself JSON kept as a string inside the JSON file, hence the doubled
            // escaping.
            File.WriteAllText(prefs, "{\"PlayerInfo\":\"{\\\"highestLevelPlayed\\\":30}\"}");
            // FileShare.None keeps the file locked for as long as the block lasts, so the game
            // finds it but cannot read it.
            using (new FileStream(prefs, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder });
                GameContent.Start(host.Engine);
                host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done);
                host.Step(2);

                var notice = GameObject.FindFirstObjectByType<SaveProblemNotice>()!;
                Assert.True(notice.label!.GameObject.ActiveInHierarchy);
                Assert.Equal(SaveProblemNotice.Message, notice.label.Text);
                Assert.Single(host.Errors, e => e.Message.Contains("Cannot read the preferences"));
            }
            // Read after the host is disposed and the lock released, so it also covers anything
            // written at shutdown. The text must match exactly.
            Assert.Equal("{\"PlayerInfo\":\"{\\\"highestLevelPlayed\\\":30}\"}", File.ReadAllText(prefs));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_attribution_object_comes_up_once_and_stays_on_through_scene_switches()
    {
        using var host = StartGame(saved: new() { ["PlayerInfo"] = "{\"highestLevelPlayed\":3}" });
        host.WaitForStartUp();
        host.Step(3);
        var attribution = host.Engine.Scenes.PersistentScene.RootObjects.Single(o => o.Name == MyKeys.Prefabs.AppsFlyerObject);

        host.StepUntil(() => host.Engine.Scenes.ActiveScene.Name == MyKeys.Scene.SelectLevel);
        // Going back to the first scene is the step that could create a second object. The task is
        // discarded and the frames below carry the switch on.
        _ = SceneSwitcher.SwitchSceneOnly(GameContent.FirstScene);
        host.Step(3);

        Assert.True(attribution.ActiveSelf && !attribution.IsDestroyed);
        // Not belonging to the pool is part of what is required here, besides being alive and
        // active.
        Assert.False(ObjectPool.IsSpawned(attribution));
        Assert.Single(host.Engine.Scenes.PersistentScene.RootObjects, o => o.Name == MyKeys.Prefabs.AppsFlyerObject);
    }

    [Fact]
    public void Saved_sound_settings_mute_their_groups_at_start()
    {
        // Music is off and sound on, so the two groups must end apart: -80 decibels is silence and
        // 0 is unchanged.
        using var host = StartGame(saved: new() { ["PlayerSetting"] = "{\"music\":false,\"sound\":true}" });
        host.WaitForStartUp();
        host.Step(5);

        var mixer = host.Outcome(A.Get<AudioMixer>(SoundController.NAME_MAIN_MIXER))!;
        Assert.True(mixer.GetFloat("SoundBG_Volume", out var music));
        Assert.True(mixer.GetFloat("SoundFx_Volume", out var effects));
        Assert.Equal(-80f, music);
        Assert.Equal(0f, effects);
    }

    [Fact]
    public void Outside_a_development_build_the_engine_log_writes_no_information_line_of_the_configuration()
    {
        using var host = StartGame(development: false);
        host.WaitForStartUp();

        // Log.Enabled covers the game's own log, while the next check reads what reached the host.
        Assert.False(Log.Enabled);
        // The day count comes in as the saved records load: the log must already be off by then.
        Assert.DoesNotContain(host.Log, e => e.Level == Rivet.Device.LogLevel.Info);
        Assert.Equal(1, PlayerData.PlayerDaily.daysPlayed);
    }

    [Fact]
    public void The_content_holds_every_key_the_game_names_and_a_complete_data_root()
    {
        using var host = StartGame();
        var keys = new[]
        {
            MyKeys.Sounds.ClickButton, MyKeys.Sounds.BGM, MyKeys.Sounds.Metal_Hit, MyKeys.Sounds.Screw_Hit,
            MyKeys.Sounds.Bomb, MyKeys.Sounds.Lose, MyKeys.Sounds.Win, MyKeys.Sounds.Boss,
            MyKeys.Vfxs.WinConfetti, MyKeys.Vfxs.NailDown, MyKeys.Vfxs.Boom,
            SoundController.NAME_MAIN_MIXER, nameof(LoadingPop), D.Key,
        };
        // The key is passed as the message too, so a failure names the missing one.
        Assert.All(keys, key => Assert.True(Catalogue.HasKey(key), key));

        var root = host.Outcome(D.GetInstance())!;

        // Compares the order of the keys as well as their presence.
        Assert.Equal([1001, 1002, 1003, 1004], root.dCurrency.currencyDatas.Keys);
        Assert.All(root.dCurrency.currencyDatas.Values, c => Assert.False(string.IsNullOrWhiteSpace(c.name)));
        Assert.True(root.dLeaderboardData.lstNameFake.Count >= 30);
        Assert.Contains(PlayerSkin.SkinNailDefault, root.dSkinData.lstSkinNail);
        Assert.True(root.dSkinData.lstSkinNail.Count >= 6);
        // The first argument is the required subset: the data may hold more boards, but these
        // three must be among them.
        Assert.Superset(new HashSet<int> { 20000, 20001, 20002 }, root.dSkinData.lstSkinBoard.ToHashSet());
        Assert.True(root.dSkinData.lstSkinBoard.Count >= 6);
        Assert.Equal(MyKeys.Vfxs.WinConfetti, Assert.Single(root.dEmoji.effectWin).Name);
    }

    [Fact]
    public void Every_layer_the_game_names_exists()
    {
        using var host = StartGame();

        Assert.True(MyKeys.Layer.Slot >= 0);
        Assert.True(MyKeys.Layer.SlotMask >= 0);
        // A mask has the single bit of its layer set, so it must equal one shifted by the layer
        // number.
        Assert.Equal(1 << MyKeys.Layer.Board(5), MyKeys.Layer.Mask.Board(5));
        for (var depth = 0; depth <= 20; depth++) Assert.True(MyKeys.Layer.Board(depth) >= 0, $"Board_{depth}");
        Assert.Equal(-1, MyKeys.Layer.Board(99));
        // An unknown board gives layer -1. C# uses only the low five bits of an int shift count,
        // so 1 << -1 equals 1 << 31 and the mask is not zero.
        Assert.Equal(1 << 31, MyKeys.Layer.Mask.Board(99));
    }

    /// <summary>
    /// Only mode 1 puts "e_" into the key; mode 2 gives the same keys as mode 0. The boss part "b_"
    /// comes after it, as in "data_e_b_12".
    /// </summary>
    [Theory]
    [InlineData(0, "data_12", "data_b_12")]
    [InlineData(1, "data_e_12", "data_e_b_12")]
    [InlineData(2, "data_12", "data_b_12")]
    public void Level_keys_follow_the_track(int levelMode, string normal, string boss)
    {
        // The keys are worked out from levelMode alone, so a bare host is enough and no game is
        // started.
        using var host = new HeadlessHost();
        PlayerData.PlayerDataTemp.levelMode = levelMode;

        Assert.Equal(normal, MyKeys.Datas.LevelData(12));
        Assert.Equal(boss, MyKeys.Datas.LevelDataBoss(12));
        Assert.Equal("000", MyTracking.CurrentLevel);
    }
}
