using System.Numerics;
using Rivet.Objects;
using Rivet.UI;
using Vesko.G;

namespace ScrewGame.PlayKit;

/// <summary>Play-session steps on the screens: open a popup, tap a button or toggle where a finger would,
/// wait for a scene, find what the screens show.</summary>
public static class ScreenSteps
{
    public static string SceneName(this PlaySession session) => session.Engine.Scenes.ActiveScene.Name;

    /// <summary>Opens <typeparamref name="T"/> and runs until its open transition has ended.</summary>
    public static T OpenPopup<T>(this PlaySession session, params object[] objects) where T : Popup
    {
        T? popup = null;
        _ = Keep(PopupManager.LoadPopup<T>(objects));
        session.StepUntil(() => popup is not null, what: "the popup " + typeof(T).Name);
        session.RunFor(0.5f);
        return popup!;

        async Task Keep(Task<T?> loading) => popup = await loading;
    }

    /// <summary>Runs until a <typeparamref name="T"/> is open and its open transition has ended; returns it.</summary>
    public static T WaitForPopup<T>(this PlaySession session, int maxFrames = 600) where T : Popup
    {
        session.StepUntil(PopupManager.IsShowing<T>, maxFrames, "the popup " + typeof(T).Name);
        session.RunFor(0.5f);
        return Under<T>(PopupManager.transform).Single(p => p.GameObject.ActiveSelf);
    }

    /// <summary>Taps the middle of <paramref name="widget"/> on the screen as it is laid out now, and runs the
    /// frame that handles the tap.</summary>
    public static void TapUI(this PlaySession session, Component widget)
    {
        session.Step();
        var rect = widget.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{widget.Name}' is not a screen element.");
        var r = rect.GetScreenRect();
        session.TapScreen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    public static void WaitForScene(this PlaySession session, string name)
        => session.StepUntil(() => session.SceneName() == name, what: "the scene " + name);

    /// <summary>Switches to the scene <paramref name="name"/> as the game's screens do and runs until it is the active one.</summary>
    public static void SwitchTo(this PlaySession session, string name)
    {
        _ = SceneSwitcher.SwitchSceneOnly(name);
        session.WaitForScene(name);
    }

    /// <summary>The floating notices on the screen now.</summary>
    public static IEnumerable<TextNoti> Notices(this PlaySession session)
        => Under<TextNoti>(PopupManager.transform).Where(n => n.GameObject.ActiveInHierarchy);

    /// <summary>Every T in the active scene, active or not, in tree order.</summary>
    public static IEnumerable<T> InScene<T>(this PlaySession session) where T : class
        => session.Engine.Scenes.ActiveScene.RootObjects.ToList().SelectMany(root => Under<T>(root.Transform));

    /// <summary>The play screen's booster button of item <paramref name="itemId"/>.</summary>
    public static ButtonBooster Booster(this PlaySession session, int itemId) => session.InScene<ButtonBooster>().Single(b => b.itemId == itemId);

    /// <summary>Every T on <paramref name="root"/> and below it, active or not, in tree order.</summary>
    public static IEnumerable<T> Under<T>(Transform root) where T : class
    {
        foreach (var own in root.GameObject.GetComponents<T>()) yield return own;
        for (var i = 0; i < root.ChildCount; i++)
        {
            foreach (var found in Under<T>(root.GetChild(i))) yield return found;
        }
    }
}
