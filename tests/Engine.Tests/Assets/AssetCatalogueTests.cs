/*
 * Checks the asset catalogue from registration to release. Each test starts a headless host,
 * registers loaders on its engine's Assets and then loads through the static Catalogue, which
 * serves that same engine. A first load finishes only when frames are stepped, so the tests either
 * step the host themselves or let Complete do it until the task is done. The tests cover kinds of
 * asset, caching and release, failed loads, PNG decoding, and the initialisation that loads wait
 * for.
 */
using System.Text;
using Rivet.Assets;
using Rivet.Device;
using Rivet.Rendering;

namespace Rivet.Tests.Assets;

public class AssetCatalogueTests
{
    // 2 x 3 RGBA: red, green / blue, white at half alpha / clear black, (10, 20, 30, 40).
    private const string RgbaPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAADCAYAAAC56t6BAAAAGUlEQVR4nGP4z8DwHwyBNAg0MIAAl4icBgCfSQnchb/vwwAAAABJRU5ErkJggg==";

    // 1 x 2 RGB without alpha: (200, 100, 50) over (1, 2, 3).
    private const string RgbPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAACCAIAAAAW4yFwAAAAEElEQVR4nGM4kWLEwMjEDAAI3AFl8fR/wQAAAABJRU5ErkJggg==";

    /// <summary>
    /// Opens a new stream on every call, so a loader that runs again reads from the first byte and
    /// not from where an earlier read ended.
    /// </summary>
    private static Func<Stream> Bytes(byte[] bytes) => () => new MemoryStream(bytes);

    private static Func<Stream> Base64(string data) => Bytes(Convert.FromBase64String(data));

    [Fact]
    public async Task Each_kind_of_asset_loads_as_its_own_type()
    {
        using var host = new HeadlessHost();
        var assets = host.Engine.Assets;
        // This 4 x 4 texture only backs the sprite. The key "sheet" is registered below with a 2 x
        // 3 PNG, so the size read back tells the two apart.
        var texture = new Texture("sheet", 4, 4);
        var sprite = Sprite.Whole(texture, name: "nail");
        var template = new ObjectTemplate("Plate", go => go.AddComponent<Marker>());
        // The three leading bytes are the UTF-8 byte order mark. The text expected below lacks it,
        // so loading has to drop it, and the check mark at the end proves that several-byte
        // characters are decoded.
        assets.RegisterText("level", Bytes([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"time\":90} ✓")]));
        // No key is passed here: the template is loaded below by its own name, "Plate".
        assets.RegisterTemplate(template);
        assets.RegisterPng("sheet", Base64(RgbaPng));
        assets.RegisterFactory("nail", () => sprite);
        assets.RegisterFactory("Atlas", () => new SpriteAtlas("Atlas", [sprite]));
        assets.Register("GameData", async () =>
        {
            await Wait.Delay(500); // a loader may itself wait on the frame loop
            return new GameDataStub(3);
        });

        Assert.Equal("{\"time\":90} ✓", (await host.Complete(Catalogue.LoadAsync<TextAsset>("level")))!.Text);
        var loadedTemplate = await host.Complete(Catalogue.LoadAsync<ObjectTemplate>("Plate"));
        Assert.Same(template, loadedTemplate);
        Assert.NotNull(loadedTemplate!.Prototype.GetComponent<Marker>());
        // A null texture would turn into the default (0, 0) and fail the comparison instead of
        // throwing.
        Assert.Equal((2, 3), await host.Complete(Catalogue.LoadAsync<Texture>("sheet")) is { } t ? (t.Width, t.Height) : default);
        Assert.Same(sprite, await host.Complete(Catalogue.LoadAsync<Sprite>("nail")));
        Assert.Same(sprite, (await host.Complete(Catalogue.LoadAsync<SpriteAtlas>("Atlas")))!.GetSprite("nail"));
        var data = Catalogue.LoadAsync<GameDataStub>("GameData");
        // The loader waits 500 ms, so after 0.4 s the load must still be pending. Complete then
        // steps the frames that are left.
        host.RunFor(0.4f);
        Assert.False(data.IsCompleted);
        Assert.Equal(3, (await host.Complete(data))!.Levels);
        Assert.Empty(host.Log);
    }

    [Fact]
    public async Task A_key_loads_once_and_gives_the_same_object_until_it_is_released()
    {
        using var host = new HeadlessHost();
        var built = 0;
        // The counter numbers each build, so it shows how often the factory ran as well as which
        // build an object came from.
        host.Engine.Assets.RegisterFactory("data", () => new GameDataStub(++built));

        // Two loads of one key are asked before any frame is stepped. They must share a single
        // build, which the counter confirms further down.
        var first = Catalogue.LoadAsync<GameDataStub>("data");
        var second = Catalogue.LoadAsync<GameDataStub>("data");
        Assert.False(first.IsCompleted); // resolved on the frame loop, not inside the call
        host.Step();
        Assert.True(first.IsCompleted && second.IsCompleted);
        var asset = await first;
        Assert.Same(asset, await second);
        var cached = Catalogue.LoadAsync<GameDataStub>("data");
        Assert.True(cached.IsCompleted); // a kept asset comes back at once
        Assert.Same(asset, await cached);
        Assert.Equal(1, built);

        // Release tells whether it let go of something: true for the kept asset, false once it is
        // gone.
        Assert.True(Catalogue.Release("data"));
        Assert.False(Catalogue.Release("data"));
        Assert.False(host.Engine.Assets.IsLoaded("data"));
        var reloaded = await host.Complete(Catalogue.LoadAsync<GameDataStub>("data"));
        // Records compare by value, so the check is on the reference: a release must lead to a new
        // object from a second run of the factory.
        Assert.NotSame(asset, reloaded);
        Assert.Equal(2, built);

        Catalogue.ReleaseAll();
        Assert.False(host.Engine.Assets.IsLoaded("data"));
    }

    /// <summary>
    /// Each row holds a key and the pieces its error message must contain. "missing" is never
    /// registered; the other named keys get a loader in the test that throws, gives null or reads
    /// bad bytes.
    /// </summary>
    public static TheoryData<string, string[]> FailedLoads => new()
    {
        { "missing", ["'missing'"] },
        { "", ["without a key"] },
        { "throws", ["'throws'", "disk on fire"] },
        { "nothing", ["'nothing'", "gave nothing"] },
        { "broken-png", ["'broken-png'", "damaged PNG"] },
        { "jpeg", ["'jpeg'", "not a PNG"] },
    };

    [Theory]
    [MemberData(nameof(FailedLoads))]
    public async Task A_load_that_cannot_give_an_asset_gives_null_and_one_error_naming_it(string key, string[] errorParts)
    {
        using var host = new HeadlessHost();
        var assets = host.Engine.Assets;
        assets.Register("throws", () => throw new IOException("disk on fire"));
        assets.Register("nothing", () => Task.FromResult<object>(null!));
        // Forty bytes keep the PNG signature (8) and the header chunk (25) but break off in the
        // chunk that follows, so the data is recognised as a PNG and then found damaged.
        assets.RegisterPng("broken-png", Bytes(Convert.FromBase64String(RgbaPng)[..40]));
        // These bytes do not begin with the PNG signature, which must be reported differently from
        // a PNG that is cut short.
        assets.RegisterPng("jpeg", Bytes([0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F']));

        // Each key is asked for as a TextAsset, the PNG keys too. Their loading fails before there
        // is an object whose type could be wrong, so the error tells of the loader and not of a
        // type mismatch.
        Assert.Null(await host.Complete(Catalogue.LoadAsync<TextAsset>(key)));

        // Single runs over the whole log and not just the errors, so an extra warning or
        // information line would fail the test too.
        var error = Assert.Single(host.Log);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.All(errorParts, part => Assert.Contains(part, error.Message));
        host.Step(); // the frame loop goes on
    }

    [Fact]
    public async Task A_failed_load_is_not_kept_so_the_next_load_tries_again()
    {
        using var host = new HeadlessHost();
        var fail = true;
        // The lambda reads the captured flag each time it runs, so clearing the flag later makes
        // the same registration succeed.
        host.Engine.Assets.RegisterFactory("flaky", () => fail ? throw new IOException("not yet") : new GameDataStub(1));

        Assert.Null(await host.Complete(Catalogue.LoadAsync<GameDataStub>("flaky")));
        fail = false;
        Assert.NotNull(await host.Complete(Catalogue.LoadAsync<GameDataStub>("flaky")));
    }

    [Fact]
    public async Task A_load_of_the_wrong_type_names_the_key_and_both_types_and_keeps_the_asset()
    {
        using var host = new HeadlessHost();
        host.Engine.Assets.RegisterText("level", Bytes("12"u8.ToArray()));

        // The text itself loads well; only the requested type does not fit. The caller gets null,
        // yet the asset stays loaded, as the later load by its right type shows.
        Assert.Null(await host.Complete(Catalogue.LoadAsync<Sprite>("level")));

        var error = Assert.Single(host.Errors).Message;
        Assert.Contains("'level'", error);
        Assert.Contains(typeof(TextAsset).FullName!, error);
        Assert.Contains(typeof(Sprite).FullName!, error);
        Assert.True(host.Engine.Assets.IsLoaded("level"));
        Assert.Equal("12", (await host.Complete(Catalogue.LoadAsync<TextAsset>("level")))!.Text);
    }

    [Fact]
    public async Task Png_files_decode_to_rgba_with_the_top_row_first()
    {
        using var host = new HeadlessHost();
        host.Engine.Assets.RegisterPng("rgba", Base64(RgbaPng));
        host.Engine.Assets.RegisterPng("rgb", Base64(RgbPng));

        var rgba = (await host.Complete(Catalogue.LoadAsync<Texture>("rgba")))!;
        // Four bytes for each of 2 x 3 pixels make 24, row by row from the top. The last pixel
        // stays (10, 20, 30, 40), so colours are not multiplied by alpha.
        Assert.Equal(
            new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128, 0, 0, 0, 0, 10, 20, 30, 40 },
            rgba.Pixels);
        Assert.Equal("rgba", rgba.Name);
        var rgb = (await host.Complete(Catalogue.LoadAsync<Texture>("rgb")))!;
        // The file has no alpha, so each pixel gets 255 as its fourth byte: 2 pixels give 8 bytes.
        Assert.Equal(new byte[] { 200, 100, 50, 255, 1, 2, 3, 255 }, rgb.Pixels);
    }

    [Fact]
    public void Keys_are_tested_without_loading()
    {
        using var host = new HeadlessHost();
        var built = 0;
        host.Engine.Assets.RegisterFactory("there", () => new GameDataStub(++built));

        Assert.True(Catalogue.HasKey("there"));
        // Keys are case-sensitive, and an empty or null key is answered with false instead of an
        // exception.
        Assert.False(Catalogue.HasKey("There"));
        Assert.False(Catalogue.HasKey(""));
        Assert.False(Catalogue.HasKey(null));
        // The factory would have raised the counter, so zero proves that asking for a key does not
        // build its asset.
        Assert.Equal(0, built);
    }

    [Fact]
    public void Registering_a_key_twice_or_an_empty_key_is_refused()
    {
        using var host = new HeadlessHost();
        var assets = host.Engine.Assets;
        assets.RegisterFactory("key", () => new GameDataStub(1));

        Assert.Contains("'key'", Assert.Throws<ArgumentException>(() => assets.RegisterFactory("key", () => new GameDataStub(2))).Message);
        // ThrowsAny also accepts types derived from ArgumentException, while the Throws above
        // demands exactly that type.
        Assert.ThrowsAny<ArgumentException>(() => assets.RegisterFactory("", () => new GameDataStub(2)));
        Assert.ThrowsAny<ArgumentException>(() => assets.RegisterPng("png", ""));
    }

    [Fact]
    public void Initialisation_runs_its_steps_in_order_on_a_later_frame_then_reports_success_once()
    {
        using var host = new HeadlessHost();
        var steps = new List<string>();
        var outcomes = new List<string>();
        host.Engine.Assets.AddInitializationStep(() => { steps.Add("manifest"); return Task.CompletedTask; });
        // This step needs a further frame to end, so initialisation has to wait for a step's task
        // and cannot finish in one go.
        host.Engine.Assets.AddInitializationStep(async () => { await Wait.NextFrame(); steps.Add("late"); });

        Catalogue.Initialize(() => outcomes.Add("success"), reason => outcomes.Add("failure " + reason));
        Assert.Equal(CatalogueState.Initializing, Catalogue.State);
        // The call only begins initialisation: the state has changed, but no step has run inside
        // it.
        Assert.Empty(steps);
        host.StepUntil(() => outcomes.Count > 0);
        // Initialising again when ready calls the new success callback but does not repeat the
        // steps, so the list below still holds two entries.
        Catalogue.Initialize(() => outcomes.Add("success again"), reason => outcomes.Add("failure " + reason));
        host.Step();

        Assert.Equal(["manifest", "late"], steps);
        Assert.Equal(["success", "success again"], outcomes);
        Assert.Equal(CatalogueState.Ready, Catalogue.State);
    }

    [Fact]
    public void A_failing_step_reports_failure_with_its_reason_and_the_steps_after_it_never_run()
    {
        using var host = new HeadlessHost();
        var laterStepRan = false;
        string? failure = null;
        // The step throws directly instead of returning a failed task. The callback must receive
        // the exception's message word for word, without a prefix; the log has its own line.
        host.Engine.Assets.AddInitializationStep(() => throw new InvalidDataException("the manifest names 'Plate', which has no loader"));
        host.Engine.Assets.AddInitializationStep(() => { laterStepRan = true; return Task.CompletedTask; });

        Catalogue.Initialize(() => Assert.Fail("no success expected"), reason => failure = reason);
        host.StepUntil(() => failure is not null);

        Assert.Equal("the manifest names 'Plate', which has no loader", failure);
        Assert.False(laterStepRan);
        Assert.Equal(CatalogueState.Failed, Catalogue.State);
        Assert.Contains(host.Errors, e => e.Message.Contains("failed to initialise"));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_loop_goes_on()
    {
        using var host = new HeadlessHost();
        Catalogue.Initialize(() => throw new InvalidOperationException("game bug"), _ => { });
        // Three frames give initialisation time to end and call back. If the exception escaped the
        // frame loop, Step would throw and the test would fail here.
        host.Step(3);
        Assert.Contains(host.Errors, e => e.Message.Contains("game bug"));
    }

    [Fact]
    public async Task A_load_asked_during_initialisation_waits_for_the_keys_it_registers()
    {
        using var host = new HeadlessHost();
        var assets = host.Engine.Assets;
        assets.AddInitializationStep(async () =>
        {
            // The key is registered only after 200 ms, so both loads below ask for it while it is
            // still unknown. They must wait for initialisation instead of reporting a missing key.
            await Wait.Delay(200);
            assets.RegisterFactory("late", () => new GameDataStub(7));
        });
        var initialised = Catalogue.InitializeAsync();

        var load = Catalogue.LoadAsync<GameDataStub>("late");
        var sameFrame = Catalogue.LoadAsync<GameDataStub>("late");

        Assert.Equal(7, (await host.Complete(load))!.Levels);
        // Only the first load was stepped to its end; the second, asked in the same frame, must be
        // done by then with the same object.
        Assert.True(sameFrame.IsCompleted);
        Assert.Same(await load, await sameFrame);
        // Awaiting steps no frames, so this relies on initialisation having ended by the time the
        // load did.
        Assert.True(await initialised);
        // Once initialisation is over, a new step could no longer run, so adding one is refused.
        Assert.Throws<InvalidOperationException>(() => assets.AddInitializationStep(() => Task.CompletedTask));
    }

    private sealed class Marker : Component;

    private sealed record GameDataStub(int Levels);
}
