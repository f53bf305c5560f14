namespace ScrewGame.Services.Firebase;

/// <summary>How the last fetch of remote values went, and when it ended (UTC, by the engine's clock).</summary>
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);
