using Rivet;
using Rivet.Rendering;
using Rivet.Timing;

namespace ScrewGame.Services.Ads.Mediation;

/// <summary>
/// The mediation library's banners and medium rectangles. A created view stays off screen until
/// <see cref="Show"/>; every ad that is on screen, at the show or at a later load, pays one impression.
/// With auto-refresh started, the view loads a new ad every <see cref="AdStandInSettings.BannerRefreshSeconds"/>.
/// </summary>
public sealed class MediationViewAds : MediationAds
{
    private readonly Dictionary<string, View> _views = new();

    internal MediationViewAds(AdStandIns ads, MediationSdk sdk, AdFormat format) : base(ads, sdk, format)
    {
    }

    private protected override string Name => Format == AdFormat.Banner ? "banner" : "mrec";

    /// <summary>Creates the view of <paramref name="adUnitId"/> at <paramref name="position"/>, hidden; an earlier view of the unit is replaced.</summary>
    public void Create(string adUnitId, BannerPosition position)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        if (!Enum.IsDefined(position)) throw new ArgumentOutOfRangeException(nameof(position), position, "Not a banner position.");
        if (_views.TryGetValue(adUnitId, out var earlier))
        {
            earlier.Destroyed = true;
            ClosePicture(earlier);
        }
        _views[adUnitId] = new View(position);
        Sdk.Write($"{Name} create unit={adUnitId} position={position}");
    }

    public void SetBackgroundColor(string adUnitId, Color color)
    {
        if (Find(adUnitId, "set its background colour") is { } view) view.Background = color;
    }

    public void SetExtraParameter(string adUnitId, string key, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(value);
        if (Find(adUnitId, "set an extra parameter") is null) return;
        Sdk.Write($"{Name} unit={adUnitId} extra {key}={value}");
    }

    /// <summary>Loads an ad into the view; answered by <see cref="MediationAds.Loaded"/> or <see cref="MediationAds.LoadFailed"/>.</summary>
    public void Load(string adUnitId)
    {
        if (Find(adUnitId, "load") is not { } view) return;
        LoadUnit(adUnitId, ad => view.Ad = ad, () => !view.Destroyed, ad =>
        {
            if (!view.IsShowing) return;
            PayImpression(adUnitId, ad);
            ShowPicture(view);
        });
    }

    /// <summary>Reloads the view every <see cref="AdStandInSettings.BannerRefreshSeconds"/> of real time until it is destroyed or the refresh stops.</summary>
    public void StartAutoRefresh(string adUnitId)
    {
        if (Find(adUnitId, "start its auto-refresh") is not { } view || view.AutoRefresh) return;
        view.AutoRefresh = true;
        Sdk.Write($"{Name} unit={adUnitId} auto-refresh on");
        // A refresh stopped and started again within one period keeps its running loop.
        if (view.Refreshing) return;
        view.Refreshing = true;
        RefreshAsync(adUnitId, view).Forget();
    }

    public void StopAutoRefresh(string adUnitId)
    {
        if (Find(adUnitId, "stop its auto-refresh") is not { } view) return;
        view.AutoRefresh = false;
    }

    public void Show(string adUnitId)
    {
        if (Find(adUnitId, "show") is not { } view || view.IsShowing) return;
        view.IsShowing = true;
        Sdk.Write($"{Name} show unit={adUnitId}{(view.Ad is null ? " (nothing loaded yet)" : "")}");
        if (view.Ad is not { } ad) return;
        PayImpression(adUnitId, ad);
        ShowPicture(view);
    }

    public void Hide(string adUnitId)
    {
        if (Find(adUnitId, "hide") is not { } view || !view.IsShowing) return;
        view.IsShowing = false;
        ClosePicture(view);
        Sdk.Write($"{Name} hide unit={adUnitId}");
    }

    public void Destroy(string adUnitId)
    {
        if (Find(adUnitId, "destroy") is not { } view) return;
        view.Destroyed = true;
        ClosePicture(view);
        _views.Remove(adUnitId);
        Sdk.Write($"{Name} destroy unit={adUnitId}");
    }

    /// <summary>The view is on screen with an ad in it.</summary>
    public bool IsShowingAd(string adUnitId) => _views.TryGetValue(adUnitId, out var view) && view.IsShowing && view.Ad is not null;

    public BannerPosition? PositionOf(string adUnitId) => _views.TryGetValue(adUnitId, out var view) ? view.Position : null;

    public Color? BackgroundColorOf(string adUnitId) => _views.TryGetValue(adUnitId, out var view) ? view.Background : null;

    private View? Find(string adUnitId, string action)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        if (_views.TryGetValue(adUnitId, out var view)) return view;
        // Like the real library: a call on a view that was never created is a developer's mistake, reported, not fatal.
        Ads.Engine.Log.Error($"The {Name} of ad unit '{adUnitId}' was asked to {action} before it was created.");
        return null;
    }

    /// <summary>The picture on screen of a view that shows an ad; null when none (or when pictures are off).</summary>
    public ViewAdPicture? PictureOf(string adUnitId) => _views.TryGetValue(adUnitId, out var view) ? view.Picture : null;

    private void ShowPicture(View view)
    {
        if (view.Picture is not null || !Ads.Settings.ShowsCover) return;
        // The picture is a courtesy: without it the view still shows and pays.
        try
        {
            view.Picture = ViewAdPicture.Open(Format, "mediation");
        }
        catch (Exception e)
        {
            Ads.Engine.Log.Exception(e, "opening the test-ad picture");
        }
    }

    private static void ClosePicture(View view)
    {
        view.Picture?.Close();
        view.Picture = null;
    }

    private void PayImpression(string adUnitId, MediationAdInfo ad) => PayImpression($"{Name} unit={adUnitId}", $"{Name} revenue", adUnitId, ad);

    private async Task RefreshAsync(string adUnitId, View view)
    {
        while (true)
        {
            await Wait.DelayUnscaled((int)(Ads.Settings.BannerRefreshSeconds * 1000f));
            if (view.Destroyed || !view.AutoRefresh)
            {
                view.Refreshing = false;
                return;
            }
            Load(adUnitId);
        }
    }

    private sealed class View(BannerPosition position)
    {
        public BannerPosition Position { get; } = position;
        public Color Background { get; set; } = Color.Black;
        public MediationAdInfo? Ad { get; set; }
        public bool IsShowing { get; set; }
        public bool AutoRefresh { get; set; }
        public bool Refreshing { get; set; }
        public bool Destroyed { get; set; }
        public ViewAdPicture? Picture { get; set; }
    }
}
