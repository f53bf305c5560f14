using Rivet.UI;

namespace ScrewGame.Tests.Flow.PlayScreen;

/// <summary>The play screen's top row: the level caption between the replay button and the settings button.</summary>
public class PlayScreenLayoutTests
{
    private static readonly (int Width, int Height)[] WindowShapes = [(540, 960), (900, 700), (1600, 600), (540, 1300)];

    /// <summary>The longest caption of each track, on every window shape: a normal level, an event level, an
    /// event level's boss version.</summary>
    public static TheoryData<int, int, int, bool, bool> CaptionsAndShapes()
    {
        var rows = new TheoryData<int, int, int, bool, bool>();
        foreach (var (width, height) in WindowShapes)
        {
            rows.Add(width, height, 40, false, false);
            rows.Add(width, height, 12, false, true);
            rows.Add(width, height, 12, true, true);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(CaptionsAndShapes))]
    public void A_level_caption_fits_between_the_top_buttons(int width, int height, int level, bool boss, bool eventTrack)
    {
        using var session = PlaySession.Start(new PlaySessionOptions { BeforeStart = e => e.Screen.Resize(width, height) });
        session.Levels.Put("data_e_b_12", session.Levels.Text("data_e_12")!);
        session.OpenLevel(level, boss, eventTrack);
        session.Step(2);
        // The text is laid out as the frame is drawn.
        session.Engine.Rendering.BuildFrame();

        var caption = LevelController.Instance!.txtLevel!;
        var scale = caption.GetComponentInParent<Canvas>()!.ScaleFactor;
        var font = session.Engine.UI.Fonts.Get((int)MathF.Round(caption.ShownFontSize * scale), caption.Bold);
        var shown = font.MeasureString(caption.ShownText);
        var box = ScreenRect(caption);
        var centre = box.X + box.Width / 2f;
        var replay = ScreenRect(session.InScene<ButtonReplay>().Single());
        var settings = ScreenRect(session.InScene<ButtonSetting>().Single());

        Assert.StartsWith("Level ", caption.ShownText);
        Assert.True(centre - shown.X / 2f >= replay.XMax && centre + shown.X / 2f <= settings.X,
            $"\"{caption.ShownText}\" spans {centre - shown.X / 2f:0} to {centre + shown.X / 2f:0} at {width} x {height}; the buttons leave {replay.XMax:0} to {settings.X:0}.");
        Assert.True(shown.Y <= box.Height + 0.5f, $"\"{caption.ShownText}\" is taller than its box at {width} x {height}.");
    }

    private static Rivet.Rendering.RectF ScreenRect(Component c) => c.GetComponent<RectTransform>()!.GetScreenRect();
}
