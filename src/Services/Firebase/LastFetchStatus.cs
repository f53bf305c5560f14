namespace ScrewGame.Services.Firebase;

public enum LastFetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
