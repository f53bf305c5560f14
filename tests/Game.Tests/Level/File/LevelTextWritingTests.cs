using Rivet.Rendering;

namespace ScrewGame.Tests.Level.File;

public class LevelTextWritingTests
{
    [Fact]
    public void The_writer_puts_compact_records_on_one_line_base_fields_first_then_time_and_level()
    {
        using var host = new HeadlessHost();
        var nail = Piece<SavableObject>("Nail (3)", new Vector3(0.1f, -2.5f, 0f));
        var plate = Piece<Plate>("Plate_L", new Vector3(1f, 0f, 0f));
        plate.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 4;

        var text = new LevelMapDataConvert().ToJson([nail, plate], 60, 7);

        const string one = "{\"x\":1,\"y\":1,\"z\":1}";
        const string zero = "{\"x\":0,\"y\":0,\"z\":0}";
        Assert.Equal(
            $"savable:Nail~~{{\"pos\":{{\"x\":0.1,\"y\":-2.5,\"z\":0}},\"scale\":{one},\"rot\":{zero}}}||"
            + $"board:Plate_L~~{{\"pos\":{{\"x\":1,\"y\":0,\"z\":0}},\"scale\":{one},\"rot\":{zero},\"layer\":4,"
            + $"\"color\":{{\"r\":1,\"g\":1,\"b\":1,\"a\":1}},\"bomb\":{{\"pos\":{zero},\"scale\":{zero},\"rot\":{zero}}}}}||"
            + "time~~60||level~~7||",
            text);
    }

    [Fact]
    public void Every_kind_survives_writing_and_reading_with_world_placement_and_local_scale()
    {
        using var host = new HeadlessHost();
        // A moved, scaled and turned parent shows which placement goes into the record.
        var root = new GameObject("Level").Transform;
        root.LocalPosition = new Vector3(10f, -3f, 0f);
        root.LocalScale = new Vector3(2f, 2f, 1f);
        root.LocalEulerAngles = new Vector3(0f, 0f, 15f);

        var plate = Piece<Plate>("Plate_L (1)", new Vector3(0.5f, 1.25f, 0f), root, angle: 33.3f);
        var renderer = plate.GameObject.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 7;
        renderer.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var bomb = new GameObject("Bomb").Transform;
        bomb.SetParent(plate.Transform, worldPositionStays: false);
        bomb.LocalPosition = new Vector3(0.3f, -0.1f, 0f);
        bomb.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var bare = Piece<Plate>("Plate_S", new Vector3(-1f, 0f, 0f), root);
        var hole = Piece<Hole>("Hole", new Vector3(1f, 2f, 0f), root);
        hole.HasNail = true;
        hole.IsLock = true;
        hole.HasAd = true;
        var hint = Piece<Hint>("HintItem", new Vector3(0f, 4f, 0f), root);
        hint.HintId = 3;
        var tut = Piece<Tut>("SavableTut", new Vector3(1f, 2f, 0f), root);
        tut.Step = 2;
        var magnet = Piece<Magnet>("Magnet", new Vector3(0f, -2f, 0f), root, angle: 90f);
        var range = new GameObject("Range").Transform;
        range.SetParent(magnet.Transform, worldPositionStays: false);
        range.LocalPosition = new Vector3(4f, 4f, 0f);
        range.LocalScale = new Vector3(3f, 3f, 1f);
        var key = Piece<SavableSprite>("Key(Clone)", new Vector3(2f, 2f, 0f), root);
        var nail = Piece<SavableObject>("Nail", new Vector3(1f, 2f, 0f), root);

        var text = new LevelMapDataConvert().ToJson([plate, hole, hint, tut, magnet, key, nail, bare], 95, 12);
        var level = LevelMapDataConvert.FromJson(text);

        Assert.Equal((95, 12), (level.time, level.level));
        Assert.Equal(["Plate_L", "Plate_S"], level.dicBoard.Keys);
        var plateRecord = Assert.Single(level.dicBoard["Plate_L"])!;
        AssertPlaced(plate.Transform, plateRecord);
        Assert.Equal(7, plateRecord.layer);
        Assert.Equal(renderer.Color, plateRecord.color);
        AssertPlaced(bomb, plateRecord.bomb);
        Assert.Equal(Vector3.Zero, Assert.Single(level.dicBoard["Plate_S"])!.bomb.scale);

        var holeRecord = Assert.Single(level.dicSlots["Hole"])!;
        AssertPlaced(hole.Transform, holeRecord);
        Assert.True(holeRecord.hasNail && holeRecord.hasLock);
        Assert.Equal(3, Assert.Single(level.dicHints["HintItem"])!.hintId);
        Assert.Equal(2, Assert.Single(level.dicTut["SavableTut"])!.step);

        var magnetRecord = Assert.Single(level.dicMagnet["Magnet"])!;
        AssertPlaced(magnet.Transform, magnetRecord);
        Assert.Equal(range.LocalScale, magnetRecord.range.scale);
        Assert.Equal(Vector3.Zero, magnetRecord.range.pos);
        Assert.Equal(Vector3.Zero, magnetRecord.range.rot);

        var keyRecord = Assert.Single(level.dicSpr["Key"])!;
        AssertPlaced(key.Transform, keyRecord);
        Assert.Equal((0, default), (keyRecord.layer, keyRecord.color));
        AssertPlaced(nail.Transform, Assert.Single(level.dicSavable["Nail"])!);
        Assert.DoesNotContain("HasAd", text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_hand_written_level_reads_back_to_the_same_records_after_rewriting()
    {
        using var host = new HeadlessHost();
        var first = LevelMapDataConvert.FromJson(LevelTexts.Small);
        var pieces = new List<ISavable>();
        foreach (var (key, records) in first.dicSlots)
        {
            foreach (var record in records)
            {
                var hole = Piece<Hole>(key, record!.pos);
                hole.Transform.LocalScale = record.scale;
                hole.HasNail = record.hasNail;
                hole.IsLock = record.hasLock;
                pieces.Add(hole);
            }
        }

        var again = LevelMapDataConvert.FromJson(new LevelMapDataConvert().ToJson(pieces, first.time, first.level));

        Assert.Equal((first.time, first.level), (again.time, again.level));
        Assert.Equal(first.dicSlots.Keys, again.dicSlots.Keys);
        Assert.Equal(Describe(first.dicSlots), Describe(again.dicSlots));
    }

    [Theory]
    [InlineData("Plate (3)", "Plate")]
    [InlineData("Plate(Clone)", "Plate")]
    [InlineData("Plate (2)(Clone)", "Plate")]
    [InlineData("Hole(1) (2)", "Hole")]
    [InlineData("Plate_L", "Plate_L")]
    [InlineData("Big Plate", "Big")]
    [InlineData("(Clone)", "")]
    public void The_template_key_drops_the_suffixes_of_editor_copies(string objectName, string key)
    {
        using var host = new HeadlessHost();
        var text = new LevelMapDataConvert().ToJson([Piece<SavableObject>(objectName, Vector3.Zero)], 0, 0);

        Assert.StartsWith($"savable:{key}~~{{", text);
        Assert.Single(LevelMapDataConvert.FromJson(text).dicSavable[key]);
    }

    [Fact]
    public void A_piece_of_several_kinds_is_written_as_the_first_of_magnet_board_tut_hint_slot_and_sprite()
    {
        using var host = new HeadlessHost();
        var text = new LevelMapDataConvert().ToJson(
            [Piece<Everything>("A", Vector3.Zero), Piece<TutHintHole>("B", Vector3.Zero), Piece<HintHole>("C", Vector3.Zero),
             Piece<SpriteHole>("D", Vector3.Zero)], 0, 0);

        Assert.Equal(["magnet:A", "tut:B", "hint:C", "slot:D", "time", "level", ""],
            text.Split("||").Select(entry => entry.Split("~~")[0]));
    }

    [Fact]
    public void An_empty_list_gives_only_the_scalars_and_a_null_list_or_piece_is_refused()
    {
        using var host = new HeadlessHost();
        var writer = new LevelMapDataConvert();

        Assert.Equal("time~~-1||level~~0||", writer.ToJson([], -1, 0));
        Assert.Throws<ArgumentNullException>(() => writer.ToJson(null!, 0, 0));
        var error = Assert.Throws<ArgumentException>(() => writer.ToJson([Piece<SavableObject>("Nail", Vector3.Zero), null!], 0, 0));
        Assert.Contains("Piece 1", error.Message);
    }

    [Fact]
    public void Records_are_written_as_they_are_each_as_the_kind_of_its_type_in_the_order_given()
    {
        var turned = new Vector3(0f, 0f, 180f);
        var text = LevelMapDataConvert.RecordsToJson(
            [("m", new SavedMagnet()), ("b", new SavedBoard { rot = turned }), ("t", new SavedTut()), ("h", new SavedHint()),
             ("s", new SavedSlot { hasLock = true }), ("k", new SavedSprite()), ("n", new SavedTrans()), ("s", new SavedSlot())], 30, 2);

        Assert.Equal(["magnet:m", "board:b", "tut:t", "hint:h", "slot:s", "spr:k", "savable:n", "slot:s", "time", "level", ""],
            text.Split("||").Select(entry => entry.Split("~~")[0]));
        var level = LevelMapDataConvert.FromJson(text);
        Assert.Equal(turned, level.dicBoard["b"][0]!.rot);
        Assert.Equal([true, false], level.dicSlots["s"].Select(s => s!.hasLock));
        Assert.Equal((30, 2), (level.time, level.level));
    }

    [Theory]
    [InlineData("Plate:Big")]
    [InlineData("Plate~~1")]
    [InlineData("Plate||")]
    public void A_key_that_would_not_read_back_is_refused_naming_the_entry(string key)
    {
        var error = Assert.Throws<ArgumentException>(() => LevelMapDataConvert.RecordsToJson([("nail", new SavedTrans()), (key, new SavedTrans())], 0, 0));

        Assert.Contains($"Entry 1 has the template key \"{key}\"", error.Message);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(0f, float.NegativeInfinity)]
    public void A_placement_that_is_not_a_finite_number_fails_with_the_formats_error_naming_the_entry(float x, float scale)
    {
        var odd = new SavedTrans { pos = new Vector3(x, 1f, 0f), scale = new Vector3(scale, 1f, 1f) };

        var error = Assert.Throws<FormatException>(() => LevelMapDataConvert.RecordsToJson([("nail", new SavedTrans()), ("nail", odd)], 60, 1));

        Assert.Contains("Entry 1 (\"savable:nail\")", error.Message);
    }

    [Fact]
    public void A_colour_that_is_not_a_finite_number_fails_naming_the_entry()
    {
        var error = Assert.Throws<FormatException>(() => LevelMapDataConvert.RecordsToJson([("lock", new SavedSprite { color = new Color(float.NaN, 0f, 0f) })], 60, 1));

        Assert.Contains("Entry 0 (\"spr:lock\")", error.Message);
    }

    [Fact]
    public void An_entry_without_a_key_or_a_record_or_of_a_record_no_kind_keeps_is_refused_naming_the_entry()
    {
        Assert.Throws<ArgumentNullException>(() => LevelMapDataConvert.RecordsToJson(null!, 0, 0));
        Assert.Contains("Entry 1", Assert.Throws<ArgumentException>(() => LevelMapDataConvert.RecordsToJson([("nail", new SavedTrans()), ("nail", null!)], 0, 0)).Message);
        Assert.Contains("Entry 0", Assert.Throws<ArgumentException>(() => LevelMapDataConvert.RecordsToJson([(null!, new SavedTrans())], 0, 0)).Message);
        var stray = Assert.Throws<ArgumentException>(() => LevelMapDataConvert.RecordsToJson([("odd", new StrayRecord())], 0, 0));
        Assert.Contains("Entry 0 (\"odd\") holds a StrayRecord", stray.Message);
    }

    [Fact]
    public void A_piece_whose_record_cannot_be_written_is_refused_naming_its_place_in_the_list()
    {
        using var host = new HeadlessHost();
        var writer = new LevelMapDataConvert();
        var odd = Piece<SavableObject>("Nail (2)", new Vector3(float.NaN, 1f, 0f));

        var keyError = Assert.Throws<ArgumentException>(() => writer.ToJson([Piece<SavableObject>("Nail", Vector3.Zero), Piece<SavableObject>("Plate:Big", Vector3.Zero)], 0, 0));
        var numberError = Assert.Throws<FormatException>(() => writer.ToJson([Piece<SavableObject>("Nail", Vector3.Zero), odd], 60, 1));

        Assert.Contains("Entry 1 has the template key \"Plate:Big\"", keyError.Message);
        Assert.Contains("Entry 1 (\"savable:Nail\")", numberError.Message);
    }

    private static T Piece<T>(string name, Vector3 position, Transform? parent = null, float angle = 0f) where T : Component, new()
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return go.AddComponent<T>();
    }

    private static void AssertPlaced(Transform expected, SavedTrans record)
    {
        Assert.Equal(expected.Position, record.pos);
        Assert.Equal(expected.LocalScale, record.scale);
        Assert.Equal(expected.EulerAnglesWorld, record.rot);
    }

    private static List<string> Describe(OrderedDictionary<string, List<SavedSlot?>> slots)
        => slots.SelectMany(pair => pair.Value.Select(s => $"{pair.Key} {s!.pos} {s.scale} {s.rot} {s.hasNail} {s.hasLock}")).ToList();

    private sealed class StrayRecord : SavedTrans;

    private class Savable : Component, ISavable
    {
        public Transform transform => Transform;

        public GameObject gameObject => GameObject;
    }

    private sealed class Plate : Savable, ISavableBoard
    {
        public SpriteRenderer? sr { get; set; }

        public Transform? bomb => Transform.Find("Bomb");
    }

    private sealed class Magnet : Savable, ISavableMagnet
    {
        public Transform range => Transform.GetChild(0);
    }

    private class Hole : Savable, ISavableSlot
    {
        public bool IsLock { get; set; }

        public bool HasNail { get; set; }

        public bool HasAd { get; set; }
    }

    private sealed class Hint : Savable, ISavableHint
    {
        public int HintId { get; set; }
    }

    private sealed class Tut : Savable, ISavableTut
    {
        public int Step { get; set; }
    }

    private sealed class SpriteHole : Hole, ISavableSpriteRenderer
    {
        public SpriteRenderer? sr { get; set; }
    }

    private class HintHole : Hole, ISavableHint
    {
        public int HintId => 1;
    }

    private class TutHintHole : HintHole, ISavableTut
    {
        public int Step => 1;
    }

    private sealed class Everything : TutHintHole, ISavableMagnet, ISavableBoard
    {
        public SpriteRenderer? sr { get; set; }

        public Transform? bomb => null;

        public Transform range => Transform;
    }
}
