namespace ScrewGame.Services.Firebase;

/// <summary>How the last fetch of remote values went: none yet, under way, or ended well or badly.</summary>
public enum LastFetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
