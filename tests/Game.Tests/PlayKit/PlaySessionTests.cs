/*
 * Checks the play session that other tests stand on: start-up, level texts, the recording of bus
 * events and taps. Each test starts its own session and drives it by stepping frames, since game
 * time moves only when the session is stepped. Several tests wait for the start-up gate first, and
 * then look at the engine, the static player data or the session's recorder.
 */
using Rivet.Assets;
using Rivet.Timing;
using Rivet.Rendering;
using Rivet.Rendering.Selection;

namespace ScrewGame.Tests.PlayKit;

public class PlaySessionTests
{
    [Fact]
    public void A_session_without_the_loading_scene_passes_the_start_up_gate_and_stays_where_it_is()
    {
        using var session = PlaySession.Start();
        var frames = session.WaitForStartUp();
        var scene = session.Engine.Scenes.ActiveScene.Name;
        // Six more seconds give a late scene switch time to happen before the name is compared
        // again.
        session.RunFor(6f);

        Assert.InRange(frames, 1, 30);
        Assert.Equal(scene, session.Engine.Scenes.ActiveScene.Name);
        Assert.NotEqual(MyKeys.Scene.SelectLevel, scene);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_level_described_while_a_session_runs_leaves_the_session_its_engine_and_its_state()
    {
        using var session = PlaySession.Start();
        session.WaitForStartUp();
        // A marker value: if describing a level reset the player data or put another engine in
        // place, the 7 or the engine reference would no longer match.
        PlayerData.PlayerDataTemp.levelCurrent = 7;

        var text = DescribedLevel.Text("level 1\ntime 60\nscrew 0 0");

        Assert.Same(session.Engine, GameEngine.Current);
        Assert.Equal(7, PlayerData.PlayerDataTemp.levelCurrent);
        session.OpenLevel(text);
        Assert.Single(session.Board().Screws);
    }

    [Fact]
    public void The_level_texts_of_a_session_are_the_only_levels_and_set_the_level_count()
    {
        using var session = PlaySession.Start(new PlaySessionOptions { Levels = ["first", "second"] });
        // The two texts given at the start become data_1 and data_2. This lone event text makes
        // the event count 3, so that count follows the number in the key and not how many texts
        // there are.
        session.Levels.Put("data_e_3", "event");
        session.WaitForStartUp();

        var second = session.Outcome(A.Get<TextAsset>("data_2"));

        Assert.Equal(2, DLevelData.totalLevelCount);
        Assert.Equal(3, DLevelData.totalLevelEventCount);
        Assert.Equal("second", second!.Text);
    }

    [Fact]
    public void A_text_put_again_is_what_the_next_load_reads()
    {
        using var session = PlaySession.Start(new PlaySessionOptions { Levels = ["old"] });
        session.WaitForStartUp();
        // Asks for the asset anew on each call, so the second read shows whether an earlier load
        // still hides the replaced text.
        string Read() => session.Outcome(A.Get<TextAsset>("data_1"))!.Text;

        Assert.Equal("old", Read());
        session.Levels.Put("data_1", "new");
        Assert.Equal("new", Read());
    }

    [Fact]
    public void Stepping_until_a_bus_event_counts_from_the_call_and_records_the_data()
    {
        using var session = PlaySession.Start();
        session.WaitForStartUp();
        // Emitted before the wait begins, so it must be recorded but must not end the wait. A wait
        // that accepted it would return almost at once and fail the frame range below.
        EventBus.Emit(MyKeys.Event.Game.RemoveTarget, "before");
        EmitLater().Forget();

        var frames = session.StepUntilEvent(MyKeys.Event.Game.RemoveTarget);

        // The delay of 500 ms is 30 frames at 60 a second, with a little room for the frame on
        // which it starts and ends.
        Assert.InRange(frames, 29, 32);
        Assert.Equal(2, session.Bus.Count(MyKeys.Event.Game.RemoveTarget));
        Assert.Equal([("RemoveTarget", (object?)"before"), ("RemoveTarget", "later")], session.Bus.Emits);
        // StartGame is not emitted here, so the wait has to give up after its ten frames with an
        // exception instead of returning a count.
        Assert.Throws<TimeoutException>(() => session.StepUntilEvent(MyKeys.Event.Game.StartGame, maxFrames: 10));

        static async Task EmitLater()
        {
            await Wait.Delay(500);
            EventBus.Emit(MyKeys.Event.Game.RemoveTarget, "later");
        }
    }

    [Fact]
    public void Forgotten_emits_take_their_counts_with_them_and_the_next_level_still_opens()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(1);
        session.Bus.ForgetEmits();

        Assert.Empty(session.Bus.Emits);
        Assert.Equal(0, session.Bus.Count(MyKeys.Event.Game.StartGame));
        session.OpenLevel(2);
        // A count of 1 and not 2 shows that the first level's StartGame was forgotten, while the
        // second opening was still noticed and recorded with its level data.
        Assert.Equal(1, session.Bus.Count(MyKeys.Event.Game.StartGame));
        Assert.Single(session.Bus.Emits, e => e.Name == MyKeys.Event.Game.StartGame && e.Data is LevelMapDataConvert);
    }

    [Fact]
    public void A_tap_at_a_world_point_reaches_the_object_there_through_the_camera_and_the_touch_selection()
    {
        using var session = PlaySession.Start();
        session.WaitForStartUp();
        // The tap starts from a world point and travels through the main camera, so the bare scene
        // needs one with the right tag.
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 9.6f;
        var taps = new List<string>();
        foreach (var (name, x) in new[] { ("left", -2f), ("right", 2f) })
        {
            var hole = new GameObject(name);
            hole.Transform.Position = new Vector3(x, 1f, 0f);
            hole.AddComponent<Rivet.Physics.CircleCollider2D>().Radius = 0.3f;
            hole.AddComponent<TouchSelectable>();
            hole.AddComponent<LeanEvent>();
            hole.AddComponent<ButtonWorldClick>().SetListener(() => taps.Add(name));
        }

        // This point is about 0.14 from the centre of the right hole, inside its radius of 0.3.
        // The next one is 2 away from both centres and must reach neither; the last tap aims at an
        // object instead of a point.
        session.TapWorld(new Vector2(2.1f, 0.9f));
        session.TapWorld(new Vector2(0f, 1f));
        session.Tap(session.Engine.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "left"));

        Assert.Equal(["right", "left"], taps);
    }
}
