namespace ScrewGame.Services.Firebase;

/// <summary>The failure of a Firebase call, with the client's error code.</summary>
public sealed class FirebaseException : Exception
{
    /// <summary>The device is offline.</summary>
    public const int NetworkUnavailable = 1;

    /// <summary>The server answered with an error.</summary>
    public const int ServerError = 2;

    /// <summary>The call came before the dependency check reported available.</summary>
    public const int NotInitialized = 3;

    public FirebaseException(int errorCode, string message) : base(message) => ErrorCode = errorCode;

    public int ErrorCode { get; }
}
