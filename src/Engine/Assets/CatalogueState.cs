namespace Rivet.Assets;

/// <summary>Where the catalogue's initialisation stands.</summary>
public enum CatalogueState
{
    NotInitialized,
    Initializing,
    Ready,
    Failed,
}
