using Rivet.Assets;
using Rivet.Hosting;

namespace Rivet;

/// <summary>The running engine's keyed asset catalogue (see <see cref="AssetCatalogue"/>).</summary>
public static class Catalogue
{
    private static AssetCatalogue Assets => GameEngine.Current.Assets;

    public static CatalogueState State => Assets.State;

    public static Task<bool> InitializeAsync() => Assets.InitializeAsync();

    public static void Initialize(Action onSuccess, Action<string> onFailure) => Assets.Initialize(onSuccess, onFailure);

    public static bool HasKey(string? key) => Assets.HasKey(key);

    public static Task<T?> LoadAsync<T>(string key) where T : class => Assets.LoadAsync<T>(key);

    /// <summary>As <see cref="LoadAsync{T}"/>, but a loader's failure fails the task (see <see cref="AssetCatalogue.LoadOrThrowAsync{T}"/>).</summary>
    public static Task<T?> LoadOrThrowAsync<T>(string key) where T : class => Assets.LoadOrThrowAsync<T>(key);

    public static bool Release(string key) => Assets.Release(key);

    public static void ReleaseAll() => Assets.ReleaseAll();
}
