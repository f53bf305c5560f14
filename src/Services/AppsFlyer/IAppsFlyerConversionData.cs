namespace ScrewGame.Services.AppsFlyer;

/// <summary>
/// What the attribution client tells the game about this installation. The client calls it on the main thread.
/// The method names are the client's own.
/// </summary>
public interface IAppsFlyerConversionData
{
    /// <summary>The installation's conversion data, a flat JSON object; at most once per installation.</summary>
    void onConversionDataSuccess(string conversionData);

    /// <summary>The conversion data could not be had this launch; a later launch asks again.</summary>
    void onConversionDataFail(string error);

    /// <summary>The app was opened from an attribution link.</summary>
    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
