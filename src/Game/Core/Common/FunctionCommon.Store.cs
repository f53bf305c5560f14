using ScrewGame.Services;

public static partial class FunctionCommon
{
    /// <summary>The web host of the app store whose page the game links to: a setting ("storeHost"), by default
    /// the Android store's.</summary>
    public static string StoreHost => OutsideServices.Of(GameEngine.Current).Settings.StoreHost;

    /// <summary>The link to this game's page in the app store.</summary>
    public static string StoreUrl() => "https://" + StoreHost + "/store/apps/details?id=" + Application.Identifier;

    /// <summary>Opens the game's store page with the system's URL opener.</summary>
    public static void GoToStore() => Application.OpenUrl(StoreUrl());
}
