/*
 * Opens levels in a play session and checks what the builder makes of their records: spawn order,
 * delivery of each record to its piece, warnings, and the return to the chooser when a level
 * cannot be opened. Texts come from DescribedLevel for sound levels and from LevelRecords for what
 * a description cannot express. Other tests build a copy for the hint picture beside a running
 * level, and derive file names from the names of level roots.
 */
namespace ScrewGame.Tests.Level;

/// <summary>The level builder: what a level text becomes, in what order, and what a faulty text does.</summary>
public class LevelBuilderTests
{
    private const string RecorderKey = "test_recorder";

    /// <summary>A piece that writes down the frame it was spawned in and the frame and record of its "SetData".</summary>
    public class DeliveryRecorder : Component, ISetData
    {
        /// <summary>
        /// Both frames start at -1, so a piece that never got its callbacks fails the check that
        /// delivery is one frame after spawn: -1 + 1 is not -1.
        /// </summary>
        public long SpawnFrame = -1;
        public long DeliveryFrame = -1;
        public object? Record;

        public void SetData(object data)
        {
            DeliveryFrame = Time.FrameCount;
            Record = data;
        }

        protected override void OnEnable() => SpawnFrame = Time.FrameCount;
    }

    /// <summary>One plate on two screws.</summary>
    private static readonly string OnePlate = DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 0 layer 1\nscrew -0.5 0\nscrew 0.5 0");

    [Fact]
    public void The_records_of_a_key_spawn_in_order_and_each_gets_its_record_a_frame_after_its_spawn()
    {
        using var session = PlaySession.Start();
        // The template has to be registered before the level opens, since the hint records below
        // name this key and are spawned from it.
        session.Engine.Assets.RegisterTemplate(new ObjectTemplate(RecorderKey, go => go.AddComponent<DeliveryRecorder>()));

        session.OpenLevel(new LevelRecords().Hint(RecorderKey, 1f, 0f, 1).Hint(RecorderKey, 2f, 0f, 2).Hint(RecorderKey, 3f, 0f, 3).Text());

        var pieces = GameObject.FindFirstObjectByType<LevelMap>()!.GameObject.GetComponentsInChildren<DeliveryRecorder>();
        Assert.Equal([1f, 2f, 3f], pieces.Select(p => p.Transform.Position.X));
        Assert.All(pieces, p => Assert.Equal(p.SpawnFrame + 1, p.DeliveryFrame));
        // The ids 1 to 3 rise with the x positions, which shows that each piece got its own record
        // and not a neighbour's.
        Assert.Equal([1, 2, 3], pieces.Select(p => ((SavedHint)p.Record!).hintId));
    }

    [Fact]
    public void A_key_the_catalogue_lacks_is_reported_once_and_the_rest_of_the_level_starts()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(LevelRecords.Read(OnePlate).Plate("board_none", 0f, 3f).Plate("board_none", 0f, -3f).Text());

        // Two records share the missing key, yet one warning is expected; neither counts as a
        // plate or a target.
        Assert.Single(session.Warnings, w => w.Message == ">>board_none not found");
        Assert.Single(session.Board().Plates);
        Assert.Equal(1, session.Board().TargetCount);
    }

    public enum Fault
    {
        MissingFile,
        TruncatedText,
        AbsentRecord,
        EmptyText,
        RandomBytes,
        NestedObjects,
        NestedRecord,
        NoPieces,
    }

    /// <summary>
    /// TruncatedText breaks off inside an object just before the "||" that ends the entry, and
    /// AbsentRecord has a key with nothing after "~~". The nested cases go 100,000 objects deep,
    /// enough to exhaust the stack of a parser that recurses without a limit, once as the whole
    /// text and once as a board's record. NoPieces is well formed but holds only a time.
    /// MissingFile takes the sound text, because its fault lies in how the test opens the level.
    /// </summary>
    private static string TextOf(Fault fault, string good) => fault switch
    {
        Fault.TruncatedText => "board:board_bar2~~{\"pos\":||" + good,
        Fault.AbsentRecord => good + "board:board_bar2~~||",
        Fault.EmptyText => "",
        Fault.RandomBytes => RandomBytes(2000),
        Fault.NestedObjects => string.Concat(Enumerable.Repeat("{\"a\":", 100_000)) + "0" + new string('}', 100_000),
        Fault.NestedRecord => "board:board_bar2~~" + string.Concat(Enumerable.Repeat("{\"a\":", 100_000)) + "0" + new string('}', 100_000) + "||",
        Fault.NoPieces => new LevelRecords { Time = 50 }.Text(),
        _ => good,
    };

    private static string RandomBytes(int count)
    {
        // The fixed seed repeats the same bytes from run to run; UTF-8 decoding turns invalid
        // sequences into replacement characters instead of throwing.
        var bytes = new byte[count];
        new System.Random(19).NextBytes(bytes);
        return System.Text.Encoding.UTF8.GetString(bytes);
    }

    [Theory]
    [InlineData(Fault.MissingFile)]
    [InlineData(Fault.TruncatedText)]
    [InlineData(Fault.AbsentRecord)]
    [InlineData(Fault.EmptyText)]
    [InlineData(Fault.RandomBytes)]
    [InlineData(Fault.NestedObjects)]
    [InlineData(Fault.NestedRecord)]
    [InlineData(Fault.NoPieces)]
    public void A_level_that_cannot_be_opened_is_logged_with_its_key_and_the_player_goes_back_to_the_chooser_with_time_running(Fault fault)
    {
        using var session = PlaySession.Start(new PlaySessionOptions { Levels = [TextOf(fault, OnePlate)] });

        // The session is given one ordinary level, so asking for boss level 1 looks for
        // "data_b_1", which is not there. The call must not wait for a start, as none of these
        // faults lets the level begin.
        session.OpenLevel(1, boss: fault == Fault.MissingFile, waitForStart: false);
        session.StepUntil(() => session.Engine.Scenes.ActiveScene.Name == MyKeys.Scene.SelectLevel, 600, "the way back to the chooser");

        var key = fault == Fault.MissingFile ? "\"data_b_1\"" : "\"data_1\"";
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(session.Errors, e => e.Message.StartsWith(">> ", StringComparison.Ordinal) && e.Message.Contains(key, StringComparison.Ordinal));
        Assert.Equal(0, session.Bus.Count(MyKeys.Event.Game.StartGame));
        // Another second of play gives a late popup the chance to appear before the count is
        // taken.
        session.RunFor(1f);
        Assert.Equal(0, PopupManager.CurrentPopCount());
    }

    [Fact]
    public void A_level_with_overlapping_or_unreachable_pieces_starts_and_says_what_is_wrong()
    {
        using var session = PlaySession.Start();
        // Overlaps and a piece off the screen: what a description refuses to say.
        session.OpenLevel(LevelRecords.Read(OnePlate)
            .Plate("board_bar2", 0.5f, 0.3f).Screwed(1f, 0.3f)
            .Hole(3f, 3f).Hole(3.2f, 3f)
            .Screwed(30f, 0f).Text());

        Assert.Contains(session.Warnings, w => w.Message == ">> the holes at (3, 3) and (3.2, 3) overlap");
        Assert.Contains(session.Warnings, w => w.Message.StartsWith(">> the plates board_bar2 at (0, 0) and board_bar2 at (0.5, 0.3) overlap at depth 1", StringComparison.Ordinal));
        Assert.Contains(session.Warnings, w => w.Message == ">> slot at (30, 0) lies outside the screen");
        // The warnings do not stop the level: both plates still count as targets.
        Assert.Equal(2, session.Board().TargetCount);
    }

    [Fact]
    public void The_copy_for_the_hint_picture_leaves_time_the_level_and_the_bus_alone()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(OnePlate);
        var level = LevelMap.mapData;
        var emits = session.Bus.Emits.Count;
        ObjectTemplate? template = null;
        // The continuation runs as part of completing the task, so the template is set while the
        // session is being stepped below.
        A.Get<ObjectTemplate>(MyKeys.Prefabs.Level_Sample).ContinueWith(t => template = t.Result, TaskContinuationOptions.ExecuteSynchronously);
        session.StepUntil(() => template is not null, 10, "the level root's template");
        var copy = ObjectPool.Spawn(template, new Vector3(100f, 0f, 0f), Quaternion.Identity)!;
        // Half speed differs from both stopped and normal time, so a copy that set the scale to 0
        // or 1 would be noticed.
        Time.TimeScale = 0.5f;

        copy.SendMessage("SetDataSample", DescribedLevel.Text("level 1\ntime 120\nplate bar3 blue at 0 1 layer 1\nscrew 1 1"));
        session.Step(5);

        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Same(level, LevelMap.mapData);
        Assert.Equal(emits, session.Bus.Emits.Count);
        var plate = copy.GetComponentInChildren<Board>()!;
        // The root stands at x = 100 and the plate at (0, 1) within it, hence (100, 1). Five steps
        // later it has not fallen, being kinematic.
        Assert.Equal(new Vector3(100f, 1f, 0f), plate.Transform.Position);
        Assert.Equal(Rivet.Physics.RigidbodyType2D.Kinematic, plate.rb!.BodyType);
    }

    /// <summary>
    /// The number comes from the end of the name; "Event" adds "e_" and "Boss" adds "b_". With
    /// both, "e_" comes first in the file name although "Boss" comes first in the root's name.
    /// </summary>
    [Theory]
    [InlineData("Level_12", 12, "data_12.json")]
    [InlineData("LevelEvent_3", 3, "data_e_3.json")]
    [InlineData("Level_Boss_Event_7", 7, "data_e_b_7.json")]
    public void A_level_root_names_its_file_after_its_own_name(string rootName, int level, string file)
    {
        using var session = PlaySession.Start();
        // The object gets its name before the component is added, so the name is there whenever
        // the component reads it.
        var root = new GameObject(rootName).AddComponent<LevelMap>();

        Assert.Equal((level, file), (root.level, root.FileName));
    }
}
