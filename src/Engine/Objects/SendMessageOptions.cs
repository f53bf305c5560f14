namespace Rivet.Objects;

/// <summary>Whether a message sent by method name must find a receiver.</summary>
public enum SendMessageOptions
{
    /// <summary>No receiver is an error line in the engine log.</summary>
    RequireReceiver,

    /// <summary>No receiver is ignored.</summary>
    DontRequireReceiver,
}
