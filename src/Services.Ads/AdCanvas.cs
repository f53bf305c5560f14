using System.Numerics;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.UI;

namespace ScrewGame.Services.Ads;

/// <summary>The screen-wide canvas a stand-in ad draws on: over the game at its own sorting order, kept across
/// scene loads, on the game's 1080 x 1920 reference, and taking the taps that land on what it draws.</summary>
internal static class AdCanvas
{
    private static readonly Vector2 Reference = new(1080f, 1920f);

    public static GameObject Open(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        root.DontDestroyOnLoad();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = SortingLayers.UI;
        canvas.SortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = Reference;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }
}
