namespace Rivet.Desktop.Tests;

/// <summary>What a run of <see cref="QuickKeyScene"/> saw, carried back from its window process.</summary>
/// <param name="Saved">The names of the screenshots F12 saved, in name order.</param>
public sealed record QuickKeyFacts(IReadOnlyList<string> Saved, IReadOnlyList<string> Errors);
