using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Rivet.Desktop.Tests.RealWindow;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}

/// <summary>
/// The real program in a real X window, driven only by pointer events at screen points, as a new player meets
/// it: the loading screen, the app-open test ad, the tutorial's level, the win popup, a second level, the chooser,
/// the settings with the music switched off, and a restart that keeps it off. Each step is checked from what the
/// screen shows and from the logs the program writes; the screenshots stay in the test's output folder.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class NewPlayerWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _dataHome = Directory.CreateTempSubdirectory("screwgame-window-home-").FullName;
    private readonly string _twinFolder = Directory.CreateTempSubdirectory("screwgame-window-twin-").FullName;
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "real-window", DateTime.UtcNow.ToString("yyyyMMdd-HHmmss"));
    private int _shotCount;

    [Fact]
    [Trait("Category", "Long")]
    public void A_new_player_plays_two_levels_turns_the_music_off_and_finds_it_off_after_a_restart()
    {
        Directory.CreateDirectory(_shots);
        using var display = VirtualDisplay.Start(Width, Height);
        var player = new Player(display);
        Screenshot musicOn, musicOff;
        Rectangle musicSwitch;

        using (var twin = HeadlessTwin.Start(Width, Height, _twinFolder))
        using (var game = GameWindow.Start(display, player, _dataHome))
        {
            var loading = WaitForScreen(display, "loading", s => s.Colours(s.Whole) > 20, game);

            var close = twin.AdCloseButton();
            WaitForScreen(display, "app-open ad", s => s.Share(s.Whole, Dark) > 0.8, game);
            Click(player, twin, close);
            WaitFor(() => game.Log("services/ads.log").Contains("app-open") && game.Log("services/ads.log").Contains("closed"), "the app-open ad's close in ads.log", game);

            twin.WaitForNextLevel();
            var steps = twin.TutorialSteps();
            Assert.Equal(4, steps.Count);
            WaitFor(() => game.Log("services/analytics.log").Contains("\"Start\""), "level 1's start in analytics.log", game);
            WaitForBoard(display, twin, "level 1", game);
            // The tutorial's steps are a lift, shown by the ring of the next step appearing, and a put-down, shown
            // by the screw standing in the hole that was dark.
            for (var i = 0; i < steps.Count; i += 2)
            {
                var (lift, putDown) = (steps[i], steps[i + 1]);
                var before = display.Shoot();
                Click(player, twin, lift);
                WaitForScreen(display, $"tutorial ring {i / 2 + 1}", s => s.Differs(before, Around(putDown, 30)) > 0.05, game);
                Click(player, twin, putDown);
                WaitForScreen(display, $"screw put down {i / 2 + 1}", s => s.Share(Around(putDown, 3), Dark) < 0.5, game);
            }

            var next = twin.WinPopupNext();
            WaitFor(() => game.Log("services/analytics.log").Contains("\"Win\""), "level 1's win in analytics.log", game);
            WaitForScreen(display, "win popup", s => s.Shows(next.FacePoint, next.Face), game);
            ClickButton(display, player, twin, next.Centre, game);
            twin.WaitForNextLevel();
            WaitFor(() => Count(game.Log("services/analytics.log"), "\"Start\"") >= 2, "level 2's start in analytics.log", game);

            var home = twin.HomeButton();
            WaitForBoard(display, twin, "level 2", game);
            ClickButton(display, player, twin, home, game);
            var levelButton = twin.CurrentLevelButton();
            WaitForScreen(display, "level chooser", s => s.Shows(levelButton.FacePoint, levelButton.Face), game);
            ClickButton(display, player, twin, levelButton.Centre, game);
            twin.WaitForNextLevel();

            var settings = twin.SettingsButton();
            WaitFor(() => Count(game.Log("services/analytics.log"), "\"Start\"") >= 3, "the chosen level's start in analytics.log", game);
            var level3 = WaitForBoard(display, twin, "level from the chooser", game);
            ClickButton(display, player, twin, settings, game);
            var music = twin.MusicSwitch();
            musicSwitch = Around(music, 30);
            WaitForScreen(display, "settings", s => s.Differs(level3, musicSwitch) > 0.3, game);
            musicOn = WaitForStill(display, "settings opened", musicSwitch, game);
            ClickButton(display, player, twin, music, game);
            WaitForScreen(display, "music switched", s => s.Differs(musicOn, musicSwitch) > 0.2, game);
            musicOff = WaitForStill(display, "music off", musicSwitch, game);
            WaitFor(() => SavedMusic(game) == false, "the music setting saved off in prefs.json", game);

            player.CloseWindow(game.Window);
            Assert.True(game.WaitForExit(Patience), "The program did not end when its window was closed.\n" + game.Console);
            Assert.Equal(0, game.ExitCode);
            var errors = Errors(game).ToList();
            Assert.True(errors.Count == 0, "The run logged errors:\n" + string.Join("\n", errors));
        }

        using (var twin = HeadlessTwin.Start(Width, Height, _twinFolder))
        using (var game = GameWindow.Start(display, player, _dataHome))
        {
            var levelButton = twin.CurrentLevelButton();
            WaitForScreen(display, "chooser after the restart", s => s.Shows(levelButton.FacePoint, levelButton.Face), game);
            ClickButton(display, player, twin, levelButton.Centre, game);
            twin.WaitForNextLevel();
            var settings = twin.SettingsButton();
            WaitForBoard(display, twin, "level after the restart", game);
            ClickButton(display, player, twin, settings, game);
            twin.MusicSwitch();
            Assert.False(SavedMusic(game), "The music setting is not off after the restart.");
            WaitForScreen(display, "settings after the restart", s => s.Differs(musicOff, musicSwitch) < 0.05, game);
            var shown = WaitForStill(display, "settings after the restart, opened", musicSwitch, game);
            Assert.True(shown.Differs(musicOff, musicSwitch) < 0.05, "The music switch does not show off after the restart.");
            Assert.True(shown.Differs(musicOn, musicSwitch) > 0.2, "The music switch shows on after the restart.");

            player.CloseWindow(game.Window);
            Assert.True(game.WaitForExit(Patience), "The program did not end when its window was closed.\n" + game.Console);
            Assert.Equal(0, game.ExitCode);
        }
    }

    /// <summary>Clicks a button once it holds still on the screen: a popup's button is live only when the popup has opened.</summary>
    private void ClickButton(VirtualDisplay display, Player player, HeadlessTwin twin, Vector2 at, GameWindow game)
    {
        WaitForStill(display, $"button at ({at.X:0}, {at.Y:0}) still", Around(at, 30), game);
        Click(player, twin, at);
    }

    private void Click(Player player, HeadlessTwin twin, Vector2 at)
    {
        output.WriteLine($"click at ({at.X:0}, {at.Y:0})");
        player.Click(at);
        twin.Click(at);
    }

    /// <summary>Shoots the screen until <paramref name="shows"/> holds for it; keeps the picture under <paramref name="what"/>.</summary>
    private Screenshot WaitForScreen(VirtualDisplay display, string what, Func<Screenshot, bool> shows, GameWindow game)
    {
        var clock = Stopwatch.StartNew();
        Screenshot shot;
        while (true)
        {
            shot = display.Shoot();
            if (shows(shot)) break;
            if (game.HasExited || clock.Elapsed > Patience)
            {
                Keep(shot, what + " (never shown)");
                throw new Xunit.Sdk.XunitException($"The screen never showed {what} within {Patience.TotalSeconds} s.\n{game.Console}");
            }
            Thread.Sleep(100);
        }
        Keep(shot, what);
        output.WriteLine($"{what}: shown after {clock.Elapsed.TotalSeconds:0.0} s");
        return shot;
    }

    /// <summary>Waits until <paramref name="region"/> holds still: the pictures of half a second show it the same
    /// (longer than a popup's opening and a switch's slide, and more than one frame of a slow machine).</summary>
    private Screenshot WaitForStill(VirtualDisplay display, string what, Rectangle region, GameWindow game)
    {
        var (since, first) = (Stopwatch.StartNew(), display.Shoot());
        return WaitForScreen(display, what, s =>
        {
            if (s.Differs(first, region) > 0) (since, first) = (Stopwatch.StartNew(), s);
            return since.Elapsed >= TimeSpan.FromSeconds(0.5);
        }, game);
    }

    /// <summary>The music switch as the player's saved settings hold it, or null before they are saved.</summary>
    private static bool? SavedMusic(GameWindow game)
    {
        var prefs = game.Log("prefs.json");
        if (prefs.Length == 0) return null;
        using var store = JsonDocument.Parse(prefs);
        if (!store.RootElement.TryGetProperty("PlayerSetting", out var record)) return null;
        using var setting = JsonDocument.Parse(record.GetString()!);
        return setting.RootElement.GetProperty("music").GetBoolean();
    }

    /// <summary>Waits until the running level is under way: its board in its place (every empty hole a dark disc
    /// where the game lays it out) and its countdown running, which it does once the loading cover is gone.</summary>
    private Screenshot WaitForBoard(VirtualDisplay display, HeadlessTwin twin, string what, GameWindow game)
    {
        var (holes, countdown) = (twin.EmptyHoles(), twin.Countdown());
        Assert.NotEmpty(holes);
        var board = WaitForScreen(display, what, s => holes.All(h => s.Share(Around(h, 3), Dark) > 0.8), game);
        return WaitForScreen(display, what + " counting down", s => s.Differs(board, countdown) > 0, game);
    }

    private static void WaitFor(Func<bool> condition, string what, GameWindow game)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited || clock.Elapsed > Patience)
                throw new Xunit.Sdk.XunitException($"No sign of {what} within {Patience.TotalSeconds} s.\n{game.Console}");
            Thread.Sleep(100);
        }
    }

    private void Keep(Screenshot shot, string what)
    {
        var path = Path.Combine(_shots, $"{++_shotCount:00}-{what.Replace(' ', '-')}.png");
        shot.SaveAsPng(path);
    }

    private static IEnumerable<string> Errors(GameWindow game)
        => game.Log("logs/log.txt").Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal));

    private static bool Dark((byte R, byte G, byte B) c) => c.R < 40 && c.G < 40 && c.B < 40;

    private static Rectangle Around(Vector2 at, int half) => new((int)at.X - half, (int)at.Y - half, half * 2, half * 2);

    private static int Count(string text, string what)
    {
        var (count, at) = (0, 0);
        while ((at = text.IndexOf(what, at, StringComparison.Ordinal)) >= 0) (count, at) = (count + 1, at + what.Length);
        return count;
    }

    public void Dispose()
    {
        Directory.Delete(_dataHome, recursive: true);
        Directory.Delete(_twinFolder, recursive: true);
    }
}
