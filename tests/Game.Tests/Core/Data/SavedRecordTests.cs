/*
 * Checks how player records live in Prefs as JSON text: what is written, what loads from old or
 * damaged text, and which calls change or save a record. PlayerData hands out the records, and a
 * HeadlessHost supplies the preferences, log and clock behind them. Tests about loading put their
 * text in Prefs before they first touch the record, so that loading meets it. The later tests
 * cover the rules of the inventory, skin and daily records.
 */
using Rivet.Device;

namespace ScrewGame.Tests.Core.Data;

public class SavedRecordTests
{
    [Fact]
    public void Records_are_stored_as_compact_json_of_their_fields_in_order_under_the_class_name()
    {
        using var host = new HeadlessHost();
        // Setting a field changes only the object, so Save has to follow; AddQuantity below stores
        // the inventory without a separate Save.
        PlayerData.PlayerInfo.levelPassed = 4;
        PlayerData.PlayerInfo.Save();
        PlayerData.PlayerInventory.AddQuantity(1002, 3, "test");

        Assert.Equal("{\"levelPassedEvent\":0,\"levelPassed\":4,\"highestLevelPlayed\":0,\"playedCount\":0,\"loseCount\":0,\"lstTut\":[]}",
            Prefs.GetString("PlayerInfo"));
        // 10001 and 20000 are the default skins, owned once from the start, so the added 1002
        // comes after them.
        Assert.Equal("{\"itemDic\":{\"10001\":1,\"20000\":1,\"1002\":3}}", Prefs.GetString("PlayerInventory"));
    }

    [Fact]
    public void Stored_texts_from_earlier_runs_load_with_any_case_missing_members_and_unknown_members()
    {
        using var host = new HeadlessHost();
        // The member name matches in any case, the unknown member is skipped, and the board skin,
        // absent here, keeps its default.
        Prefs.SetString("PlayerSkin", "{\"CURRENTSKINNAIL\":10004,\"somethingNew\":[1,2]}");
        Prefs.SetString("PlayerInventory", "{\"itemDic\":{\"1001\":5,\"10001\":3}}");

        Assert.Equal(10004, PlayerData.PlayerSkin.currentSkinNail);
        Assert.Equal(PlayerSkin.SkinBoardDefault, PlayerData.PlayerSkin.currentSkinBgBoard);
        Assert.Equal(5, PlayerData.PlayerInventory.GetQuantity(1001));
        // A stored 3 wins over the default quantity of 1, while the board skin missing from the
        // text is still granted.
        Assert.Equal(3, PlayerData.PlayerInventory.GetQuantity(PlayerSkin.SkinNailDefault));
        Assert.Equal(1, PlayerData.PlayerInventory.GetQuantity(PlayerSkin.SkinBoardDefault));
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_and_starts_from_defaults_without_touching_the_others()
    {
        using var host = new HeadlessHost();
        Prefs.SetString("PlayerInfo", "{\"levelPassed\":");
        Prefs.SetString("PlayerSetting", "{\"music\":false}");

        Assert.Equal(0, PlayerData.PlayerInfo.levelPassed);
        Assert.False(PlayerData.PlayerSetting.music);
        // The backup key has a further ending after this prefix, so it is looked up by its start
        // and must be the only one.
        var backup = Assert.Single(host.Engine.Preferences.Keys, k => k.StartsWith("PlayerInfo.unreadable.", StringComparison.Ordinal));
        Assert.Equal("{\"levelPassed\":", Prefs.GetString(backup));
        Assert.Contains(host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains(backup));
    }

    /// <summary>
    /// Texts that are valid JSON but not what the record expects: null or absent collections, an
    /// array for a dictionary and the reverse, wrong value types, a member given twice in different
    /// case, and a whole record that is null or an array.
    /// </summary>
    public static TheoryData<string, string> StoredForms => new()
    {
        { "PlayerInventory", "{\"itemDic\":null}" },
        { "PlayerInventory", "{}" },
        { "PlayerInventory", "{\"itemDic\":[1001,5]}" },
        { "PlayerInventory", "{\"ITEMDIC\":null,\"ItemDic\":{\"1001\":4}}" },
        { "PlayerRemoteData", "{\"lstUnlockScrewLevel\":null,\"lstUnlockBoardEventLevel\":null,\"rate\":3}" },
        { "PlayerRemoteData", "{\"RATE\":3,\"somethingNew\":{\"deep\":[null]}}" },
        { "PlayerRemoteData", "{\"rate\":\"three\"}" },
        { "PlayerRemoteData", "{\"lstUnlockScrewLevel\":{\"1\":2}}" },
        { "PlayerInfo", "{\"lstTut\":null,\"highestLevelPlayed\":3}" },
        { "PlayerSetting", "{\"music\":\"no\"}" },
        { "PlayerSetting", "null" },
        { "PlayerSkin", "[10003,20001]" },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void Any_stored_form_of_one_record_reaches_the_chooser_with_the_other_records_intact(string key, string text)
    {
        using var host = new HeadlessHost();
        Prefs.SetString("PlayerInfo", "{\"highestLevelPlayed\":3}");
        Prefs.SetString("PlayerSetting", "{\"sound\":false}");
        Prefs.SetString("PlayerRemoteData", "{\"rate\":3}");
        // Written last, so that it replaces the good text when the case concerns one of the three
        // records above.
        Prefs.SetString(key, text);
        ScrewGame.Content.GameContent.Start(host.Engine);

        host.StepUntil(() => host.Engine.Scenes.ActiveScene.Name == MyKeys.Scene.SelectLevel, what: "the chooser", maxFrames: 900);

        // The record under test may fall back to its defaults, so its good value is expected only
        // when another record was damaged.
        if (key != "PlayerInfo") Assert.Equal(3, PlayerData.PlayerInfo.highestLevelPlayed);
        if (key != "PlayerSetting") Assert.False(PlayerData.PlayerSetting.sound);
        Assert.NotNull(PlayerData.PlayerInfo.lstTut);
        Assert.NotNull(PlayerData.PlayerRemoteData.lstUnlockScrewLevel);
        Assert.NotNull(PlayerData.PlayerRemoteData.lstUnlockBoardEventLevel);
        Assert.Equal(1, PlayerData.PlayerInventory.GetQuantity(PlayerSkin.SkinNailDefault));
        // Warnings are allowed, since a record that cannot be read is reported as one.
        Assert.DoesNotContain(host.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_damaged_record_is_backed_up_once_however_many_runs_meet_it()
    {
        // The folder outlives each host, so what one run stores is what the next run finds.
        var folder = Directory.CreateTempSubdirectory("screwgame-test-").FullName;
        var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            for (var run = 0; run < 3; run++)
            {
                using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder, Clock = clock });
                // Only the first run plants the damaged texts; later runs meet whatever the first
                // left in the folder.
                if (run == 0)
                {
                    Prefs.SetString("PlayerInfo", "{\"levelPassed\":");
                    Prefs.SetString("PlayerSetting", "{\"music\":7}");
                }
                // Reading the records is what makes this run load them, and both must show their
                // defaults.
                Assert.Equal(0, PlayerData.PlayerInfo.levelPassed);
                Assert.True(PlayerData.PlayerSetting.music);
                // Later runs happen at another time, so a fresh backup in each would not share its
                // moment with the first.
                clock.Advance(TimeSpan.FromMinutes(5));
            }

            // Declared inside the try, so this host is disposed before the finally block deletes
            // its folder.
            using var last = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder, Clock = clock });
            var backups = last.Engine.Preferences.Keys.Where(k => k.Contains(".unreadable.", StringComparison.Ordinal)).Order().ToList();
            // One backup for each of the two damaged records; a backup in each run would make six.
            Assert.Equal(2, backups.Count);
            Assert.Equal("{\"levelPassed\":", Prefs.GetString(backups.Single(k => k.StartsWith("PlayerInfo.", StringComparison.Ordinal))));
            Assert.Equal("{\"music\":7}", Prefs.GetString(backups.Single(k => k.StartsWith("PlayerSetting.", StringComparison.Ordinal))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void GetQuantity_of_an_unknown_id_enters_it_with_zero_without_saving()
    {
        using var host = new HeadlessHost();
        var inventory = PlayerData.PlayerInventory;
        // Taken after the inventory was first read, so anything that loading itself stores is
        // already in it.
        var stored = Prefs.GetString("PlayerInventory");

        Assert.Equal(0, inventory.GetQuantity(4242));
        Assert.Equal(stored, Prefs.GetString("PlayerInventory"));
        // The entry of 0 exists in memory only, as the stored text has not changed.
        Assert.True(PlayerData.PlayerInventory.itemDic.ContainsKey(4242));
    }

    [Fact]
    public void ChangeSkin_outside_both_ranges_changes_nothing_but_still_announces_and_saves()
    {
        using var host = new HeadlessHost();
        var announced = new List<int>();
        PlayerSkin.onChangeSkin += announced.Add;

        // 5 is neither a screw nor a board skin, so no current skin changes, yet listeners still
        // hear of it.
        PlayerData.PlayerSkin.ChangeSkin(5);
        PlayerData.PlayerSkin.ChangeSkin(10003);
        PlayerData.PlayerSkin.ChangeSkin(20004);

        Assert.Equal([5, 10003, 20004], announced);
        Assert.Equal(10003, PlayerData.PlayerSkin.currentSkinNail);
        Assert.Equal(20004, PlayerData.PlayerSkin.currentSkinBgBoard);
        Assert.Contains("\"currentSkinBgBoard\":20004", Prefs.GetString("PlayerSkin"));
    }

    /// <summary>
    /// The result is the gap in days: 45 - 40 = 5 within one year, and from day 365 of 2025 to day
    /// 2 of 2026 it is 365 - 365 + 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(40, 45, 5)]
    [InlineData(365, 2, 2)]
    public void GetDaysPlayed_counts_a_new_day_and_adds_the_days_between(int firstDay, int secondDay, int retention)
    {
        // Days of the year count from 1, hence the minus one: day 40 is 39 days after 1 January,
        // which is 9 February.
        var clock = new ManualClock(new DateTime(2025, 1, 1).AddDays(firstDay - 1));
        using var host = new HeadlessHost(new HeadlessHostOptions { Clock = clock });

        // The first call counts as a day played but adds no retention, as there is no earlier day
        // to measure from.
        Assert.Equal(1, PlayerData.PlayerDaily.GetDaysPlayed());
        Assert.Equal(0, PlayerData.PlayerDaily.retention);

        // A second day with a smaller number than the first can only lie in the next year.
        clock.Now = new DateTime(secondDay > firstDay ? 2025 : 2026, 1, 1).AddDays(secondDay - 1);
        Assert.Equal(2, PlayerData.PlayerDaily.GetDaysPlayed());
        Assert.Equal(retention, PlayerData.PlayerDaily.retention);
        Assert.Equal(secondDay, PlayerData.PlayerDaily.lastDay);
    }

    [Fact]
    public void GetDaysPlayed_twice_on_one_day_or_on_the_same_day_a_year_later_counts_once()
    {
        // 10 March is day 31 + 28 + 10 = 69 in both 2025 and 2026, as neither is a leap year.
        var clock = new ManualClock(new DateTime(2025, 3, 10, 9, 0, 0));
        using var host = new HeadlessHost(new HeadlessHostOptions { Clock = clock });
        PlayerData.PlayerDaily.GetDaysPlayed();
        var stored = Prefs.GetString("PlayerDaily");

        // From 9:00 to 19:00 the date stays the same, so the stored record must not change.
        clock.Now = clock.Now.AddHours(10);
        PlayerData.PlayerDaily.GetDaysPlayed();
        Assert.Equal(stored, Prefs.GetString("PlayerDaily"));

        // Day 69 of the next year is the same day of the year: no new day.
        clock.Now = new DateTime(2026, 3, 10, 9, 0, 0);
        Assert.Equal(1, PlayerData.PlayerDaily.GetDaysPlayed());
        Assert.Equal(0, PlayerData.PlayerDaily.retention);
    }
}
