using System.Numerics;
using FontStashSharp;
using Rivet.Device;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests.Graphics;

/// <summary>One run of <see cref="ChangedAreasScene"/> in a window process, shared by its tests.</summary>
public sealed class ChangedAreasRun
{
    public ChangedAreasRun()
    {
        var (facts, kept, whole) = WindowProcess.Run(ChangedAreasScene.Name, folder =>
        {
            var screenshot = Path.Combine(folder, WindowProcess.ScreenshotFile);
            return (WindowProcess.ReadFacts<ChangedAreasFacts>(ChangedAreasScene.Name, folder), File.ReadAllBytes(screenshot), File.ReadAllBytes(ChangedAreasScene.WholeFile(screenshot)));
        });
        Facts = facts;
        Kept = new ScreenshotPixels(facts.ScreenshotWidth, facts.ScreenshotHeight, kept);
        Whole = new ScreenshotPixels(facts.ScreenshotWidth, facts.ScreenshotHeight, whole);
    }

    public ChangedAreasFacts Facts { get; }

    public ScreenshotPixels Kept { get; }

    public ScreenshotPixels Whole { get; }
}

public sealed class ChangedAreasTests(ChangedAreasRun run) : IClassFixture<ChangedAreasRun>
{
    [Fact]
    public void A_screen_built_from_the_changed_areas_of_each_frame_is_the_screen_drawn_whole()
    {
        Assert.Empty(run.Facts.Errors);
        var differing = 0;
        var first = -1;
        for (var i = 0; i < run.Kept.Rgba.Length; i += 4)
        {
            var far = false;
            for (var c = 0; c < 3; c++) far |= Math.Abs(run.Kept.Rgba[i + c] - run.Whole.Rgba[i + c]) > 2;
            if (!far) continue;
            differing++;
            if (first < 0) first = i / 4;
        }
        Assert.True(differing == 0, $"{differing} pixels differ, the first at ({first % run.Kept.Width}, {first / run.Kept.Width})");
    }

    [Fact]
    public void A_frame_where_a_few_things_move_draws_less_than_the_screen()
    {
        var areas = run.Facts.MovingAreas;
        Assert.InRange(areas.Count, 1, Rivet.Desktop.Graphics.ChangedAreas.MostAreas);
        var drawn = areas.Sum(a => (long)a.Width * a.Height);
        Assert.True(drawn < TestWindow.Width * TestWindow.Height / 2, $"{drawn} pixels drawn again");
    }

    [Fact]
    public void A_render_texture_is_drawn_and_read_back_while_the_screen_stays_still()
    {
        Assert.NotNull(run.Facts.Filmed);
        PixelAssert.Close(SceneColours.Room, run.Facts.Filmed.Value, "the filmed room");
    }
}

/// <summary>
/// A window driven frame by frame in which things move over a board that stays: a red plate with a round
/// cut-out turns, a blue square slides under it and a yellow one over it, under a screen overlay (a grey box
/// like a popup's, a band clipped to half its width and a counter whose text changes). After
/// <see cref="MovingFrames"/> frames everything stops. The screenshot the host then shows, built from only
/// the areas each frame changed, and one of the same frame drawn whole are both kept, with the areas the
/// last moving frame drew. A second camera films a cyan room into a render texture that the screen never
/// shows; once the screen is still, that texture is read back.
/// </summary>
[WindowScene(Name)]
public static class ChangedAreasScene
{
    public const string Name = "changed-areas";
    public const int MovingFrames = 40;

    public static readonly Color Under = new(0.1f, 0.2f, 0.9f);
    public static readonly Color Over = new(1f, 0.9f, 0.1f);
    public static readonly Color Box = new(0.5f, 0.5f, 0.5f);

    /// <summary>Runs the scene, writes the kept screenshot's RGBA bytes to <paramref name="screenshotFile"/> and the whole one beside it.</summary>
    public static ChangedAreasFacts Run(string screenshotFile)
    {
        using var host = TestWindow.Open();
        var film = new RenderTexture("film", 8, 8);
        host.Open(engine => Build(engine, film));
        var movingAreas = new List<PixelRect>();
        for (var i = 1; i < MovingFrames + 3; i++)
        {
            host.RunFrame();
            if (i == MovingFrames - 1) movingAreas.AddRange(host.ChangedAreas);
        }
        var copy = new Texture("film copy", 8, 8);
        host.Engine.Rendering.RequestReadback(film, copy);
        host.RunFrame();
        var kept = TestWindow.Shoot(host);
        host.RedrawWhole();
        var whole = TestWindow.Shoot(host);
        File.WriteAllBytes(screenshotFile, kept.Rgba);
        File.WriteAllBytes(WholeFile(screenshotFile), whole.Rgba);
        Color? filmed = copy.Pixels is null ? null : copy.GetPixel(4, 4);
        return new ChangedAreasFacts(movingAreas, filmed, kept.Width, kept.Height, TestWindow.Errors(host));
    }

    /// <summary>Where the screenshot of the frame drawn whole is kept, beside <paramref name="screenshotFile"/>.</summary>
    public static string WholeFile(string screenshotFile) => screenshotFile + ".whole";

    private static void Build(GameEngine engine, RenderTexture film)
    {
        var white = new Texture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        TestWindow.MainCamera(Color.Black);

        SpriteObjects.Add("Board", white, Vector3.Zero, new Vector3(8f, 8f, 1f), SceneColours.Board, 0);
        var plate = SpriteObjects.Add("Plate", white, new Vector3(0f, 1f, 0f), new Vector3(2.5f, 2.5f, 1f), SceneColours.Plate, 5);
        plate.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var hole = new GameObject("Cut-out");
        hole.Transform.SetParent(plate.Transform, worldPositionStays: false);
        hole.Transform.LocalPosition = new Vector3(0.25f, 0.25f, 0f);
        hole.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var mask = hole.AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Whole(TestWindow.Round(32), 32f);
        mask.FrontSortingOrder = plate.SortingOrder;
        mask.BackSortingOrder = plate.SortingOrder - 1;
        var under = SpriteObjects.Add("Under", white, Vector3.Zero, new Vector3(0.8f, 0.8f, 1f), Under, 3);
        var over = SpriteObjects.Add("Over", white, Vector3.Zero, new Vector3(0.6f, 0.6f, 1f), Over, 8);

        var filmCamera = new GameObject("Film Camera").AddComponent<Camera>();
        filmCamera.Transform.Position = new Vector3(100f, 0f, -10f);
        filmCamera.ClearColor = SceneColours.Room;
        filmCamera.TargetTexture = film;

        var counter = new Counter(white);
        engine.Rendering.AddScreenSource(counter);
        engine.Loop.AddLateHook(() =>
        {
            var frame = (int)Math.Min(engine.Loop.FrameCount, MovingFrames);
            var t = frame / (float)MovingFrames;
            plate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * 1.2f);
            under.Transform.Position = new Vector3(-3f + 6f * t, 2.5f - 3f * t, 0f);
            over.Transform.Position = new Vector3(3f - 6f * t, -1f + 3f * t, 0f);
            counter.Value = frame / 10;
        });
    }

    /// <summary>The popup-like overlay: a box the squares pass under, a clipped band and a changing counter.</summary>
    private sealed class Counter(Texture white) : IScreenDrawSource
    {
        private readonly FontSystem _fonts = TestWindow.Fonts();
        private readonly string[] _texts = ["0", "1", "2", "3", "4", "5"];

        public int Value { get; set; }

        public int SortOrder => 0;

        public void Emit(DrawList list, Screen screen)
        {
            Rect(list, new RectF(60f, 380f, 160f, 200f), Box);
            list.PushClip(new RectF(300f, 380f, 60f, 200f));
            Rect(list, new RectF(300f, 380f, 120f, 200f), Over);
            list.PopClip();
            list.AddText(new DrawText(_fonts.GetFont(48f), _texts[Value], new Vector2(80f, 420f), Color.White));
        }

        private void Rect(DrawList list, RectF r, Color color) => list.AddQuad(new DrawQuad(white,
            new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.YMax), new Vector2(r.XMax, r.Y), new Vector2(r.X, r.Y), Vector2.Zero, Vector2.One, color));
    }
}

/// <summary>What a run of <see cref="ChangedAreasScene"/> saw, carried back from its window process.</summary>
/// <param name="MovingAreas">The areas of the screen drawn again in a frame where things moved.</param>
/// <param name="Filmed">The middle of the film read back while the screen was still; null when it was never read back.</param>
public sealed record ChangedAreasFacts(IReadOnlyList<PixelRect> MovingAreas, Color? Filmed, int ScreenshotWidth, int ScreenshotHeight, IReadOnlyList<string> Errors);
