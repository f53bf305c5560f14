using Rivet.Rendering;

namespace ScrewGame.Tests.Level.File;

public class LevelTextReadingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void A_hand_written_level_reads_every_kind_grouped_by_key_in_text_order()
    {
        var level = LevelMapDataConvert.FromJson(LevelTexts.Small);

        Assert.Equal(120, level.time);
        Assert.Equal(14, level.level);

        Assert.Equal(["Plate_L", "Plate_S"], level.dicBoard.Keys);
        var large = Assert.Single(level.dicBoard["Plate_L"])!;
        Assert.Equal(new Vector3(0.5f, -1f, 0f), large.pos);
        Assert.Equal(new Vector3(0f, 0f, 30f), large.rot);
        Assert.Equal(3, large.layer);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), large.color);
        Assert.Equal(new Vector3(0.5f, -0.5f, 0f), large.bomb.pos);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), large.bomb.scale);
        Assert.Equal(Vector3.Zero, Assert.Single(level.dicBoard["Plate_S"])!.bomb.scale);

        Assert.Equal(["Hole", "HoleSmall"], level.dicSlots.Keys);
        var holes = level.dicSlots["Hole"];
        Assert.Equal([new Vector3(1f, 2f, 0f), new Vector3(3f, 4f, 0f)], holes.Select(h => h!.pos));
        Assert.True(holes[0]!.hasNail);
        Assert.False(holes[0]!.hasLock);
        Assert.True(Assert.Single(level.dicSlots["HoleSmall"])!.hasLock);

        Assert.Equal(Vector3.One, Assert.Single(level.dicSavable["Nail"])!.scale);
        var lockRecord = Assert.Single(level.dicSpr["Lock"])!;
        Assert.Equal(12, lockRecord.layer);
        Assert.Equal(0.5f, lockRecord.color.A);
        Assert.Equal(new Vector3(2.5f, 2.5f, 1f), Assert.Single(level.dicMagnet["Magnet"])!.range.scale);
        Assert.Equal(2, Assert.Single(level.dicHints["HintItem"])!.hintId);
        Assert.Equal(1, Assert.Single(level.dicTut["SavableTut"])!.step);
    }

    [Fact]
    public void A_text_of_only_the_scalars_gives_seven_empty_maps()
    {
        var level = LevelMapDataConvert.FromJson("time~~90||level~~5||");

        Assert.Equal(90, level.time);
        Assert.Equal(5, level.level);
        AssertNoElements(level);
    }

    [Theory]
    [InlineData("time~~45||", 45)]
    [InlineData("time~~45", 45)]
    [InlineData("time~~ 45 ||", 45)]
    [InlineData("time~~+45||", 45)]
    [InlineData("time~~-45||", -45)]
    [InlineData("time~~45~~60||", 45)]
    [InlineData("time~~30||time~~45||", 45)]
    [InlineData("time~~45||||||", 45)]
    [InlineData("level~~7||time~~45||level~~8||", 45)]
    [InlineData("level~~9||", 0)]
    public void The_time_entry_reads_a_whole_number_and_the_last_one_wins(string text, int expected)
        => Assert.Equal(expected, LevelMapDataConvert.FromJson(text).time);

    [Theory]
    [InlineData("time~~4.5||")]
    [InlineData("time~~||")]
    [InlineData("time~~ninety||")]
    [InlineData("time~~2147483648||")]
    [InlineData("level~~1e3||")]
    [InlineData("slot:Hole~~{}||time~~60s||")]
    public void A_scalar_that_is_not_a_32_bit_whole_number_fails_the_whole_reading(string text)
        => Assert.Throws<FormatException>(() => LevelMapDataConvert.FromJson(text));

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData(" ")]
    [InlineData("{\"pos\":")]
    [InlineData("{\"pos\":{\"x\":\"left\"}}")]
    [InlineData("{\"layer\":1.5}")]
    [InlineData("{\"bomb\":5}")]
    [InlineData("{} {}")]
    public void Element_content_that_is_not_a_json_object_of_its_record_fails_the_whole_reading(string content)
    {
        var error = Assert.Throws<FormatException>(() => LevelMapDataConvert.FromJson($"board:P~~{{}}||board:P~~{content}||time~~60||"));
        Assert.Contains("entry 1", error.Message);
    }

    [Theory]
    [InlineData("\ntime~~60||")]
    [InlineData("\r\nboard:P~~{}||")]
    [InlineData("Board:P~~{}||")]
    [InlineData("TIME~~60||")]
    [InlineData("rope:P~~{}||")]
    [InlineData("board:P{}||time 60||")]
    [InlineData("||||")]
    [InlineData("")]
    public void Entries_with_an_unknown_kind_or_without_a_content_are_skipped(string text)
    {
        var level = LevelMapDataConvert.FromJson(text);

        Assert.Equal(0, level.time);
        AssertNoElements(level);
    }

    [Theory]
    [InlineData("board~~{}||", "")]
    [InlineData("board:~~{}||", "")]
    [InlineData("board:a:b~~{}||", "a")]
    [InlineData("board: Plate ~~{}||", " Plate ")]
    public void The_template_key_is_the_text_between_the_first_and_second_colon(string text, string key)
        => Assert.Single(Assert.Single(LevelMapDataConvert.FromJson(text).dicBoard, pair => pair.Key == key).Value);

    [Fact]
    public void One_key_under_two_kinds_gives_two_lists_and_a_returning_key_keeps_its_first_place()
    {
        var level = LevelMapDataConvert.FromJson(
            "slot:A~~{\"hasNail\":true}||slot:B~~{}||savable:A~~{}||slot:a~~{}||slot:A~~{\"hasLock\":true}||");

        Assert.Equal(["A", "B", "a"], level.dicSlots.Keys);
        Assert.Equal([true, false], level.dicSlots["A"].Select(s => s!.hasNail));
        Assert.Equal([false, true], level.dicSlots["A"].Select(s => s!.hasLock));
        Assert.Single(level.dicSavable["A"]);
    }

    [Fact]
    public void Empty_element_content_appends_an_absent_record()
    {
        var level = LevelMapDataConvert.FromJson("spr:Key~~{\"layer\":2}||spr:Key~~||");

        Assert.Equal(2, level.dicSpr["Key"].Count);
        Assert.Null(level.dicSpr["Key"][1]);
    }

    [Fact]
    public void Missing_members_read_as_zero_and_members_are_matched_by_exact_name()
    {
        var level = LevelMapDataConvert.FromJson(
            "board:P~~{}||"
            + "board:P~~{\"bomb\":null,\"Layer\":9,\"POS\":{\"x\":1}}||"
            + "board:P~~{\"pos\":{\"y\":2,\"X\":1},\"color\":{\"r\":1,\"g\":1,\"b\":1}}||"
            + "magnet:M~~{\"range\":null}||magnet:M~~{}||");

        var plates = level.dicBoard["P"];
        foreach (var plate in plates)
        {
            Assert.Equal(Vector3.Zero, plate!.scale);
            Assert.Equal(Vector3.Zero, plate.rot);
            Assert.Equal(Vector3.Zero, plate.bomb.scale);
            Assert.Equal(0, plate.layer);
        }
        Assert.Equal(Vector3.Zero, plates[1]!.pos);
        Assert.Equal(new Vector3(0f, 2f, 0f), plates[2]!.pos);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), plates[2]!.color);
        Assert.Equal(default, plates[0]!.color);
        Assert.All(level.dicMagnet["M"], m => Assert.Equal(Vector3.Zero, m!.range.scale));
    }

    private static void AssertNoElements(LevelMapDataConvert level)
    {
        Assert.Empty(level.dicSavable);
        Assert.Empty(level.dicSpr);
        Assert.Empty(level.dicSlots);
        Assert.Empty(level.dicHints);
        Assert.Empty(level.dicTut);
        Assert.Empty(level.dicBoard);
        Assert.Empty(level.dicMagnet);
    }

    [Fact]
    public void Text_the_json_reader_cannot_take_in_fails_with_the_formats_error()
    {
        Assert.Throws<FormatException>(() => LevelMapDataConvert.FromJson("spr~~\uD800"));
        Assert.Throws<FormatException>(() => LevelMapDataConvert.FromJson("board:P~~{\"note\":\"a\uDC00b\"}||"));
    }

    [Fact]
    public void Mutated_level_texts_read_or_fail_only_with_the_formats_error()
    {
        var fuzz = new TextFuzz(1503, [LevelTexts.Small], "{}[]\":,~|.-+e09x");

        var cases = fuzz.Run(text => LevelMapDataConvert.FromJson(text), e => e is FormatException);

        output.WriteLine($"{cases} cases read.");

        Assert.True(cases >= 200, $"Only {cases} cases ran in the time given.");
    }
}
