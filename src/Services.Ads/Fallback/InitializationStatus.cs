namespace ScrewGame.Services.Ads.Fallback;

/// <summary>What the fallback library reports when its initialisation completes: the state of each adapter.</summary>
public sealed record InitializationStatus(IReadOnlyDictionary<string, string> AdapterStates);
