using System.Numerics;
using Rivet;
using Rivet.Device;
using Rivet.Hosting;
using Rivet.Objects;
using ScrewGame.Content;
using ScrewGame.Content.Levels;
using ScrewGame.Services;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>
/// One headless run of the game, driven as a player would drive it: start it, wait for the start-up gate,
/// open a level, tap holes and points of the board through the same pointer path as a real tap, step until
/// something happens, and read the engine log and the state of the board. Each session is a fresh run
/// (its own engine, data folder and static state); dispose it at the end.
/// </summary>
public sealed class PlaySession : IDisposable
{
    /// <summary>The bus events every session records from its first frame.</summary>
    public static readonly IReadOnlyList<string> GameEvents =
    [
        "PlayGame", "PrepareGame", "StartGame", "SelectNail", "DeSelectNail", "UnlockKey", "RemoveTarget",
        "BoosterTime", "SelectSkinNail", "ShowTut", "ShowUI", "HideUI",
    ];

    private PlaySession(HeadlessHost host, LevelShelf levels)
    {
        Host = host;
        Levels = levels;
        foreach (var name in GameEvents) Bus.Listen(name);
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    /// <summary>The level texts of this run; texts put here before the start-up gate is done count towards the level totals.</summary>
    public LevelShelf Levels { get; }

    /// <summary>What the bus carried during the run.</summary>
    public BusRecorder Bus { get; } = new();

    public bool StartUpDone => ResourceController.initState == ResourceController.InitState.Done;

    public IReadOnlyCollection<LogEntry> Log => Host.Log;

    public IEnumerable<LogEntry> Errors => Host.Errors;

    public IEnumerable<LogEntry> Warnings => Host.Log.Where(e => e.Level == LogLevel.Warning);

    /// <summary>Starts a run. Nothing has run yet when it returns: the first frame is the caller's.</summary>
    public static PlaySession Start(PlaySessionOptions? options = null)
    {
        options ??= new PlaySessionOptions();
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            IsDevelopmentBuild = options.IsDevelopmentBuild,
            RandomSeed = options.RandomSeed,
            Platform = options.Platform,
            DataFolder = options.DataFolder,
        });
        try
        {
            if (options.SavedRecords is { } records)
            {
                foreach (var (name, json) in records) Prefs.SetString(name, json);
            }
            options.BeforeStart?.Invoke(host.Engine);
            var levels = options.Levels is { } texts ? LevelShelf.Of(texts) : LevelShelf.Shipped();
            var session = new PlaySession(host, levels);
            if (!options.ColdStartAd) AppOpenAdManager.showFirstOpen = true;
            if (options.FromLoadingScene) GameContent.Start(host.Engine, levels);
            else GameContent.StartWithoutScene(host.Engine, levels);
            return session;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Steps until the start-up gate is done: the catalogue, the configuration, the saved records
    /// and the data root are ready and every queued action has run. Returns the frames it took.</summary>
    public int WaitForStartUp(int maxFrames = 600) => StartUpDone ? 0 : StepUntil(() => StartUpDone, maxFrames, "The start-up gate");

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames for <paramref name="seconds"/> of real time (game time too while the time scale is 1).</summary>
    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds after one; returns how many it took.</summary>
    /// <exception cref="TimeoutException">When it does not hold within <paramref name="maxFrames"/>.</exception>
    public int StepUntil(Func<bool> condition, int maxFrames = 60 * 60, string? what = null) => Host.StepUntil(condition, maxFrames, what);

    /// <summary>Runs frames until <paramref name="eventName"/> is emitted (again, counting from now); returns the frames it took.</summary>
    public int StepUntilEvent(string eventName, int maxFrames = 60 * 60)
    {
        Bus.Listen(eventName);
        var before = Bus.Count(eventName);
        return StepUntil(() => Bus.Count(eventName) > before, maxFrames, $"The bus event \"{eventName}\"");
    }

    /// <summary>
    /// Opens level <paramref name="number"/> as the game flow does (the number for the gameplay scene, the scene
    /// behind the loading cover) once the start-up gate is done, and steps until the level has started
    /// ("StartGame" with the level); with <paramref name="waitForStart"/> false, only until the scene is there.
    /// </summary>
    public void OpenLevel(int number, bool boss = false, bool eventTrack = false, bool waitForStart = true, int maxFrames = 600)
    {
        WaitForStartUp();
        LevelOpening.Open(number, boss, eventTrack);
        if (!waitForStart)
        {
            StepUntil(() => LevelController.Instance is { } controller && EngineObject.IsAlive(controller), maxFrames, $"The opening of level {number}");
            return;
        }
        var started = Bus.Count(MyKeys.Event.Game.StartGame);
        StepUntil(() => HasStartedSince(started), maxFrames, $"The start of level {number}");
    }

    /// <summary>Runs until the running level's countdown starts: a level waits a second after it started (two when a
    /// boss level shows its effect) before its time runs and its tutorial shows. Returns the frames it took.</summary>
    public int WaitForCountdown(int maxFrames = 180)
    {
        var before = LevelController.Countdown;
        return StepUntil(() => LevelController.Countdown is { IsRunning: true } countdown && !ReferenceEquals(countdown, before), maxFrames, "The level's countdown");
    }

    /// <summary>Opens <paramref name="levelText"/> as level <paramref name="number"/> of the normal track. Before the
    /// start-up gate is done any number counts towards the level total; after it, the number must be one the
    /// track already has (a higher one would load another file, as the replay of a finished track does).</summary>
    public void OpenLevel(string levelText, int number = 1, bool waitForStart = true)
    {
        if (StartUpDone && number > DLevelData.totalLevelCount)
            throw new InvalidOperationException($"Level {number} is past the {DLevelData.totalLevelCount} levels the run counted; put its text before the start-up gate is done.");
        Levels.Put("data_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture), levelText);
        OpenLevel(number, waitForStart: waitForStart);
    }

    /// <summary>The board of the running level as it stands now.</summary>
    public BoardState Board() => BoardReader.Read(Engine);

    /// <summary>Every live component of type <typeparamref name="T"/> in the active scene (a level's locks, keys, markers...).</summary>
    public List<T> Pieces<T>() where T : Component => BoardReader.Live<T>(Engine);

    /// <summary>The hole at <paramref name="at"/> in the running level.</summary>
    public GameObject HoleAt(Vector2 at) => BoardReader.HoleAt(Engine, at).GameObject;

    /// <summary>Taps the hole at <paramref name="at"/> through the pointer path.</summary>
    public void TapHole(Vector2 at) => Tap(HoleAt(at));

    /// <summary>Taps the screen at <paramref name="screenPoint"/> (pixels, top-left origin) and runs the frame that handles it.</summary>
    public void TapScreen(Vector2 screenPoint)
    {
        Engine.Pointers.FeedTap(screenPoint);
        Step();
    }

    /// <summary>Taps where <paramref name="worldPoint"/> shows through the main camera, and runs the frame that handles it.</summary>
    public void TapWorld(Vector2 worldPoint)
    {
        var camera = Engine.Rendering.MainCamera ?? throw new InvalidOperationException("There is no main camera to tap through.");
        TapScreen(camera.WorldToScreenPoint(new Vector3(worldPoint, 0f)));
    }

    /// <summary>Taps the centre of <paramref name="piece"/> (a hole, for one).</summary>
    public void Tap(GameObject piece)
    {
        var at = piece.Transform.Position;
        TapWorld(new Vector2(at.X, at.Y));
    }

    /// <summary>Taps the ad-covered hole at <paramref name="hole"/> once a rewarded video is ready and watches
    /// the video to its end, as a player would; answers false when no video became ready or none played.</summary>
    public bool PayCover(Vector2 hole, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !MaxManager.IsLoaded(MyAdType.Reward) && !AdmobManager.IsLoaded(MyAdType.Reward); i++) Step();
        TapHole(hole);
        return WatchVideoToItsEnd();
    }

    /// <summary>Waits for the full-screen ad that a tap has asked for and watches it to its end, as a player
    /// would; answers false when none came within <paramref name="maxFrames"/>.</summary>
    public bool WatchVideoToItsEnd(int maxFrames = 120)
    {
        var player = ScrewGame.Services.Ads.AdStandIns.For(Engine).Player;
        for (var i = 0; i < maxFrames && !player.IsPlaying; i++) Step();
        if (!player.IsPlaying) return false;
        StepUntil(() => !player.IsPlaying, 60 * 60, "The full-screen ad to end");
        return true;
    }

    /// <summary>Lets go of what the run keeps for tests to read: the bus recorder's emits (their data among them;
    /// the counts stay), the engine log's lines and the stand-ins' records of every call they were sent (their
    /// log files keep them). For long runs that measure the game's own memory.</summary>
    public void ForgetKeptRecords()
    {
        Bus.ForgetEmits();
        Engine.Log.Clear();
        OutsideServices.Of(Engine).ForgetKeptRecords();
        ScrewGame.Services.Ads.AdStandIns.For(Engine).Log.ForgetEntries();
    }

    /// <summary>Whether a log line so far contains <paramref name="text"/>.</summary>
    public bool Logged(string text, LogLevel? level = null)
        => Host.Log.Any(e => (level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether one of the "StartGame" emits after the first <paramref name="startsBefore"/> carried a level.</summary>
    private bool HasStartedSince(int startsBefore)
        => Bus.Emits.Where(e => e.Name == MyKeys.Event.Game.StartGame).Skip(startsBefore).Any(e => e.Data is LevelMapDataConvert);

    public void Dispose() => Host.Dispose();
}
