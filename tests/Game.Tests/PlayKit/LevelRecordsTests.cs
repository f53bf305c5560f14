/*
 * Guards the round trip between level text and LevelRecords. One test reads each shipped level,
 * writes it and reads it again, comparing the two through Dump; the other builds records in code
 * and reads their text with LevelMapDataConvert, the game's own reader.
 */
using ScrewGame.Content.Levels;

namespace ScrewGame.Tests.PlayKit;

/// <summary>The kit's records of a level: read with the game's reader, written again by its level writer.</summary>
public class LevelRecordsTests
{
    [Fact]
    public void Every_shipped_level_written_again_from_its_records_reads_the_same_to_the_last_digit()
    {
        var shelf = LevelShelf.Shipped();
        // The prefix leaves out whatever else the shelf holds. The check after it keeps the loop
        // from passing over an empty list.
        var levels = shelf.Keys.Where(k => k.StartsWith("data_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(levels);
        foreach (var key in levels)
        {
            var shipped = LevelRecords.Read(shelf.Text(key)!);
            var again = LevelRecords.Read(shipped.Text());
            Assert.Equal(Dump(shipped), Dump(again));
        }
    }

    [Fact]
    public void Records_built_in_code_are_written_as_they_are_as_their_kinds_in_the_order_given()
    {
        // Two records share the key hole_x with a plate between them: they have to come back as
        // one list under that key, in the order they were added, each with its own flags.
        var level = new LevelRecords { Time = 0, Level = 3 }
            .Add("magnet_x", new SavedMagnet { pos = new Vector3(1f, 2f, 0f), range = new SavedTrans { scale = new Vector3(1.5f) } })
            .Add("hole_x", new SavedSlot { pos = new Vector3(0.3f, -7f, 0f), hasNail = true })
            .Add("plate_x", new SavedBoard { rot = new Vector3(0f, 0f, 180f), layer = 4, bomb = new SavedTrans { pos = Vector3.One, scale = Vector3.One } })
            .Add("hole_x", new SavedSlot { pos = new Vector3(5f, 5f, 0f), hasLock = true });

        var read = LevelMapDataConvert.FromJson(level.Text());

        Assert.Equal((0, 3), (read.time, read.level));
        Assert.Equal([new Vector3(0.3f, -7f, 0f), new Vector3(5f, 5f, 0f)], read.dicSlots["hole_x"].Select(s => s!.pos));
        Assert.Equal([(true, false), (false, true)], read.dicSlots["hole_x"].Select(s => (s!.hasNail, s.hasLock)));
        Assert.Equal(new Vector3(1.5f), read.dicMagnet["magnet_x"].Single()!.range.scale);
        var plate = read.dicBoard["plate_x"].Single()!;
        // Written as they are: a half turn stays 180, where a piece turned so would read back 180.00002.
        Assert.Equal((180f, 4, Vector3.One), (plate.rot.Z, plate.layer, plate.bomb.pos));
    }

    /// <summary>
    /// One line for the time and level, then one per record with its key and JSON, in record order.
    /// A moved, renamed or altered record therefore shows up as a differing line.
    /// </summary>
    private static List<string> Dump(LevelRecords level)
        => [$"time {level.Time}, level {level.Level}", .. level.Records.Select(r => $"{r.Key} {FunctionCommon.ToJson(r.Record)}")];
}
