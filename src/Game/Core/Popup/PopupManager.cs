/// <summary>
/// Opens popups by class over the game on one persistent popup canvas, keeps the list of open popups (the
/// last is on top), closes them, reuses hidden ones, holds the time scale at 0 while a pausing popup is open,
/// and lets the popup canvas take taps only while some popup is open.
/// </summary>
public static class PopupManager
{
    public static readonly (int X, int Y) SCREEN_SIZE = (1080, 1920);

    private static readonly Action<int, Popup> NoCountHandler = static (_, _) => { };

    public static event Action<int, Popup> OnPopupCountChange = NoCountHandler;

    private static CanvasGroup? _canvasGroup;
    private static List<string> _loadingPops = new();
    private static List<Popup> _activePops = new();
    private static Dictionary<string, Popup> _inActivePops = new();
    public static int pausePopShowing;
    private static Transform? _transform;

    /// <summary>The popup canvas, parent of every popup; floating notices are spawned under it too.</summary>
    public static Transform transform => Canvas;

    private static Transform Canvas
    {
        get
        {
            if (_transform is not null) return _transform;
            _transform = FindOrBuildCanvas();
            _canvasGroup = _transform.GameObject.GetComponent<CanvasGroup>();
            ShowCanvas(false);
            return _transform;
        }
    }

    /// <summary>Opens a popup of class T with <paramref name="objects"/>: a hidden instance is reused, one already
    /// open is shown again. Null when the catalogue holds no template for it.</summary>
    public static async Task<T?> LoadPopup<T>(params object[] objects) where T : Popup
    {
        var parent = Canvas;
        var name = typeof(T).Name;
        await Wait.Until(() => !_loadingPops.Contains(name));
        if (_activePops.Find(p => p.GetType().Name == name) is T open)
        {
            await Wait.NextFrame();
            ReShow(open, objects);
            return open;
        }

        _loadingPops.Add(name);
        var template = await A.Get<T>(name);
        _loadingPops.Remove(name);
        if (template is null) return null;

        T popup;
        if (_inActivePops.Remove(name, out var hidden) && EngineObject.IsAlive(hidden))
        {
            popup = (T)hidden;
            popup.Transform.SetAsLastSibling();
        }
        else
        {
            var templateAsset = await Catalogue.LoadAsync<ObjectTemplate>(name);
            popup = templateAsset!.Instantiate(parent).GetComponent<T>()!;
            popup.Init();
        }

        _activePops.Add(popup);
        if (popup.isPauseOnShow) pausePopShowing++;
        OnPopupCountChange(_activePops.Count, popup);
        popup.Show(objects);
        CheckPause();
        ShowCanvas(true);
        return popup;
    }

    /// <summary>Replaces the top popup by a T; a T already on top is returned as it is.</summary>
    public static async Task<T?> SwitchPopup<T>(params object[] objects) where T : Popup
    {
        if (_activePops.Count == 0) return await LoadPopup<T>(objects);
        if (_activePops[^1] is T top) return top;
        UnloadPopup();
        return await LoadPopup<T>(objects);
    }

    public static void HidePopup<T>() where T : Popup
    {
        var popup = _activePops.Find(p => p.GetType().Name == typeof(T).Name);
        if (EngineObject.IsAlive(popup)) HidePop(popup);
    }

    /// <summary>Closes the top popup, if any.</summary>
    public static void UnloadPopup()
    {
        if (_activePops.Count > 0) HidePop(_activePops[^1]);
    }

    /// <summary>Closes every open popup, top first.</summary>
    public static void UnLoadAllPopup()
    {
        while (_activePops.Count > 0) UnloadPopup();
    }

    public static void UnLoadAllPopupExcept<T>() where T : Popup
    {
        var keep = _activePops.Find(p => p is T);
        if (keep is null)
        {
            UnLoadAllPopup();
            return;
        }
        foreach (var popup in _activePops.ToArray())
        {
            if (!ReferenceEquals(popup, keep)) HidePop(popup);
        }
    }

    /// <summary>True while a popup of T's class name is open (one playing its close transition is not).</summary>
    public static bool IsShowing<T>() where T : Popup => _activePops.Exists(p => p.GetType().Name == typeof(T).Name);

    public static int CurrentPopCount() => _activePops.Count;

    // A popup that would destroy itself on hide cannot take the re-show path's hide: it would be destroyed
    // while it stays open. It is shown again without the hide, so no destroyed popup stays in the open list.
    private static void ReShow(Popup popup, object[] objects)
    {
        if (!popup.destroyOnHide) popup.OnHide();
        popup.Show(objects);
    }

    private static void HidePop(Popup popType)
    {
        popType.Hide();
        _activePops.Remove(popType);
        if (popType.isPauseOnShow) pausePopShowing--;
        CheckPause();
        popType.Transform.SetAsFirstSibling();
        if (!popType.destroyOnHide) _inActivePops[popType.GetType().Name] = popType;
        if (_activePops.Count == 0) ShowCanvas(false);
        OnPopupCountChange(_activePops.Count, popType);
    }

    /// <summary>Lets the popup canvas take taps or not; the duration has no effect.</summary>
    private static void ShowCanvas(bool isShow, float duration = 0.3f)
    {
        if (_canvasGroup is not null) _canvasGroup.BlocksRaycasts = isShow;
    }

    private static void CheckPause() => Time.TimeScale = pausePopShowing > 0 ? 0f : 1f;

    private static Transform FindOrBuildCanvas()
    {
        var existing = GameObject.Find("PopupManager");
        if (existing is not null) return existing.Transform;

        var go = new GameObject("PopupManager");
        var canvas = go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        go.AddComponent<CanvasGroup>();
        go.AddComponent<CamFinderForCanvas>();
        go.AddComponent<DontDestroyOnLoad>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = FunctionCommon.mainCam;
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = 99;
        scaler.ReferenceResolution = new Vector2(SCREEN_SIZE.X, SCREEN_SIZE.Y);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        // Laid out at once rather than at the frame's end, so whatever is placed on it at a world position
        // in this frame (a floating notice) lands where it was asked to.
        GameEngine.Current.UI.Layout();
        return go.Transform;
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        OnPopupCountChange = NoCountHandler;
        _canvasGroup = null;
        _loadingPops = new List<string>();
        _activePops = new List<Popup>();
        _inActivePops = new Dictionary<string, Popup>();
        pausePopShowing = 0;
        _transform = null;
    }
}
