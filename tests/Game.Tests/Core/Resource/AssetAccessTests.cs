/*
 * Exercises asset lookup through A.Get inside a headless engine and checks the returned values,
 * the log and the keys recorded in A.cacheAssets. Each test registers its assets first, starts an
 * async local function without awaiting it, then steps the host so the lookups can finish.
 * Assertions come last, because the results are filled in only while the host steps.
 */
using Rivet.Device;
using Rivet.Timing;

namespace ScrewGame.Tests.Core.Resource;

public class AssetAccessTests
{
    private sealed class Marker : Component;

    [Fact]
    public void Get_reports_missing_keys_and_components_once_and_records_each_loaded_key_once()
    {
        using var host = new HeadlessHost();
        host.Engine.Assets.RegisterFactory("text", () => new Rivet.Assets.TextAsset("text", "hello"));
        host.Engine.Assets.RegisterTemplate("plain", new ObjectTemplate("plain", _ => { }));
        host.Engine.Assets.RegisterTemplate("marked", new ObjectTemplate("marked", go => go.AddComponent<Marker>()));
        var results = new List<object?>();

        // The lookups are awaited one after another, so the index in results matches the order of
        // the requests below.
        async Task Load()
        {
            results.Add(await A.Get<Rivet.Assets.TextAsset>(""));
            results.Add(await A.Get<Rivet.Assets.TextAsset>("absent"));
            results.Add(await A.Get<Marker>("plain"));
            results.Add(await A.Get<Marker>("marked"));
            results.Add(await A.Get<Rivet.Assets.TextAsset>("text"));
            results.Add(await A.Get<Rivet.Assets.TextAsset>("text"));
        }
        Load().Forget();
        host.Step(10);

        Assert.Equal(6, results.Count);
        Assert.Null(results[0]);
        Assert.Null(results[1]);
        Assert.Null(results[2]);
        Assert.IsType<Marker>(results[3]);
        Assert.Same(results[4], results[5]);
        // "text" was fetched twice but is listed once, and "plain" is missing because its template
        // exists but yields no Marker.
        Assert.Equal(["marked", "text"], A.cacheAssets);
        // An unknown key is a warning, while a known template without the wanted component is an
        // error.
        Assert.Single(host.Log, e => e.Level == LogLevel.Warning && e.Message == "Cannot find any addressable asset with prefab_key=absent");
        Assert.Single(host.Log, e => e.Level == LogLevel.Error && e.Message == "Cannot find any addressable asset with prefab_key=plain");
    }

    [Theory]
    [InlineData("data")]
    [InlineData("template")]
    public void A_loader_that_fails_is_reported_once_in_the_specified_words_and_gives_null(string kind)
    {
        using var host = new HeadlessHost();
        host.Engine.Assets.Register("broken", () => throw new InvalidDataException("the file is damaged"));
        // Starts as a non-null value, so the null check further down also proves that the lookup
        // ended and assigned its result.
        object? result = "not yet";
        async Task Load() => result = kind == "data" ? await A.Get<Rivet.Assets.TextAsset>("broken") : await A.Get<Marker>("broken");
        Load().Forget();
        host.Step(5);

        Assert.Null(result);
        var error = Assert.Single(host.Errors);
        Assert.Equal("Cannot find any addressable asset with prefab_key=broken and Exception: the file is damaged", error.Message);
        Assert.Empty(A.cacheAssets);
    }
}
