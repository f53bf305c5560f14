/*
 * Checks the step from level descriptions to the JSON the game loads. One test writes the
 * repository's descriptions again and compares the result with the committed files; the others
 * write a small level with LevelAuthoring and read it back through LevelMapDataConvert, so that
 * writer and reader are tested against each other. Pieces are looked up in the loaded data by
 * record kind and then by catalogue key.
 */
using System.Numerics;
using LevelWriter;
using ScrewGame.PlayKit.Authoring;
using ScrewGame.PlayKit.Description;
using Vesko.G;

namespace Tools.Tests.LevelWriter;

/// <summary>The writer runs the engine headless, so these share one collection.</summary>
[Collection(nameof(LevelTextTests))]
public class LevelTextTests
{
    [Fact]
    public void The_committed_level_texts_are_what_the_descriptions_write()
    {
        var root = RepositoryRoot();
        var levels = LevelSet.Read(Path.Combine(root, "src", "Content", "Levels", "src"));
        // The search stays in the top folder, and the file name without its extension, such as
        // data_1, is the key matched against the written texts.
        var committed = Directory.EnumerateFiles(Path.Combine(root, "src", "Content", "Levels"), "data_*.json")
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText);

        var written = LevelSet.Texts(levels).ToDictionary(t => t.Key, t => t.Text);

        Assert.True(levels.Count >= 8, $"only {levels.Count} levels");
        // Comparing the sorted keys catches both a description with no committed file and a
        // committed file whose description is gone.
        Assert.Equal(written.Keys.Order(), committed.Keys.Order());
        foreach (var (key, text) in written)
            Assert.True(text == committed[key], $"{key}.json is stale: run dotnet run --project tools/LevelWriter and commit it.");
    }

    [Fact]
    public void A_description_reads_back_as_holes_screws_and_plates_with_their_layer_tint_turn_and_bomb()
    {
        var level = DescriptionReader.Read("one.level",
            "level 5\ntime 45\nplate bar3 blue at 1 0 rot 90 layer 3 bomb 1 0\nscrew 1 1\nscrew 1 -1\nhole -2 -3\n");

        var text = LevelAuthoring.Write(level);
        var read = LevelMapDataConvert.FromJson(text);

        Assert.Equal((45, 5), (read.time, read.level));
        // A screw statement yields two records: a hole slot with hasNail true, checked here, and a
        // screw at the same place, checked next. A plain hole yields only the slot, with hasNail
        // false.
        Assert.Equal([(new Vector3(1f, 1f, 0f), true), (new Vector3(1f, -1f, 0f), true), (new Vector3(-2f, -3f, 0f), false)],
            read.dicSlots[BoardPieces.Hole.Key].Select(s => (s!.pos, s.hasNail)));
        Assert.Equal([new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f)], read.dicSavable[BoardPieces.Screw.Key].Select(s => s!.pos));
        var plate = Assert.Single(read.dicBoard["board_bar3"])!;
        Assert.Equal((new Vector3(1f, 0f, 0f), 90f, 3), (plate.pos, plate.rot.Z, plate.layer));
        Assert.Equal(level.Plates[0].Color, plate.color);
        // The bomb sits one unit along the bar, which the quarter turn points up.
        Assert.Equal((new Vector3(1f, 1f, 0f), Vector3.One), (plate.bomb.pos, plate.bomb.scale));
    }

    [Fact]
    public void The_other_pieces_read_back_with_their_colours_range_steps_and_numbers_and_every_level_has_its_frame()
    {
        var level = DescriptionReader.Read("pieces.level", "level 2\ntime 60\nplate bar2 red at 0 1\nscrew -0.5 1\nscrew 0.5 1\n"
            + "hole 2 -3\nhole -2 -3\nlock 2 -3 #102030\nkey 0 -5 #102030\nad -2 -3\nscrew 3 3\nmagnet 3 3 range 1.5\n"
            + "tut hand -0.5 1 step 0\ntut ring 2 -3 step 1\nhint 0.5 1 4\n");
        // The checks run first so that what is written is a legal level: the magnet at (3, 3), for
        // instance, has the screw at its hub that the rules demand.
        LevelChecks.Check(level);

        var read = LevelMapDataConvert.FromJson(LevelAuthoring.Write(level));

        // No statement asks for the frame; the writer adds one at the origin.
        Assert.Equal(Vector3.Zero, Assert.Single(read.dicSavable[BoardPieces.Frame.Key])!.pos);
        var padlock = Assert.Single(read.dicSpr["lock"])!;
        var key = Assert.Single(read.dicSpr["key"])!;
        // A padlock has no layer in its description; the writer gives it CoverOrder.
        Assert.Equal((new Vector3(2f, -3f, 0f), LevelAuthoring.CoverOrder), (padlock.pos, padlock.layer));
        Assert.Equal(padlock.color, key.color);
        Assert.Equal(new Vector3(-2f, -3f, 0f), Assert.Single(read.dicSavable["ad"])!.pos);
        var magnet = Assert.Single(read.dicMagnet["magnet"])!;
        // The single number after "range" becomes the same scale on all three axes.
        Assert.Equal((new Vector3(3f, 3f, 0f), new Vector3(1.5f)), (magnet.pos, magnet.range.scale));
        Assert.Equal(0, Assert.Single(read.dicTut["tut_hand"])!.step);
        Assert.Equal(1, Assert.Single(read.dicTut["tut_ring"])!.step);
        Assert.Equal(4, Assert.Single(read.dicHints["hint"])!.hintId);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the first folder holding ScrewGame.slnx. Above
        // the drive's root Parent is null, which ends the loop and leads to the exception.
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "ScrewGame.slnx"))) directory = directory.Parent;
        return directory?.FullName ?? throw new DirectoryNotFoundException("The repository root is not above the test's folder.");
    }
}
