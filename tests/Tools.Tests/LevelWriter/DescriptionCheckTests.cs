/*
 * Checks the level description language: what DescriptionReader and LevelChecks refuse, how
 * statements are read, and how LevelSet orders and numbers a folder of levels. Most bad cases
 * append a statement to one small sound level, so the expected line number follows from its
 * length. Refusals arrive as a DescriptionException that carries the line and a message starting
 * with the file name. The folder tests write variants of the same level to a temporary directory
 * and read them as a set.
 */
using LevelWriter;
using ScrewGame.PlayKit.Description;
using Vesko.G;

namespace Tools.Tests.LevelWriter;

public class DescriptionCheckTests
{
    private const string Good = "level 1\ntime 60\nplate bar2 red at 0 1\nscrew -0.5 1\nscrew 0.5 1\nhole 0 -2\n";

    [Theory]
    [InlineData("level 1\ntime 60\nplate bar2 red at 0 1\nscrew -0.5 1\nscrew 0.5 1\nhole 0 -2\nspin 3\n", 7, "\"spin\" is not a statement; use level, event, boss, time, hole, screw, plate, lock, key, ad, magnet, tut or hint.")]
    [InlineData("level 1\ntime 60\nplate bar9 red at 0 1\n", 3, "\"bar9\" is not a plate shape")]
    [InlineData("level 1\ntime 60\nplate bar2 crimson at 0 1\n", 3, "\"crimson\" is not a colour")]
    [InlineData("level 1\ntime 60\nplate bar2 red rot 90\n", 3, "no \"at x y\"")]
    [InlineData("level 1\ntime 60\nplate bar2 red at 0\n", 3, "expected y")]
    [InlineData("level 1\ntime 60\nplate bar2 red at 0 1 layer 21\n", 3, "a layer from 0 to 20")]
    [InlineData("level 1\ntime 60\nplate bar2 red at 0 1 at 1 1\n", 3, "\"at\" is given twice")]
    [InlineData("level 1\ntime 0\n", 2, "a time limit in seconds")]
    [InlineData("level 1\nlevel 2\n", 2, "a second \"level\" line")]
    [InlineData("event 1\nboss 1\n", 2, "a second \"boss\" line")]
    [InlineData("level 1\ntime 60 90\n", 2, "takes one number")]
    [InlineData("level 1\ntime 60\nhole 1\n", 3, "expected \"hole x y\"")]
    [InlineData("level 1\n", 0, "no \"time\" line")]
    [InlineData(Good + "hole 0.3 -3\n", 7, "off the hole grid")]
    [InlineData(Good + "hole 0 -6\n", 7, "off the board")]
    [InlineData(Good + "hole 0 -2\n", 7, "already on line 6")]
    [InlineData(Good + "screw 0 1\n", 7, "pierces the plate of line 3 away from its hole points")]
    [InlineData(Good + "plate bar2 blue at 0 -3\n", 7, "no screw holds the plate")]
    [InlineData(Good + "plate bar2 blue at 0 1.5 rot 90\nscrew 0 2\n", 7, "overlaps the plate of line 3 on layer 0")]
    [InlineData("level 1\ntime 60\nplate bar2 red at 0 1 bomb 0 1\nscrew -0.5 1\nscrew 0.5 1\nhole 0 -2\n", 3, "the bomb at (0, 1) is off the plate")]
    [InlineData("level 1\ntime 60\nplate bar3 red at 0 1\nscrew -1 1\nscrew 1 1\nhole 0 1\n", 0, "no empty hole is free of plates")]
    [InlineData("level 1\ntime 60\nhole 0 0\n", 0, "the level has no plate")]
    [InlineData(Good + "lock 0 -3 red\nkey 0 -5 red\n", 7, "no empty hole at (0, -3) to cover")]
    [InlineData(Good + "lock 0.5 1 red\nkey 0 -5 red\n", 7, "no empty hole at (0.5, 1) to cover")]
    [InlineData(Good + "lock 0 -2 red\nad 0 -2\nkey 0 -5 red\n", 8, "already covered on line 7")]
    [InlineData(Good + "lock 0 -2 red\nkey 0 -5 blue\n", 7, "no key has the lock's colour")]
    [InlineData(Good + "key 1 1 red\n", 7, "the key lies under the plate of line 3")]
    [InlineData(Good + "magnet 2 -2\n", 7, "no screw pins the magnet at its hub (2, -2)")]
    [InlineData(Good + "screw 1 -1\nmagnet 1 -1.5 range 1\nscrew 1 -1.5\n", 8, "the screw of line 7 would pin the magnet too")]
    [InlineData(Good + "magnet 0 -2 range 0\n", 7, "range scale is above 0")]
    [InlineData(Good + "tut arrow 0 -2 step 0\n", 7, "\"arrow\" is not a tutorial marker")]
    [InlineData(Good + "hint 0 -2 0\n", 7, "a hint number from 1")]
    public void A_bad_description_is_refused_naming_its_file_and_line(string text, int line, string problem)
    {
        // Reading and checking share one lambda, so a case passes whichever of the two steps
        // refuses the text.
        var error = Assert.Throws<DescriptionException>(() => LevelChecks.Check(DescriptionReader.Read("bad.level", text)));

        Assert.Equal(line, error.Line);
        Assert.StartsWith(line > 0 ? $"bad.level:{line}: " : "bad.level: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Every_word_of_the_table_of_board_pieces_is_a_statement()
    {
        // Rows without a word have no statement and drop out at OfType; Distinct tries a word
        // shared by several rows once. A row added to the table is covered without a change here.
        foreach (var word in BoardPieces.All.Select(p => p.Word).OfType<string>().Distinct())
        {
            // A bare word is refused for its missing numbers, never as an unknown statement.
            var error = Assert.Throws<DescriptionException>(() => DescriptionReader.Read("bare.level", $"level 1\ntime 60\n{word}\n"));
            Assert.DoesNotContain("is not a statement", error.Message);
        }
    }

    [Fact]
    public void A_plain_piece_reads_x_y_and_a_tinted_one_x_y_colour_by_the_kind_of_record_its_row_keeps()
    {
        // Arguments by record kind: a position alone for Savable, a position and a colour for
        // Sprite. Rows of other kinds take other arguments and are filtered out below.
        var forms = new Dictionary<LevelRecordKind, string> { [LevelRecordKinds.Savable] = "1 1", [LevelRecordKinds.Sprite] = "1 1 red" };
        var rows = BoardPieces.All.Where(p => p.Word is not null && p != BoardPieces.Screw && forms.ContainsKey(p.RecordKind!)).ToList();

        // If the filter matched no row, the loop would check nothing and the test would pass.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // Only the reader runs, because LevelChecks would refuse a level that has no plate.
            var level = DescriptionReader.Read("form.level", $"level 1\ntime 60\n{row.Word} {forms[row.RecordKind!]}\n");
            var piece = Assert.Single(level.Pieces);
            Assert.Equal((row, new System.Numerics.Vector2(1f, 1f)), (piece.Kind, piece.Position));
        }
    }

    [Fact]
    public void Stacked_plates_may_share_a_screw_at_a_hole_point_of_each_and_colours_are_not_comments()
    {
        // The "#" before a spaced remark starts a comment, while the one in #3366CC belongs to a
        // colour. Both bars have a hole point at (0, 0), so one screw there may hold both, and
        // layer 1 keeps them from counting as overlapping.
        var level = DescriptionReader.Read("stack.level",
            "level 2 # the second\ntime 90\n\nplate bar3 #3366CC at 0 0   # a blue bar\nplate bar3 red at 0 0 rot 90 layer 1\n"
            + "screw 0 0\nscrew 1 0\nscrew 0 1\nhole 3 -4\n");
        LevelChecks.Check(level);

        Assert.Equal((2, 90), (level.Level, level.Time));
        // Each pair of hex digits is divided by 255: 0x33 is 51, which gives 0.2.
        Assert.Equal(new Rivet.Rendering.Color(0x33 / 255f, 0x66 / 255f, 0xCC / 255f), level.Plates[0].Color);
        // A quarter turn takes the bar's points at x -1, 0 and 1 to y -1, 0 and 1 in the same
        // order. The comparison is exact, so the turn may leave no rounding residue.
        Assert.Equal([new(0f, -1f), new(0f, 0f), new(0f, 1f)], level.Plates[1].BoardHolePoints);
    }

    /// <summary>
    /// Levels and events must count up without gaps. A boss is tied to the ordinary level of its
    /// number instead, so "boss 2" fails here for want of level 2, not of boss 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "level 1", "level 2", "level 4" }, "level 3 is missing")]
    [InlineData(new[] { "level 1", "level 2", "level 2" }, "level 2 is also described in")]
    [InlineData(new[] { "level 1", "event 1", "event 3" }, "event 2 is missing")]
    [InlineData(new[] { "level 1", "event 1", "event 1" }, "event 1 is also described in")]
    [InlineData(new[] { "level 1", "boss 1", "boss 1" }, "boss 1 is also described in")]
    [InlineData(new[] { "level 1", "boss 2" }, "boss 2 has no level 2")]
    public void The_tracks_of_a_folder_are_numbered_from_one_without_gaps_or_twins_and_bosses_have_their_level(string[] headers, string problem)
    {
        var error = Assert.Throws<DescriptionException>(() => ReadFolder(headers));

        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Normal_event_and_boss_levels_are_written_under_their_own_catalogue_keys()
    {
        // The headers are deliberately out of order: the set comes back as levels, then events,
        // then bosses, whatever the file names. Boss 2 without a boss 1 is accepted.
        var levels = ReadFolder(["boss 2", "event 1", "level 2", "level 1"]);

        Assert.Equal(["data_1", "data_2", "data_e_1", "data_b_2"], levels.Select(l => l.Key));
    }

    /// <summary>
    /// Each header replaces the first line of the sound level. The index in the file name lets two
    /// equal headers become two files, which the twin cases need. The folder is removed even when
    /// the read throws, as it does in the refusal cases.
    /// </summary>
    private static IReadOnlyList<LevelDescription> ReadFolder(string[] headers)
    {
        var folder = Directory.CreateTempSubdirectory("level-writer-").FullName;
        try
        {
            for (var i = 0; i < headers.Length; i++)
                File.WriteAllText(Path.Combine(folder, $"l{i}.level"), Good.Replace("level 1", headers[i]));
            return LevelSet.Read(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
