namespace ScrewGame.Services.Firebase;

/// <summary>Where a remote value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither the server nor the defaults know the key: the empty value.</summary>
    StaticValue,
    DefaultValue,
    RemoteValue,
}
