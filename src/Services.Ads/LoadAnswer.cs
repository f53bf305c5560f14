namespace ScrewGame.Services.Ads;

/// <summary>How a stand-in network answered a load.</summary>
internal enum LoadAnswer
{
    Filled,
    NoFill,
    Offline,
}
