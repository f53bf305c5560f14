using System.Numerics;
using FontStashSharp;
using Rivet.Device;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests.Graphics;

/// <summary>
/// Runs the real desktop host once, offscreen, over a small scene: a green board, a red plate with a round
/// cut-out punched into it, a burst of magenta particles, and a second camera that films a cyan room with a
/// blue bar along its top into a render texture shown on the board; over it all, a screen overlay draws a
/// yellow band clipped to its left half and a line of white text. The screenshot and the read-back texture
/// are what the tests look at.
/// </summary>
public sealed class MaskedSceneRun
{

    public static readonly Color Spark = new(1f, 0f, 1f);
    public static readonly Color Bar = new(0f, 0f, 1f);
    public static readonly Color Band = new(1f, 1f, 0f);

    /// <summary>The overlay's band in screen pixels; the clip keeps its left half.</summary>
    public static readonly RectF BandRect = new(0f, 0f, 200f, 40f);

    public static readonly RectF TextRect = new(20f, 60f, 300f, 60f);

    public static readonly Vector3 PlateCentre = new(0f, 2f, 0f);
    public static readonly Vector3 PlateCorner = new(0.7f, 2.7f, 0f);
    public static readonly Vector3 SparkCentre = new(-1.5f, -2f, 0f);
    public static readonly Vector3 FilmCentre = new(1.5f, -2.5f, 0f);
    public static readonly Vector3 SignCentre = new(-1.5f, -4f, 0f);

    /// <summary>The sign's texture turns from black to this on frame 5, after it was first drawn.</summary>
    public static readonly Color Repainted = new(1f, 0.5f, 0f);

    private readonly OffscreenRun _run;

    public MaskedSceneRun() => _run = new OffscreenRun(frames: 12, Build);

    public ScreenshotPixels Screenshot => _run.Screenshot;

    public Texture? ReadBack { get; private set; }

    public Camera? MainCamera { get; private set; }

    public IReadOnlyList<string> Errors => _run.Errors;

    public int DrawCalls => _run.DrawCalls;

    public Color PixelAt(Vector3 world) => _run.Screenshot.At(MainCamera!.WorldToScreenPoint(world));

    public Color ScreenPixel(float x, float y) => _run.Screenshot.At(x, y);

    private void Build(GameEngine engine)
    {
        var white = new Texture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        var round = TestWindow.Round(32);

        MainCamera = TestWindow.MainCamera(Color.Black);

        SpriteObjects.Add("Board", white, Vector3.Zero, new Vector3(100f, 100f, 1f), SceneColours.Board, 0);
        var plate = SpriteObjects.Add("Plate", white, PlateCentre, new Vector3(2f, 2f, 1f), SceneColours.Plate, 5);
        plate.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var hole = new GameObject("Cut-out");
        hole.Transform.SetParent(plate.Transform, worldPositionStays: false);
        hole.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var mask = hole.AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Whole(round, 32f);
        mask.FrontSortingOrder = plate.SortingOrder;
        mask.BackSortingOrder = plate.SortingOrder - 1;

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = SparkCentre;
        var particles = sparks.AddComponent<ParticleSystem>();
        particles.StartSpeed = 0f;
        particles.StartSize = 0.6f;
        particles.StartLifetime = 10f;
        particles.Duration = 10f;
        particles.StartColor = Spark;
        particles.Bursts.Add(new ParticleBurst(0f, 20));
        particles.SortingOrder = 20;

        var film = new RenderTexture("film", 64, 64);
        var filmCamera = new GameObject("Film Camera").AddComponent<Camera>();
        filmCamera.Transform.Position = new Vector3(100f, 0f, -10f);
        filmCamera.OrthographicSize = 1f;
        filmCamera.ClearColor = SceneColours.Room;
        filmCamera.TargetTexture = film;
        SpriteObjects.Add("Bar", white, new Vector3(100f, 0.75f, 0f), new Vector3(2f, 0.5f, 1f), Bar, 1);

        var screen = new GameObject("Film Screen");
        screen.Transform.Position = FilmCentre;
        var shown = screen.AddComponent<SpriteRenderer>();
        shown.Sprite = Sprite.Whole(film, 32f);
        shown.SortingOrder = 3;

        engine.Rendering.AddScreenSource(new Overlay(white));

        var paint = new Texture("paint", 2, 2, [0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255]);
        SpriteObjects.Add("Sign", paint, SignCentre, Vector3.One, Color.White, 2);
        engine.Loop.AddLateHook(() =>
        {
            if (engine.Loop.FrameCount == 5) paint.SetPixels([.. Enumerable.Repeat<byte[]>([255, 128, 0, 255], 4).SelectMany(p => p)]);
        });

        var copy = new Texture("film copy", 64, 64);
        engine.Loop.AddLateHook(() => engine.Rendering.RequestReadback(film, copy));
        ReadBack = copy;
    }

    private sealed class Overlay(Texture white) : IScreenDrawSource
    {
        private readonly FontSystem _fonts = TestWindow.Fonts();

        public int SortOrder => 0;

        public void Emit(DrawList list, Screen screen)
        {
            var band = BandRect;
            list.PushClip(band with { Width = band.Width / 2f });
            list.AddQuad(new DrawQuad(white, new Vector2(band.X, band.YMax), new Vector2(band.XMax, band.YMax), new Vector2(band.XMax, band.Y), new Vector2(band.X, band.Y),
                Vector2.Zero, Vector2.One, Band));
            list.PopClip();
            list.AddText(new DrawText(_fonts.GetFont(TextRect.Height), "████", new Vector2(TextRect.X, TextRect.Y), Color.White));
        }
    }
}
