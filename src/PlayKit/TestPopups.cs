/*
 * Registers popup templates built in code and supplies popup classes to fill them. The template's
 * build callback assembles the window and its two fade holders, then adds the popup component.
 * DiaryPop's overrides append to a per-instance list, so its order is the order of the calls, and
 * the derived popups inherit that.
 */
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.UI;
using Rivet.UI.Transitions;

namespace ScrewGame.PlayKit;

/// <summary>Popup templates for tests: a window with one fade each way, of the given lengths.</summary>
public static class TestPopups
{
    public static void Register<T>(HeadlessHost host, float openSeconds = 0.2f, float closeSeconds = 0.3f, Action<T>? configure = null)
        where T : Popup, new()
    {
        // The type's simple name is the template's key, so same-named types from different
        // namespaces would share it.
        host.Engine.Assets.RegisterTemplate(new ObjectTemplate(typeof(T).Name, go =>
        {
            go.AddComponent<RectTransform>().Stretch();
            go.AddComponent<CanvasGroup>();
            go.AddComponent<UIWindow>();
            Fade(go, UIWindow.OnTransitionsName, openSeconds);
            Fade(go, UIWindow.OffTransitionsName, closeSeconds);
            go.AddComponent<LeanPopupCustom>();
            var popup = go.AddComponent<T>();
            // Runs last, so the callback sees the complete object.
            configure?.Invoke(popup);
        }));
    }

    private static void Fade(GameObject popup, string holder, float seconds)
    {
        var child = new GameObject(holder);
        child.Transform.SetParent(popup.Transform, worldPositionStays: false);
        child.AddComponent<FadeTransition>().Data.Duration = seconds;
    }
}

/// <summary>A popup that writes down what happens to it.</summary>
public class DiaryPop : Popup
{
    public List<string> Diary { get; } = new();

    public override void Init()
    {
        Diary.Add("Init");
        base.Init();
    }

    public override void Show(object[] objects)
    {
        // Written before the base call, so entries it causes come after; arguments "a" and 2 give
        // "Show a,2".
        Diary.Add("Show " + string.Join(",", objects));
        base.Show(objects);
    }

    public override void OnShow() => Diary.Add("OnShow");

    public override void OnHide()
    {
        Diary.Add("OnHide");
        base.OnHide();
    }
}

/// <summary>A popup that pauses the game while it shows.</summary>
public class PausingPop : DiaryPop
{
    public PausingPop() => isPauseOnShow = true;
}

public class OtherPop : DiaryPop;
