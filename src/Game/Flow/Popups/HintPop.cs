using Rivet.Assets;

namespace Vesko.G;

/// <summary>
/// The hint booster's popup: a live picture of a passive copy of the level being played, built from the same
/// level file away from the board at (100, 0, 0) with its numbered hint labels, filmed by the play scene's camera
/// tagged "HintCam". The picture is read back every frame after the frame's updates into one texture that the
/// popup keeps, so nothing is allocated while it stays open. Closing it despawns the copy.
/// </summary>
public class HintPop : Popup
{
    /// <summary>The tag of the play scene's camera that films the copy.</summary>
    public const string CameraTag = "HintCam";

    /// <summary>Where the copy stands: far enough from the board that the main camera never sees it.</summary>
    public static readonly Vector3 CopyPosition = new(100f, 0f, 0f);

    public const string NumberedText = "Free the screws in the numbered order.";
    public const string PictureText = "The board as it stood at the start.";

    public RawImage? _image;

    /// <summary>The line over the picture: what the picture holds.</summary>
    public Label? txtCaption;

    /// <summary>The hint camera's target, which gives the picture its size.</summary>
    public RenderTexture? renderTexture;

    public Camera? hintCam;

    /// <summary>The copy's root while the popup is open.</summary>
    public GameObject? goLevel;

    /// <summary>Labels over the picture that carry the copy's hint numbers (the picture holds the pieces only:
    /// the numbers are screen text), as many as a level may have hints; the spare ones stay hidden.</summary>
    public List<Label> lstHintLabels = new();

    private readonly List<HintItem> _hints = new();
    private Texture? _picture;
    private LateUpdateSubscription? _filming;

    public override void Init()
    {
        base.Init();
        hintCam = GameFunction.HintCam?.GetComponent<Camera>();
    }

    public override void Show(object[] objects) => Open(objects).Forget();

    private async Task Open(object[] objects)
    {
        base.Show(objects);
        // The popup outlives the play scene it was made in: film with the camera of the scene shown now.
        if (!EngineObject.IsAlive(hintCam)) hintCam = GameFunction.HintCam?.GetComponent<Camera>();
        var temp = PlayerData.PlayerDataTemp;
        var number = LevelFileNumber(temp);
        var key = temp.bossLevel ? MyKeys.Datas.LevelDataBoss(number) : MyKeys.Datas.LevelData(number);
        var text = await A.Get<TextAsset>(key);
        var template = await A.Get<ObjectTemplate>(MyKeys.Prefabs.Level_Sample);
        if (text is null || template is null)
        {
            Log.Error(">> the hint picture has no " + (text is null ? "level file \"" + key + "\"" : "level root template"));
            return;
        }
        if (txtCaption is not null) txtCaption.Text = HasHintNumbers(text.Text) ? NumberedText : PictureText;
        goLevel = ObjectPool.Spawn(template, CopyPosition, Quaternion.Identity);
        goLevel?.SendMessage(nameof(LevelMap.SetDataSample), text.Text);
        if (hintCam is not null) hintCam.Enabled = true;
        _filming?.Dispose();
        _filming = Timers.OnLateUpdate(this, OnUpdate);
    }

    public void OnUpdate()
    {
        if (!EngineObject.IsAlive(hintCam)) return;
        Capture();
        PlaceHintNumbers(hintCam);
    }

    /// <summary>Asks for this frame's picture of the hint camera and shows it.</summary>
    public void Capture()
    {
        if (renderTexture is null || _image is null) return;
        if (_picture is null || _picture.Width != renderTexture.Width || _picture.Height != renderTexture.Height)
            _picture = new Texture("hint-picture", renderTexture.Width, renderTexture.Height, new byte[renderTexture.Width * renderTexture.Height * 4]);
        GameEngine.Current.Rendering.RequestReadback(renderTexture, _picture);
        _image.Texture = _picture;
    }

    /// <summary>Puts each hint's number over the picture where the camera films its badge.</summary>
    private void PlaceHintNumbers(Camera camera)
    {
        _hints.Clear();
        if (EngineObject.IsAlive(goLevel)) goLevel.GetComponentsInChildren(_hints);
        if (_image is null || renderTexture is null) return;
        var area = _image.RectTransform.SizeDelta;
        var scale = area.X / renderTexture.Width;
        for (var i = 0; i < lstHintLabels.Count; i++)
        {
            var label = lstHintLabels[i];
            var shown = i < _hints.Count && _hints[i].txtHint is not null;
            label.GameObject.SetActive(shown);
            if (!shown) continue;
            var at = camera.WorldToScreenPoint(_hints[i].Transform.Position);
            label.Text = _hints[i].txtHint!.Text;
            label.RectTransform.AnchoredPosition = new Vector2((at.X - renderTexture.Width / 2f) * scale, (renderTexture.Height / 2f - at.Y) * scale);
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        if (EngineObject.IsAlive(goLevel)) DespawnCopy(goLevel);
        goLevel = null;
        _filming?.Dispose();
        _filming = null;
        if (EngineObject.IsAlive(hintCam)) hintCam.Enabled = false;
        foreach (var label in lstHintLabels) label.GameObject.SetActive(false);
    }

    /// <summary>The copy's pieces go back to the pool with their root: a root handed out again must not bring
    /// the last copy's pieces back with it.</summary>
    private static void DespawnCopy(GameObject root)
    {
        ObjectPool.DespawnChildren(root.Transform);
        ObjectPool.Despawn(root);
    }

    private static bool HasHintNumbers(string levelText)
        => LevelMapDataConvert.FromJson(levelText).dicHints.Values.Any(hints => hints.Count > 0);

    /// <summary>The number of the file the level controller loaded: past the track's last level, the
    /// replacement it drew.</summary>
    private static int LevelFileNumber(PlayerDataTemp temp)
    {
        var count = temp.levelMode != 0 ? DLevelData.totalLevelEventCount : DLevelData.totalLevelCount;
        if (temp.levelCurrent <= count || LevelController.Instance is not { } controller || !EngineObject.IsAlive(controller)) return temp.levelCurrent;
        return controller.levelTest;
    }
}
