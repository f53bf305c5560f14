using Rivet;

public static partial class FunctionCommon
{
    /// <summary>The web host of the app store whose page the game links to.</summary>
    public static readonly string StoreHost = "play.google.com";

    /// <summary>The link to this game's page in the app store.</summary>
    public static string StoreUrl() => "https://" + StoreHost + "/store/apps/details?id=" + Application.Identifier;

    /// <summary>Opens the game's store page with the system's URL opener.</summary>
    public static void GoToStore() => Application.OpenUrl(StoreUrl());
}
