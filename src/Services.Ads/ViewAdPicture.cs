using System.Numerics;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.UI;

namespace ScrewGame.Services.Ads;

/// <summary>
/// What a stand-in banner or medium rectangle looks like on screen: a plainly marked test ad at the bottom,
/// over the game. Like a real ad it takes the taps that land on it, so none reaches the game under it; the
/// screens keep their buttons out of the band it takes (<see cref="TopOf"/>).
/// </summary>
public sealed class ViewAdPicture : Component
{
    /// <summary>Above the game's popups, below a full-screen ad's cover.</summary>
    public const int SortingOrder = FullScreenAdCover.SortingOrder - 1000;

    public const string BannerTitle = "Banner (test ad)";
    public const string MRecTitle = "Medium rectangle (test ad)";

    /// <summary>The picture's size in reference pixels (1080 x 1920 screen).</summary>
    public static Vector2 SizeOf(AdFormat format) => format == AdFormat.Banner ? new Vector2(1080f, 170f) : new Vector2(900f, 750f);

    /// <summary>How high above the screen's bottom edge the picture reaches, in reference pixels.</summary>
    public static float TopOf(AdFormat format) => BottomOf(format) + SizeOf(format).Y;

    private static float BottomOf(AdFormat format) => format == AdFormat.Banner ? 0f : 40f;

    public AdFormat Format { get; private set; }

    internal static ViewAdPicture Open(AdFormat format, string network)
    {
        var root = AdCanvas.Open(format == AdFormat.Banner ? "Banner (test ad)" : "MREC (test ad)", SortingOrder);

        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        var rect = panel.AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.SizeDelta = SizeOf(format);
        rect.AnchoredPosition = new Vector2(0f, BottomOf(format) + SizeOf(format).Y / 2f);
        var image = panel.AddComponent<Image>();
        image.Color = new Color(0.93f, 0.87f, 0.36f, 0.96f);

        var label = new GameObject("Caption");
        label.Transform.SetParent(panel.Transform, worldPositionStays: false);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Label>();
        text.FontSize = format == AdFormat.Banner ? 48f : 64f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(0.12f, 0.1f, 0.05f, 1f);
        text.Text = (format == AdFormat.Banner ? BannerTitle : MRecTitle) + "\n" + network;
        text.RaycastTarget = false;

        var picture = root.AddComponent<ViewAdPicture>();
        picture.Format = format;
        return picture;
    }

    internal void Close() => Destroy(GameObject);
}
