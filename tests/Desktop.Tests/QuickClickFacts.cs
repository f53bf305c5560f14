namespace Rivet.Desktop.Tests;

/// <summary>What a run of <see cref="QuickClickScene"/> saw, carried back from its window process.</summary>
/// <param name="Frames">For each frame, the pointer events the engine got, as "Phase X Y #pointer".</param>
public sealed record QuickClickFacts(IReadOnlyList<IReadOnlyList<string>> Frames, IReadOnlyList<string> Errors);
