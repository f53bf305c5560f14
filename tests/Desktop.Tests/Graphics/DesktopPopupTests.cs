using System.Numerics;
using Rivet.Device;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.UI;
using Rivet.UI.Transitions;

namespace Rivet.Desktop.Tests.Graphics;

public sealed class DesktopPopupTests(PopupOverSceneRun popup) : IClassFixture<PopupOverSceneRun>
{
    // The dim's alpha reaches the GPU as a byte, so the darkening is only good to about 1/255.
    private const float DimTolerance = 0.02f;
    private const float TextTolerance = 0.03f;

    public static TheoryData<string, float, float, string> ScenePixels => new()
    {
        { "the sun under the dim", PopupScene.SunCentre.X, PopupScene.SunCentre.Y, "dimmed sun" },
        { "the field under the dim", PopupScene.FieldCentre.X, PopupScene.FieldCentre.Y, "dimmed field" },
        { "the sky in a corner, under the dim", -2.5f, -4.6f, "dimmed sky" },
        { "the sky between the sun and the panel", 1.5f, 2.2f, "dimmed sky" },
        { "the panel over the crate, away from the label", 1.3f, -0.65f, "panel" },
    };

    [Fact]
    public void The_window_fades_in_from_transparent_and_stays_fully_opaque_once_the_fade_ends()
    {
        var facts = popup.Facts;
        var alphas = facts.Alphas;
        Assert.Empty(facts.Errors);
        Assert.InRange(alphas[0], 0f, 0.99f);
        Assert.InRange(facts.FadeEndFrame, 1, alphas.Count - 2);
        for (var i = 1; i < alphas.Count; i++) Assert.True(alphas[i] >= alphas[i - 1], $"the alpha fell from {alphas[i - 1]} to {alphas[i]} at frame {i}");
        Assert.All(alphas.Skip(facts.FadeEndFrame), alpha => Assert.Equal(1f, alpha));
    }

    [Theory]
    [MemberData(nameof(ScenePixels))]
    public void The_screenshot_shows(string what, float x, float y, string expected)
    {
        var pixel = popup.Screenshot.At(PopupScene.ToScreen(new Vector3(x, y, 0f)));
        PixelAssert.Close(Expected(expected), pixel, what, DimTolerance);
    }

    [Fact]
    public void The_dim_covers_the_whole_window_outside_the_panel()
    {
        var panel = popup.Facts.PanelRect;
        Assert.True(panel.Width > 300f && panel.Height > 200f, $"the panel is only {panel.Width} x {panel.Height} pixels");
        var sky = Dimmed(SceneColours.Sky);
        (float X, float Y)[] corners = [(1f, 1f), (TestWindow.Width - 2f, 1f), (1f, TestWindow.Height - 2f), (TestWindow.Width - 2f, TestWindow.Height - 2f)];
        foreach (var (x, y) in corners) PixelAssert.Close(sky, popup.Screenshot.At(x, y), $"the window corner ({x}, {y})", DimTolerance);
        PixelAssert.Close(sky, popup.Screenshot.At(panel.X - 3f, panel.Y + panel.Height / 2f), "just left of the panel", DimTolerance);
        PixelAssert.Close(PopupScene.Panel, popup.Screenshot.At(panel.X + 3f, panel.Y + 3f), "just inside the panel's corner", DimTolerance);
    }

    [Fact]
    public void The_label_draws_its_marked_digit_in_the_markup_colour_and_the_rest_in_its_own()
    {
        var marked = Count(popup.Facts.MarkedBox);
        Assert.True(marked.Highlight > 20, $"only {marked.Highlight} pixels of #{PopupScene.Highlight.ToHex()} where the 7 is drawn");
        Assert.Equal(0, marked.Ink);

        var plain = Count(popup.Facts.PlainBox);
        Assert.True(plain.Ink > 100, $"only {plain.Ink} pixels of #{PopupScene.Ink.ToHex()} where \"Level\" is drawn");
        Assert.Equal(0, plain.Highlight);
    }

    private (int Highlight, int Ink) Count(RectF box)
    {
        int highlight = 0, ink = 0;
        for (var y = MathF.Floor(box.Y); y < box.YMax; y++)
        {
            for (var x = MathF.Floor(box.X); x < box.XMax; x++)
            {
                var pixel = popup.Screenshot.At(x, y);
                if (PixelAssert.IsClose(PopupScene.Highlight, pixel, TextTolerance)) highlight++;
                if (PixelAssert.IsClose(PopupScene.Ink, pixel, TextTolerance)) ink++;
            }
        }
        return (highlight, ink);
    }

    private static Color Expected(string name) => name switch
    {
        "dimmed sun" => Dimmed(PopupScene.Sun),
        "dimmed field" => Dimmed(PopupScene.Field),
        "dimmed sky" => Dimmed(SceneColours.Sky),
        "panel" => PopupScene.Panel,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>Black at the dim's alpha over an opaque colour.</summary>
    private static Color Dimmed(Color under)
    {
        var kept = 1f - PopupScene.DimAlpha;
        return new Color(under.R * kept, under.G * kept, under.B * kept);
    }
}

/// <summary>One run of <see cref="PopupScene"/> in a window process, shared by the tests that look at it.</summary>
public sealed class PopupOverSceneRun
{
    public PopupOverSceneRun()
    {
        var (facts, rgba) = WindowProcess.Run<PopupFacts>(PopupScene.Name);
        Facts = facts;
        Screenshot = new ScreenshotPixels(facts.ScreenshotWidth, facts.ScreenshotHeight, rgba);
    }

    public PopupFacts Facts { get; }

    public ScreenshotPixels Screenshot { get; }
}

/// <summary>What a run of <see cref="PopupScene"/> saw, carried back from its window process.</summary>
/// <param name="Alphas">The window's alpha at the late update of every engine frame, first frame first.</param>
/// <param name="FadeEndFrame">The first frame (counted from 0) whose late update found the fade over, or -1.</param>
/// <param name="PanelRect">The panel's bounds in screen pixels.</param>
/// <param name="PlainBox">Where "Level" is drawn, in screen pixels: its advance across the label's first line.</param>
/// <param name="MarkedBox">Where the marked "7" is drawn, in screen pixels.</param>
public sealed record PopupFacts(
    IReadOnlyList<float> Alphas,
    int FadeEndFrame,
    RectF PanelRect,
    RectF PlainBox,
    RectF MarkedBox,
    IReadOnlyList<string> Errors,
    int ScreenshotWidth,
    int ScreenshotHeight);

/// <summary>
/// A small scene (a sky-blue clear colour, a yellow sun up top, a green field below, a white crate in the
/// middle) with a popup over it made of the engine's UI alone: an overlay canvas holding a window that dims the
/// whole screen with black at 70% and shows a cream panel over the crate with the navy label "Level 7", its 7
/// in red markup. The window turns on with a fade. The frames are driven one by one until a late update finds
/// what the screenshot is to show (the fade over, the dim laid out over the whole screen); the frame after it is
/// the screenshot. It runs in a window process of its own (see <see cref="WindowProcess"/>).
/// </summary>
[WindowScene(Name)]
public sealed class PopupScene
{

    /// <summary>Several frames long, so that the fade is seen under way.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Far more frames than the fade takes; a run that has not settled by then is a failure in itself.</summary>
    public const int MostFrames = 600;

    public const float DimAlpha = 0.7f;

    public static readonly Color Sun = new(1f, 0.85f, 0.1f);
    public static readonly Color Field = new(0.3f, 0.9f, 0.3f);
    public static readonly Color Crate = Color.White;
    public static readonly Color Panel = new(0.96f, 0.94f, 0.88f);
    public static readonly Color Ink = new(0.12f, 0.16f, 0.36f);
    public static readonly Color Highlight = new(1f, 59f / 255f, 48f / 255f);

    public const string Plain = "Level ";
    public const string Marked = "7";

    public static readonly Vector3 SunCentre = new(-1.2f, 3.2f, 0f);
    public static readonly Vector3 FieldCentre = new(1.2f, -3.2f, 0f);

    /// <summary>Panel size in canvas units; the canvas is 1080 x 1920 units over the 540 x 960 window.</summary>
    public static readonly Vector2 PanelSize = new(800f, 500f);

    /// <summary>The name a window process is started with to run this scene.</summary>
    public const string Name = "popup-over-scene";

    /// <summary>Half the camera's view height in world units.</summary>
    public const float CameraHalfHeight = 5f;

    private readonly List<float> _alphas = new();
    private int _fadeEndFrame = -1;
    private CanvasGroup? _group;
    private FadeTransition? _fade;
    private Image? _panel;
    private Label? _label;
    private RectF _panelRect;
    private RectF _plainBox;
    private RectF _markedBox;
    private Image? _dim;
    private bool _settled;

    private PopupScene()
    {
    }

    /// <summary>Runs the scene in a window of this process, saves the screenshot's RGBA bytes to
    /// <paramref name="screenshotFile"/> and says what the run saw.</summary>
    public static PopupFacts Run(string screenshotFile)
    {
        var scene = new PopupScene();
        using var host = TestWindow.Open(quiet: true);
        host.Open(scene.Build);
        for (var frame = 1; !scene._settled; frame++)
        {
            if (frame == MostFrames) throw new InvalidOperationException($"The popup had not settled after {MostFrames} frames.");
            host.RunFrame();
        }
        var screenshot = TestWindow.Shoot(host);
        File.WriteAllBytes(screenshotFile, screenshot.Rgba);
        return new PopupFacts(scene._alphas, scene._fadeEndFrame, scene._panelRect, scene._plainBox, scene._markedBox, TestWindow.Errors(host), screenshot.Width, screenshot.Height);
    }

    /// <summary>Screen pixels (top-left origin) where the camera shows a world point.</summary>
    public static Vector2 ToScreen(Vector3 world)
    {
        var pixelsPerUnit = TestWindow.Height / (2f * CameraHalfHeight);
        return new Vector2(TestWindow.Width / 2f + world.X * pixelsPerUnit, TestWindow.Height / 2f - world.Y * pixelsPerUnit);
    }

    private void Build(GameEngine engine)
    {
        TestWindow.MainCamera(SceneColours.Sky, CameraHalfHeight);

        var white = engine.Rendering.WhiteTexture;
        SpriteObjects.Add("Sun", white, SunCentre, new Vector3(1.6f, 1.6f, 1f), Sun, 1);
        SpriteObjects.Add("Field", white, FieldCentre, new Vector3(1.6f, 1.6f, 1f), Field, 1);
        SpriteObjects.Add("Crate", white, Vector3.Zero, new Vector3(3f, 1.5f, 1f), Crate, 2);

        var canvasObject = new GameObject("Popup Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();

        var window = Child("Level Popup", canvasObject);
        window.AddComponent<RectTransform>().Stretch();
        _group = window.AddComponent<CanvasGroup>();
        var popup = window.AddComponent<UIWindow>();

        _fade = Child(UIWindow.OnTransitionsName, window).AddComponent<FadeTransition>();
        _fade.Data = new FadeData { From = 0f, To = 1f, Duration = FadeSeconds };

        var dim = _dim = Child("Dim", window).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = Color.Black.WithAlpha(DimAlpha);

        var panel = _panel = Child("Panel", window).AddComponent<Image>();
        panel.RectTransform.SizeDelta = PanelSize;
        panel.Color = Panel;

        _label = Child("Title", panel.GameObject).AddComponent<Label>();
        _label.RectTransform.SizeDelta = new Vector2(700f, 200f);
        _label.FontSize = 120f;
        _label.WrapText = false;
        _label.Color = Ink;
        _label.Text = $"{Plain}<color=#FF3B30>{Marked}</color>";

        popup.TurnOn();
        engine.Loop.AddLateHook(() => Watch(engine));
    }

    private void Watch(GameEngine engine)
    {
        _alphas.Add(_group!.Alpha);
        if (_fadeEndFrame < 0 && !_fade!.IsPlaying) _fadeEndFrame = _alphas.Count - 1;
        _settled = _fadeEndFrame >= 0 && _group.Alpha == 1f && CoversScreen(_dim!.RectTransform.GetScreenRect(), engine.Screen);
        if (_alphas.Count > 1) return;

        // Nothing in the popup moves, so the first layout tells where everything is drawn.
        _panelRect = _panel!.RectTransform.GetScreenRect();
        var text = _label!.RectTransform.GetScreenRect();
        var scale = _panel.GameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
        var font = engine.UI.Fonts.Get((int)MathF.Round(_label.FontSize * scale));
        var plain = font.MeasureString(Plain.TrimEnd()).X;
        var start = font.MeasureString(Plain).X;
        var end = font.MeasureString(Plain + Marked).X;
        _plainBox = new RectF(text.X, text.Y, plain, font.LineHeight);
        _markedBox = new RectF(text.X + start, text.Y, end - start, font.LineHeight);
    }

    private static bool CoversScreen(RectF rect, Screen screen) => rect.X <= 0f && rect.Y <= 0f && rect.XMax >= screen.Width && rect.YMax >= screen.Height;

    private static GameObject Child(string name, GameObject parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
