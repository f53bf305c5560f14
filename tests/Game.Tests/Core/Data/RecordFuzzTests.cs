using System.Reflection;
using System.Text.Json;

namespace ScrewGame.Tests.Core.Data;

public class RecordFuzzTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Each record as the store holds it, read and written back as the game does at every change.</summary>
    private static readonly Func<string, string>[] RoundTrips =
    [
        RoundTrip<PlayerInventory>, RoundTrip<PlayerDaily>, RoundTrip<PlayerInfo>, RoundTrip<PlayerSetting>,
        RoundTrip<PlayerSkin>, RoundTrip<PlayerTracking>, RoundTrip<PlayerRemoteData>,
    ];

    private static readonly string[] StoredForms =
    [
        "{\"itemDic\":{\"10001\":1,\"20000\":1,\"1001\":3,\"1002\":-2,\"10004\":0}}",
        "{\"retention\":12,\"daysPlayed\":5,\"dayInMonth\":30,\"lastDay\":364,\"isDailyClaimed\":true}",
        "{\"levelPassedEvent\":2,\"levelPassed\":14,\"highestLevelPlayed\":15,\"playedCount\":40,\"loseCount\":3,\"lstTut\":[\"tut_1\",\"tut_boss\"]}",
        "{\"music\":false,\"sound\":true}",
        "{\"currentSkinNail\":10003,\"currentSkinBgBoard\":20001}",
        "{\"adInterCount\":9,\"adRewardCount\":25}",
        "{\"booster_time\":10,\"rate\":5,\"delay_load_admob\":5000,\"delay_load_max\":5000,\"unlock_event_level\":6,\"internetRequire\":true,\"lstUnlockScrewLevel\":[5,15,25],\"lstUnlockBoardEventLevel\":[3,10]}",
    ];

    private static string RoundTrip<T>(string text) where T : new()
    {
        var record = RecordJson.Read<T>(text);
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.FieldType.IsValueType && field.GetValue(record) is null) throw new InvalidOperationException($"{typeof(T).Name}.{field.Name} was read as null.");
        }
        var written = RecordJson.Write(record);
        RecordJson.Read<T>(written);
        return written;
    }

    // What the store's reader refuses: the stored text is kept aside and the record starts from its defaults.
    private static bool Refused(Exception e) => e is JsonException or NotSupportedException;

    [Fact]
    public void Mutated_stored_records_read_whole_and_write_back_or_are_refused_as_unreadable()
    {
        var fuzz = new TextFuzz(1104, StoredForms, "{}[]\":,.-+e019tfnul");

        var cases = fuzz.Run(text =>
        {
            foreach (var roundTrip in RoundTrips)
            {
                try
                {
                    roundTrip(text);
                }
                catch (Exception e) when (Refused(e))
                {
                }
            }
        }, _ => false);

        output.WriteLine($"{cases} cases read.");

        Assert.True(cases >= 200, $"Only {cases} cases ran in the time given.");
    }

    // A crasher the fuzz run found, kept: a broken text with a lone half of a surrogate pair in a member name made
    // the JSON reader fail with an argument fault, which the store's reader does not take for an unreadable record.
    // (The texts stay in code: a test runner passing theory data along would turn the lone halves into U+FFFD.)
    [Fact]
    public void A_broken_record_with_a_lone_surrogate_is_refused_as_unreadable()
    {
        Assert.Throws<JsonException>(() => RecordJson.Read<PlayerInventory>("{\"itemDic\":{\"10\uD800001\":1,\"20000\":1,\"1001\":3,\"1002\":-\",\"10004\":0}}"));
        Assert.Throws<JsonException>(() => RecordJson.Read<PlayerInfo>("{\"lstTut\":[\"tut_1\"],\"leve\uDC00lPassed\":-\"}"));
    }
}
