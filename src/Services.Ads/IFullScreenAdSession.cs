namespace ScrewGame.Services.Ads;

/// <summary>One show of a full-screen ad, told by the <see cref="FullScreenAdPlayer"/> what the player sees.</summary>
internal interface IFullScreenAdSession
{
    /// <summary>The ad covers the game; its impression and revenue count from here.</summary>
    void Opened();

    void Clicked();

    /// <summary>A rewarded ad played to its end.</summary>
    void RewardEarned();

    void Closed();

    void FailedToShow(string reason);
}
