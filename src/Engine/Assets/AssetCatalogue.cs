using System.Runtime.ExceptionServices;
using Rivet.Device;
using Rivet.Rendering;
using Rivet.Timing;

namespace Rivet.Assets;

/// <summary>
/// The keyed asset catalogue. The content registers, under each key, a loader of what the key names
/// (a text, an object template, a texture, a sprite, an atlas, a sound, any data object); the game
/// initialises the catalogue, tests keys and loads by key. Loads resolve on the frame loop: the first load
/// of a key runs its loader at the update step of the next frame, and the asset is then kept, so every
/// later load of that key gives the same object at once, until the key is released. A missing key, a
/// loader that fails and an asset of another type than asked all give null and an error line in the
/// engine log; nothing throws into the game, except through <see cref="LoadOrThrowAsync{T}"/>, which hands a
/// loader's failure to a caller that reports it in its own words. Main thread only.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly EngineLog _log;
    private readonly FrameLoop _loop;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<Func<Task>> _initializationSteps = new();
    private Task<bool>? _initialization;

    internal AssetCatalogue(EngineLog log, FrameLoop loop)
    {
        _log = log;
        _loop = loop;
    }

    public CatalogueState State { get; private set; }

    /// <summary>Why the initialisation failed; null unless <see cref="State"/> is <see cref="CatalogueState.Failed"/>.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>Every registered key.</summary>
    public IReadOnlyCollection<string> Keys => _entries.Keys;

    /// <summary>Registers the loader of <paramref name="key"/>; it runs on the main thread, at the first load of the key.</summary>
    /// <exception cref="ArgumentException">When the key is empty or already registered.</exception>
    public void Register(string key, Func<Task<object>> loader)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(loader);
        if (!_entries.TryAdd(key, new Entry(key, loader)))
            throw new ArgumentException($"The asset key '{key}' is registered twice.", nameof(key));
    }

    /// <summary>Registers an asset built by <paramref name="create"/> at its first load.</summary>
    public void RegisterFactory<T>(string key, Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        Register(key, () => Task.FromResult<object>(create()));
    }

    /// <summary>Registers an object template under its own name.</summary>
    public void RegisterTemplate(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        RegisterTemplate(template.Name, template);
    }

    public void RegisterTemplate(string key, ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Register(key, () => Task.FromResult<object>(template));
    }

    /// <summary>Registers a <see cref="TextAsset"/> read (UTF-8, or as its byte order mark says) from the stream <paramref name="open"/> gives.</summary>
    public void RegisterText(string key, Func<Stream> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        Register(key, () =>
        {
            using var reader = new StreamReader(open());
            return Task.FromResult<object>(new TextAsset(key, reader.ReadToEnd()));
        });
    }

    /// <summary>Registers a <see cref="Texture"/> decoded from the PNG stream <paramref name="open"/> gives.</summary>
    public void RegisterPng(string key, Func<Stream> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        Register(key, () =>
        {
            using var stream = open();
            return Task.FromResult<object>(PngDecoder.Decode(key, stream));
        });
    }

    /// <summary>Registers a <see cref="Texture"/> decoded from the PNG file at <paramref name="path"/>.</summary>
    public void RegisterPng(string key, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        RegisterPng(key, () => File.OpenRead(path));
    }

    /// <summary>
    /// Adds a step that initialisation runs, in the order added: a check of the content, a late
    /// registration. A step that throws makes the initialisation fail with its message.
    /// </summary>
    public void AddInitializationStep(Func<Task> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (State != CatalogueState.NotInitialized) throw new InvalidOperationException("The catalogue has started initialising; add its steps before.");
        _initializationSteps.Add(step);
    }

    /// <summary>
    /// Initialises the catalogue; true once every step has run, false when one failed. It starts on the
    /// next frame and runs once: later calls give the same result.
    /// </summary>
    public Task<bool> InitializeAsync() => _initialization ??= RunInitialization();

    /// <summary>Initialises and then calls <paramref name="onSuccess"/>, or <paramref name="onFailure"/> with the reason.</summary>
    public void Initialize(Action onSuccess, Action<string> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        ReportInitialization(onSuccess, onFailure).Forget(_log);
    }

    public bool HasKey(string? key) => !string.IsNullOrEmpty(key) && _entries.ContainsKey(key);

    /// <summary>True when the asset under <paramref name="key"/> is loaded and kept.</summary>
    public bool IsLoaded(string key) => _entries.TryGetValue(key, out var entry) && entry.Asset is not null;

    /// <summary>
    /// The asset under <paramref name="key"/> as a <typeparamref name="T"/>; null, with an error line,
    /// when there is no such key, its loader fails or the asset is not a <typeparamref name="T"/>.
    /// While the catalogue initialises, loads wait for it.
    /// </summary>
    public Task<T?> LoadAsync<T>(string key) where T : class => Load<T>(key, rethrow: false);

    /// <summary>As <see cref="LoadAsync{T}"/>, but a loader that fails fails the task with its own exception
    /// and writes nothing to the log: the caller reports it.</summary>
    public Task<T?> LoadOrThrowAsync<T>(string key) where T : class => Load<T>(key, rethrow: true);

    private async Task<T?> Load<T>(string key, bool rethrow) where T : class
    {
        if (string.IsNullOrEmpty(key))
        {
            _log.Error($"An asset load of a {typeof(T).FullName} was asked without a key.");
            return null;
        }
        if (_initialization is { } initialization) await WhenDone(initialization);
        if (!_entries.TryGetValue(key, out var entry))
        {
            _log.Error($"No asset is registered under the key '{key}'.");
            return null;
        }
        var load = entry.Load ??= RunLoader(entry);
        await WhenDone(load);
        object? asset = null;
        Exception? failure = null;
        try
        {
            asset = await load;
        }
        catch (Exception e)
        {
            failure = e;
        }
        if (ReferenceEquals(entry.Load, load))
        {
            // A failed load is not kept: the next load of the key tries again.
            if (asset is null) entry.Load = null;
            else entry.Asset = asset;
        }
        if (failure is not null)
        {
            if (rethrow) ExceptionDispatchInfo.Throw(failure);
            _log.Exception(failure, $"the loader of the asset '{entry.Key}'");
            return null;
        }
        if (asset is null) return null;
        if (asset is T typed) return typed;
        _log.Error($"The asset '{key}' is a {asset.GetType().FullName}, not the {typeof(T).FullName} asked for.");
        return null;
    }

    /// <summary>Lets go of the asset under <paramref name="key"/>: the next load runs its loader again. False when it was not loaded.</summary>
    public bool Release(string key)
    {
        if (!_entries.TryGetValue(key, out var entry) || entry.Asset is null) return false;
        entry.Load = null;
        entry.Asset = null;
        return true;
    }

    /// <summary>Lets go of every loaded asset.</summary>
    public void ReleaseAll()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Load = null;
            entry.Asset = null;
        }
    }

    /// <summary>
    /// Resumes when <paramref name="task"/> is done. A task with several awaiters resumes all but one of
    /// them through a post, a frame late; a condition of its own per caller resumes them all in one frame.
    /// </summary>
    private Task WhenDone(Task task) => task.IsCompleted ? Task.CompletedTask : _loop.Waits.Until(() => task.IsCompleted);

    /// <summary>Runs the loader at the next frame; its failure is the task's, for each load to report or hand on.</summary>
    private async Task<object?> RunLoader(Entry entry)
    {
        await _loop.Waits.NextFrame();
        var asset = await entry.Loader();
        if (asset is null) _log.Error($"The loader of the asset '{entry.Key}' gave nothing.");
        return asset;
    }

    private async Task<bool> RunInitialization()
    {
        State = CatalogueState.Initializing;
        await _loop.Waits.NextFrame();
        foreach (var step in _initializationSteps)
        {
            try
            {
                await step();
            }
            catch (Exception e)
            {
                FailureReason = e.Message;
                State = CatalogueState.Failed;
                _log.Error($"The asset catalogue failed to initialise: {e.Message}");
                return false;
            }
        }
        State = CatalogueState.Ready;
        return true;
    }

    private async Task ReportInitialization(Action onSuccess, Action<string> onFailure)
    {
        if (await InitializeAsync()) onSuccess();
        else onFailure(FailureReason!);
    }

    private sealed class Entry(string key, Func<Task<object>> loader)
    {
        public string Key { get; } = key;

        public Func<Task<object>> Loader { get; } = loader;

        /// <summary>The running or finished load; null until the first load and after a release or a failure.</summary>
        public Task<object?>? Load { get; set; }

        /// <summary>The kept asset once its load has succeeded.</summary>
        public object? Asset { get; set; }
    }
}
