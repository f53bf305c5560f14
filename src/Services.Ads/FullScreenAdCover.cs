using System.Numerics;
using Rivet;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.Timing;
using Rivet.UI;

namespace ScrewGame.Services.Ads;

/// <summary>
/// The picture of a stand-in full-screen ad: a dark canvas over everything, "Ad (test)", the seconds
/// until it closes and a close button. It takes every tap, as a real ad's own screen would.
/// </summary>
public sealed class FullScreenAdCover : Component, IFrameUpdate
{
    /// <summary>Above every popup of the game.</summary>
    public const int SortingOrder = 30000;

    public const string Title = "Ad (test)";

    private Label? _countdown;
    /// <summary>
    /// A moment in unscaled engine seconds, so changing the game's time scale does not stretch or
    /// stop the countdown.
    /// </summary>
    private double _closesAt;
    /// <summary>
    /// The countdown is never below 0, so -1 makes the first FrameUpdate write its text even for an
    /// ad of 0 milliseconds.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>The whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => _shownSeconds;

    public const string CloseCaption = "Close";

    /// <summary>The close button: a tap ends the ad at once (a rewarded ad closed before its end pays nothing).</summary>
    public Button? CloseButton { get; private set; }

    internal static FullScreenAdCover Open(AdFormat format, int milliseconds, Action onClose)
    {
        var root = AdCanvas.Open("Ad (test) cover", SortingOrder);

        var backdrop = Child(root, "Backdrop", Vector2.Zero, Vector2.Zero);
        backdrop.Stretch();
        backdrop.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.05f, 0.08f, 0.94f);

        TextLine(root, "Title", new Vector2(0f, 120f), 96f, Title);
        TextLine(root, "Format", new Vector2(0f, 0f), 48f, format.ToString());
        var cover = root.AddComponent<FullScreenAdCover>();
        cover._countdown = TextLine(root, "Countdown", new Vector2(0f, -140f), 72f, "");
        cover.CloseButton = CloseButtonOf(root, onClose);
        cover._closesAt = Time.UnscaledTime + milliseconds / 1000.0;
        cover.FrameUpdate();
        return cover;
    }

    /// <summary>
    /// Destroys the root object and not just this component, so the backdrop, texts and button go
    /// with it.
    /// </summary>
    internal void Close() => Destroy(GameObject);

    public void FrameUpdate()
    {
        // Rounded up, so 2.5 seconds left shows 3 and 0.2 shows 1; 0 appears only once the time is
        // over, and the clamp holds it there.
        var seconds = (int)Math.Ceiling(Math.Max(0.0, _closesAt - Time.UnscaledTime));
        // Skips frames in which the displayed number would not change.
        if (seconds == _shownSeconds || _countdown is null) return;
        _shownSeconds = seconds;
        _countdown.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Anchors the new object to its parent's centre, so the position is an offset from there.
    /// </summary>
    private static RectTransform Child(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Button CloseButtonOf(GameObject root, Action onClose)
    {
        var rect = Child(root, "Close", Vector2.Zero, new Vector2(260f, 110f));
        // Child anchored the button to the centre; it moves to the top right corner here, and the
        // position is set again because it now counts from that corner, 170 units left and 105
        // down.
        rect.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        rect.AnchoredPosition = new Vector2(-170f, -105f);
        rect.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.18f);
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClose);
        // TextLine makes a box 1000 units wide, so the caption is cut to the button's own size to
        // keep it from reaching past the button.
        TextLine(rect.GameObject, "Caption", Vector2.Zero, 52f, CloseCaption).GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(260f, 110f);
        return button;
    }

    private static Label TextLine(GameObject parent, string name, Vector2 position, float size, string text)
    {
        // The box is half as tall again as the font: size 96 gets a height of 144.
        var label = Child(parent, name, position, new Vector2(1000f, size * 1.5f)).GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.Text = text;
        return label;
    }
}
