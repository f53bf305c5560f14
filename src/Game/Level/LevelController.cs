using Rivet.Assets;
using Timer = Rivet.Timing.Timer;

namespace Vesko.G;

/// <summary>
/// Drives one level of the gameplay scene: picks the level file, spawns the level root and hands it the
/// text, then counts the plates, runs the countdown in the time label, writes the caption and ends the
/// level: the last plate removed is the win, a countdown at zero the loss.
/// </summary>
public class LevelController : EventListenerBase
{
    /// <summary>The lowest level the replay pick hands out for a number past the last level (the first
    /// levels teach the game and are left out).</summary>
    public const int ReplayPickFrom = 3;

    public static LevelController? Instance;

    /// <summary>Seconds counted since the level started.</summary>
    public static int timePlayed;

    private static Timer? _timer;

    public Label? txtLevel;

    public Label? txtTime;

    /// <summary>The level to load when the scene starts without a number from the game flow; during the load,
    /// the number of the file actually loaded.</summary>
    public int levelTest = 1;

    public bool boss;

    public bool eventMode;

    public int targetCount;

    public int time;

    public int timeLeft;

    // Set while the countdown stands at zero: a plate that falls after the time ran out wins nothing.
    private bool _timeUp;

    /// <summary>The countdown of the running level; null until its first level started.</summary>
    public static Timer? Countdown => _timer;

    public void PauseTime()
    {
        _timer?.Pause();
        UpdateText();
    }

    public void UpdateText()
    {
        if (txtTime is null) return;
        txtTime.Text = TimeText(timeLeft);
    }

    // Each second's label is made once a run, so the countdown's ticks allocate nothing after that.
    private static readonly string?[] TimeTexts = new string?[1000];

    private static string TimeText(int seconds) =>
        (uint)seconds < (uint)TimeTexts.Length ? TimeTexts[seconds] ??= FormatTime(seconds) : FormatTime(seconds);

    private static string FormatTime(int seconds) =>
        string.Format("Time: {0}{1:000}", seconds <= 10 ? "<color=#FF7F7F>" : string.Empty, seconds);

    public void PrepareGame()
    {
        targetCount = GameObject.FindGameObjectsWithTag(MyKeys.Tags.Board).Count;
    }

    public void StartGame() => Begin().Forget();

    public void RemoveTarget()
    {
        targetCount--;
        if (targetCount != 0 || _timeUp) return;
        Log.Info(">>>>>>>>>>>>> Win");
        GameFunction.ShowWin();
    }

    public void BoosterTime()
    {
        // Extra time bought as the last plate falls must not restart the countdown of a won level.
        if (GameFunction.IsLevelWon) return;
        var extra = PlayerData.PlayerRemoteData.booster_time;
        timeLeft = FunctionCommon.AddWithoutWrap(timeLeft, extra);
        UpdateText();
        if (txtTime is not null) GameFunction.ShowNotiText(string.Format("<color=green>+{0}", extra), txtTime.Transform.Position);
        _timer?.Resume();
        // The last plate may have fallen while the time was up: the bought time finds the board cleared.
        if (_timeUp && targetCount == 0) GameFunction.ShowWin();
        _timeUp = false;
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.PrepareGame] = PrepareGame,
        [MyKeys.Event.Game.StartGame] = StartGame,
        [MyKeys.Event.Game.RemoveTarget] = RemoveTarget,
        [MyKeys.Event.Game.BoosterTime] = BoosterTime,
    };

    protected override void Start()
    {
        Instance = this;
        AppOpenAdManager.showFirstOpen = true;
        // The board takes the screen: the chooser's medium rectangle gives way to the banner.
        GameFunction.HideMrec();
        SinglePrivaton<ResourceController>.Instance.AddQueue(_ => LoadLevel());
    }

    // The bindings made at the level load go with the controller, so that nothing on the bus leads back to a
    // level that is over.
    protected override void OnDestroy() => StopListeners();

    /// <summary>The file a number past the last level of its track loads: the same pick for the same number.</summary>
    public static int ReplayPick(int level, int count)
    {
        if (count <= ReplayPickFrom) return count <= 0 ? level : (level - 1) % count + 1;
        EngineRandom.InitState(level);
        return EngineRandom.Range(ReplayPickFrom, count);
    }

    private async Task LoadLevel()
    {
        var temp = PlayerData.PlayerDataTemp;
        if (EventBus.GetData(MyKeys.Event.Game.PlayGame) is int asked)
        {
            levelTest = asked;
            boss = temp.bossLevel;
        }
        else
        {
            temp.levelCurrent = levelTest;
            temp.levelMode = eventMode ? 1 : 0;
        }
        var count = temp.levelMode != 0 ? DLevelData.totalLevelEventCount : DLevelData.totalLevelCount;
        if (levelTest > count) levelTest = ReplayPick(levelTest, count);
        var key = boss ? MyKeys.Datas.LevelDataBoss(levelTest) : MyKeys.Datas.LevelData(levelTest);

        var text = await A.Get<TextAsset>(key);
        var template = await A.Get<ObjectTemplate>(MyKeys.Prefabs.Level_Sample);
        if (text is null || template is null)
        {
            LevelLoadFailure.Leave(text is null ? $"there is no level file \"{key}\"" : "there is no level root template");
            return;
        }
        var root = ObjectPool.Spawn(template, Transform)!;
        if (root.GetComponent<LevelMap>() is { } map) map.levelKey = key;
        root.SendMessage("SetData", text.Text);
        StopListeners();
        StartListeners();
    }

    private async Task Begin()
    {
        if (EventBus.GetData(MyKeys.Event.Game.StartGame) is not LevelMapDataConvert level) return;
        var temp = PlayerData.PlayerDataTemp;
        time = timeLeft = level.time;
        if (txtLevel is not null)
            txtLevel.Text = "Level " + (temp.levelMode == 1 ? "Halloween " : string.Empty) + (temp.bossLevel ? "Boss" : temp.levelCurrent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        timePlayed = 0;
        UpdateText();
        PopupManager.UnLoadAllPopup();
        var data = await D.GetInstance();
        if (temp.bossLevel && data?.ShowEffectBoss() is not null) await Wait.Delay(1000);
        await Wait.Delay(1000);
        // A level can end during the waits (its plates dropped at once, a skip): its countdown never starts then.
        if (GameFunction.IsLevelWon || !EngineObject.IsAlive(this)) return;
        _timer = Timers.Repeat(this, 1f, Tick);
        EventBus.Emit(MyKeys.Event.Tutorial.ShowTut);
    }

    private void Tick()
    {
        if (GameFunction.IsLevelWon)
        {
            PauseTime();
            return;
        }
        timePlayed++;
        timeLeft--;
        if (timeLeft <= 10)
        {
            if (txtTime is not null) Tween.PunchScale(txtTime.Transform, new Vector3(0.1f, 0.1f, 0.1f), 0.2f, 1, 1f);
            if (timeLeft <= 0)
            {
                PauseTime();
                _timer?.Pause();
                _timeUp = true;
                Log.Info(">>>>>>>>>>>>> Lose");
                PopupManager.LoadPopup<LosePop>().Forget();
                return;
            }
        }
        UpdateText();
        if (timePlayed % 3 == 0) Application.CollectGarbageSlice();
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        Instance = null;
        timePlayed = 0;
        _timer = null;
        Array.Clear(TimeTexts);
    }
}
