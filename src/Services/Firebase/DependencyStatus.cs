namespace ScrewGame.Services.Firebase;

/// <summary>What a dependency check found: whether the client libraries can be used on this device.</summary>
public enum DependencyStatus
{
    Available,

    /// <summary>The device's services are missing or out of date; a later check may find them fixed.</summary>
    Unavailable,
}
