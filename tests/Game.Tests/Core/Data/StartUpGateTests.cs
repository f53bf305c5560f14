/*
 * Exercises the start-up queue of ResourceController on a headless engine: actions given to
 * AddQueue are held until the data root has loaded and the configuration has run, then run in
 * order. The gate tests register a factory under D.Key, queue their actions and advance the host,
 * because nothing moves without a step. Queue and state are static, so they are read from the
 * class and not from the instance. The grant tests follow the same pass through to the inventory,
 * which Prefs stores as JSON text.
 */
using Rivet.Device;

namespace ScrewGame.Tests.Core.Data;

public class StartUpGateTests
{
    /// <summary>
    /// One currency starts at 2 and the other at 0, so the inventory tests can tell a granted zero
    /// (an entry with value 0) from an entry that was never written.
    /// </summary>
    private static D DataRoot()
    {
        var root = new D();
        root.dCurrency.currencyDatas.Add(1001, new CurrencyData { id = 1001, start = 2, name = "Hint" });
        root.dCurrency.currencyDatas.Add(1002, new CurrencyData { id = 1002, start = 0, name = "Add Time" });
        return root;
    }

    private static HeadlessHost HostWithData(D? root = null)
    {
        var host = new HeadlessHost();
        var data = root ?? DataRoot();
        // The lambda hands back the one captured root on every call. Registration comes before any
        // step, since the gate's load looks the root up by this key.
        host.Engine.Assets.RegisterFactory(D.Key, () => data);
        return host;
    }

    [Fact]
    public void Queued_actions_run_in_order_after_the_configuration_including_those_queued_during_the_pass()
    {
        using var host = HostWithData();
        var order = new List<string>();
        var gate = SinglePrivaton<ResourceController>.Instance;
        gate.AddQueue(_ => order.Add("first"));
        gate.AddQueue(_ =>
        {
            order.Add("second");
            // Added while the pass is running, this goes to the end of the queue: it runs after
            // "third", not straight after "second", and still before the state becomes Done.
            gate.AddQueue(_ => order.Add("queued during the pass"));
        });
        gate.AddQueue(_ => order.Add("third"));
        // Before the first step AddQueue has only stored the actions.
        Assert.Empty(order);

        host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done);

        Assert.Equal(["first", "second", "third", "queued during the pass"], order);
        Assert.Empty(ResourceController.lstQueue);
        Assert.True(PlayerData.PlayerDaily.daysPlayed >= 1, "the configuration ran first");
    }

    [Fact]
    public async Task After_the_gate_is_done_an_action_runs_inside_the_call()
    {
        using var host = HostWithData();
        var gate = SinglePrivaton<ResourceController>.Instance;
        host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done);

        D? received = null;
        // Once the state is Done, AddQueue invokes the action before it returns, so received is
        // set here without another step.
        gate.AddQueue(data => received = data);

        var cached = D.GetInstance();
        // Checked before the await below, because nothing steps the host from here on and a load
        // still in progress could not finish.
        Assert.True(cached.IsCompletedSuccessfully, "the cached root is handed back at once");
        Assert.NotNull(received);
        Assert.Same(received, await cached);
    }

    [Fact]
    public void A_catalogue_failure_leaves_the_gate_at_none_and_never_runs_the_queue()
    {
        using var host = HostWithData();
        // A throwing initialization step makes the asset catalogue fail, so the data root is not
        // reached even though its factory is registered.
        host.Engine.Assets.AddInitializationStep(() => throw new InvalidOperationException("no content"));
        var ran = false;
        SinglePrivaton<ResourceController>.Instance.AddQueue(_ => ran = true);

        // A fixed number of frames, because Done does not arrive in this case and StepUntil would
        // have nothing to wait for.
        host.Step(30);

        Assert.Equal(ResourceController.InitState.None, ResourceController.initState);
        Assert.False(ran);
        Assert.Single(host.Log, e => e.Level == LogLevel.Info && e.Message == "load address fail");
    }

    [Fact]
    public void A_synchronous_error_ends_the_pass_for_good_but_an_asynchronous_one_does_not()
    {
        using var host = HostWithData();
        var order = new List<string>();
        var gate = SinglePrivaton<ResourceController>.Instance;
        // This runs inside the pass only up to its wait. Its exception is raised a frame later,
        // outside the queue loop, so the pass has already moved on to the next action.
        gate.AddQueue(async _ =>
        {
            order.Add("async before its wait");
            await Wait.NextFrame();
            throw new InvalidOperationException("async failure");
        });
        // Thrown inside the loop itself, this stops the pass: "never" is not reached and the state
        // stays at Progressing.
        gate.AddQueue(_ => throw new InvalidOperationException("boom"));
        gate.AddQueue(_ => order.Add("never"));

        host.Step(30);
        // In the Progressing state AddQueue only stores, and no new pass begins, so five more
        // frames leave this action unrun.
        gate.AddQueue(_ => order.Add("later"));
        host.Step(5);

        Assert.Equal(["async before its wait"], order);
        // The count below includes actions that have already run: entries are not removed one by
        // one, and the list is emptied only when a pass completes.
        Assert.Equal(ResourceController.InitState.Progressing, ResourceController.initState);
        // Ours (3), the records' mute, grant and skin check and the configuration's action (4), and the later one.
        Assert.Equal(8, ResourceController.lstQueue.Count);
        Assert.Contains(host.Log, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        Assert.Contains(host.Log, e => e.Level == LogLevel.Error && e.Message.Contains("async failure"));
    }

    [Fact]
    public void A_first_run_holds_the_default_skins_at_once_and_the_start_amounts_after_the_pass()
    {
        using var host = HostWithData();
        SinglePrivaton<ResourceController>.Instance.AddQueue(_ => { });
        // A single frame is enough to store the two default skins, but the currencies are absent
        // until the pass has finished.
        host.Step();

        Assert.Equal("{\"itemDic\":{\"10001\":1,\"20000\":1}}", Prefs.GetString("PlayerInventory"));
        host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done);

        // Currency 1001 gains its start of 2, and 1002 is written as an explicit 0.
        Assert.Equal("{\"itemDic\":{\"10001\":1,\"20000\":1,\"1001\":2,\"1002\":0}}", Prefs.GetString("PlayerInventory"));
    }

    /// <summary>
    /// Three ways to miss the grant: the factory throws, it yields null, or the host is disposed
    /// after one frame.
    /// </summary>
    public static TheoryData<string> FirstRunsThatEndBeforeTheGrant => new() { "data root fails", "data root is null", "run ends early" };

    [Theory]
    [MemberData(nameof(FirstRunsThatEndBeforeTheGrant))]
    public void A_new_player_whose_first_run_missed_the_start_amounts_gets_them_at_the_next_start(string firstRun)
    {
        // Both hosts use this folder, so the second finds what the first stored, as a restarted
        // game would.
        var folder = Directory.CreateTempSubdirectory("screwgame-test-").FullName;
        try
        {
            // The block disposes the first host before the next one opens the same folder.
            using (var first = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder }))
            {
                if (firstRun == "data root fails") first.Engine.Assets.RegisterFactory<D>(D.Key, () => throw new IOException("damaged"));
                if (firstRun == "data root is null") first.Engine.Assets.RegisterFactory<D>(D.Key, () => null!);
                if (firstRun == "run ends early") first.Engine.Assets.RegisterFactory(D.Key, DataRoot);
                SinglePrivaton<ResourceController>.Instance.AddQueue(_ => { });
                // One frame cuts a healthy start short. The two failing roots get 30 frames, which
                // shows that waiting does not bring the amounts.
                first.Step(firstRun == "run ends early" ? 1 : 30);
                Assert.Equal(0, PlayerData.PlayerInventory.GetQuantity(1001));
            }

            using var next = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder });
            next.Engine.Assets.RegisterFactory(D.Key, DataRoot);
            SinglePrivaton<ResourceController>.Instance.AddQueue(_ => { });
            next.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done);

            Assert.Equal(2, PlayerData.PlayerInventory.GetQuantity(1001));
            // Still 1 and not 2: the second start pays the missing amounts without adding the
            // default skin again.
            Assert.Equal(1, PlayerData.PlayerInventory.GetQuantity(PlayerSkin.SkinNailDefault));
            // The pending mark has to be gone once the amounts are paid, or a later start could
            // pay them again.
            Assert.False(Prefs.HasKey(PlayerData.StartAmountsPendingKey));
        }
        finally
        {
            // The second host is declared inside the try, so it is already disposed when its
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_returning_player_whose_inventory_is_stored_gets_no_second_grant()
    {
        using var host = HostWithData();
        // Stored before the gate starts, this is a player who has spent everything: a second grant
        // would raise 1001 from 0 to 2.
        Prefs.SetString("PlayerInventory", "{\"itemDic\":{\"10001\":1,\"20000\":1,\"1001\":0}}");
        SinglePrivaton<ResourceController>.Instance.AddQueue(_ => { });
        host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done);

        Assert.Equal(0, PlayerData.PlayerInventory.GetQuantity(1001));
    }

    [Fact]
    public void A_singleton_is_made_once_on_an_object_named_after_its_class_that_survives_scene_loads()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Next", _ => { });
        var first = SinglePrivaton<GameConfig>.Instance;

        Assert.Same(first, SinglePrivaton<GameConfig>.Instance);
        Assert.Equal("GameConfig", first.GameObject.Name);
        host.Engine.Scenes.LoadSceneAsync("Next");
        // Two frames let the scene change complete. The singleton outlives it because its object
        // sits in the persistent scene.
        host.Step(2);

        Assert.True(EngineObject.IsAlive(first));
        Assert.Single(host.Engine.Scenes.PersistentScene.RootObjects, o => o.Name == "GameConfig");
    }
}
