using Rivet.Physics;
using ScrewGame.Content.Level;
using ScrewGame.Content.Popups;

namespace ScrewGame.Content.Scenes;

/// <summary>
/// The scene a level is played in: the camera that frames the board, the background behind it, the level
/// controller with its caption and countdown, and the play area, whose trigger a falling plate leaves to count
/// as removed.
/// </summary>
internal static class GamePlayScene
{
    /// <summary>The play area around the board, in world units: wider than any level and the screen.</summary>
    public static readonly Vector2 PlayAreaSize = new(26f, 30f);

    public static string Name => MyKeys.Scene.GamePlay;

    public static void Build(Scene scene, ContentSprites sprites, UiArt art, RenderTexture hintPicture)
    {
        var camera = SceneCamera.Add();
        var fit = camera.GameObject.AddComponent<LevelCameraFit>();
        fit.TopShare = PlayScreenHud.TopShare;
        fit.BottomShare = PlayScreenHud.BoosterBarShare;
        HintCamera(hintPicture);

        var background = new GameObject("Background");
        var picture = background.AddComponent<SpriteRenderer>();
        picture.SortingOrder = BoardSorting.Background;
        background.AddComponent<BGAutoLoad>().imgBg = picture;

        var canvas = UiKit.Canvas(new GameObject("GamePlay Canvas"), sortingOrder: 0);
        // The caption spans the room between the top buttons, whatever the window's width, and its text shrinks
        // to fit there: "Level Halloween Boss" is three times as long as "Level 7".
        var caption = UiKit.Rect(canvas, "Level", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, -110f));
        caption.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        caption.SizeDelta = new Vector2(-2f * PlayScreenHud.CaptionSideInset, 110f);
        var level = UiKit.Label(caption, string.Empty, 72f, Palette.Title, bold: true);
        level.WrapText = false;
        level.BestFit = true;
        level.MinSize = 30;
        level.MaxSize = 72;
        var clock = UiKit.Rect(canvas, "Time", new Vector2(0.5f, 1f), new Vector2(900f, 90f), new Vector2(0f, -200f));
        var time = UiKit.Label(clock, string.Empty, 56f, Palette.Text);
        time.RichText = true;
        DevTools.Add(canvas.RectTransform, sprites, caption, clock);
        PlayScreenHud.Build(canvas.RectTransform, sprites, art);

        var controller = new GameObject("LevelController").AddComponent<LevelController>();
        controller.txtLevel = level;
        controller.txtTime = time;

        var playArea = new GameObject("Play Area");
        var area = playArea.AddComponent<BoxCollider2D>();
        area.Size = PlayAreaSize;
        area.IsTrigger = true;
        playArea.AddComponent<BoardCheck>();
    }

    /// <summary>The camera that films the hint picture's copy of the level, at (100, 0); off until the hint
    /// popup opens.</summary>
    private static void HintCamera(RenderTexture picture)
    {
        var go = new GameObject("Hint Camera") { Tag = HintPop.CameraTag };
        go.Transform.Position = new Vector3(HintPop.CopyPosition.X, HintPop.CopyPosition.Y, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = HintPopTemplate.OrthographicSize;
        camera.ClearColor = Palette.Background;
        camera.TargetTexture = picture;
        camera.Enabled = false;
    }
}
