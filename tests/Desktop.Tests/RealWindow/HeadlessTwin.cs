using System.Numerics;
using Rivet.Objects;
using Rivet.UI;
using ScrewGame.Services.Ads;
using ScrewGame.PlayKit;
using Vesko.G;

namespace Rivet.Desktop.Tests.RealWindow;

/// <summary>
/// The window's run played headless beside it, on a screen of the window's size: it says where each thing the
/// player clicks lies on the screen, as the game lays it out, and takes the same clicks so that it stays where
/// the window is. The window is driven by pointer events only; this is the player's knowledge of the screen.
/// </summary>
internal sealed class HeadlessTwin : IDisposable
{
    private readonly PlaySession _session;
    private int _levelsStarted;

    private HeadlessTwin(PlaySession session) => _session = session;

    /// <summary>A run from the loading screen, as a player's begins, keeping its records in <paramref name="dataFolder"/>.</summary>
    public static HeadlessTwin Start(int width, int height, string dataFolder)
    {
        var session = PlaySession.Start(new PlaySessionOptions
        {
            FromLoadingScene = true,
            ColdStartAd = true,
            IsDevelopmentBuild = false,
            DataFolder = dataFolder,
        });
        session.Engine.Screen.Resize(width, height);
        session.Bus.Listen(MyKeys.Event.Game.StartGame);
        return new HeadlessTwin(session);
    }

    public void Click(Vector2 at)
    {
        _session.TapScreen(at);
        _session.RunFor(0.5f);
    }

    /// <summary>The close button of the full-screen test ad, once one covers the screen.</summary>
    public Vector2 AdCloseButton()
    {
        _session.StepUntil(() => Cover() is not null, 60 * 30, "the full-screen test ad");
        return Centre(Cover()!.CloseButton!);
    }

    /// <summary>Runs until the next level of the run has started.</summary>
    public void WaitForNextLevel()
    {
        _levelsStarted++;
        _session.StepUntil(() => _session.Bus.Count(MyKeys.Event.Game.StartGame) >= _levelsStarted, 60 * 30, $"level start {_levelsStarted} of the run");
    }

    /// <summary>The screen points of the tutorial's markers of the running level, in the order the tutorial shows them.</summary>
    public IReadOnlyList<Vector2> TutorialSteps()
    {
        var camera = Rivet.Rendering.Camera.Main ?? throw new InvalidOperationException("The level has no camera.");
        return _session.Pieces<SavableTut>().OrderBy(m => m.Step).Select(m => camera.WorldToScreenPoint(m.Transform.Position)).ToList();
    }

    /// <summary>The screen points of the running level's holes that hold nothing: dark discs once the board is in place.</summary>
    public IReadOnlyList<Vector2> EmptyHoles()
    {
        var camera = Rivet.Rendering.Camera.Main ?? throw new InvalidOperationException("The level has no camera.");
        return _session.Pieces<Slot>().Where(s => !s.HasNail && !s.HasAd && !s.IsLock).Select(s => camera.WorldToScreenPoint(s.Transform.Position)).ToList();
    }

    /// <summary>Where the running level's countdown shows on the screen.</summary>
    public System.Drawing.Rectangle Countdown()
    {
        var r = _session.InScene<LevelController>().Single().txtTime!.GetComponent<RectTransform>()!.GetScreenRect();
        return new System.Drawing.Rectangle((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    public Target WinPopupNext()
    {
        var next = _session.WaitForPopup<WinPop>(60 * 30).btnNext!;
        return Target.Of(next, (Image)next.GetComponent<Button>()!.TargetGraphic!);
    }

    public Vector2 HomeButton() => Centre(PlayScreen<ButtonMenu>().btn!);

    public Vector2 SettingsButton() => Centre(PlayScreen<ButtonSetting>().btn!);

    /// <summary>The chooser's button of the next level to win, once the loading cover has gone.</summary>
    public Target CurrentLevelButton()
    {
        _session.WaitForScene("SelectLevel");
        _session.StepUntil(() => !PopupManager.IsShowing<LoadingPop>(), 60 * 30, "the loading cover gone");
        ButtonLevel? Current() => _session.InScene<ButtonLevel>().FirstOrDefault(b => b.goCurrentLevel?.ActiveSelf == true);
        _session.StepUntil(() => Current() is not null, 60 * 30, "the chooser's button of the next level");
        var button = Current()!;
        // The current look's face is drawn last, so on top.
        return Target.Of(button.btnLevel!, button.goCurrentLevel!.GetComponentsInChildren<Image>().Last());
    }

    public Vector2 MusicSwitch() => Centre(_session.WaitForPopup<SettingPop>().btnMusic!);

    public Vector2 SettingsClose() => Centre(_session.WaitForPopup<SettingPop>().btnClose!);

    private T PlayScreen<T>() where T : Component => _session.InScene<T>().Single();

    private static FullScreenAdCover? Cover() => GameObject.FindFirstObjectByType<FullScreenAdCover>();

    /// <summary>A flat-coloured button: where to click it, and a point of its face with the colour the game paints
    /// there, beside the caption that covers its middle. The face shows that colour once nothing dims or moves it.
    /// The point is on the middle line, where the face is tallest, so a list laid out a little higher or lower in the
    /// window (the medium rectangle's band arrives at its own time there) still finds it.</summary>
    public sealed record Target(Vector2 Centre, Vector2 FacePoint, Rivet.Rendering.Color Face)
    {
        public static Target Of(Component button, Image face)
        {
            var centre = HeadlessTwin.Centre(button);
            var width = face.GetComponent<RectTransform>()!.GetScreenRect().Width;
            return new Target(centre, centre - new Vector2(width * 0.35f, 0f), face.Color);
        }
    }

    private static Vector2 Centre(Component widget)
    {
        var r = widget.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    public void Dispose() => _session.Dispose();
}
