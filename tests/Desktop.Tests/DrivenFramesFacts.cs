namespace Rivet.Desktop.Tests;

/// <summary>What a run of <see cref="DrivenFramesScene"/> saw, carried back from its window process.</summary>
/// <param name="Deltas">The real seconds the engine was told each frame lasted, first frame first.</param>
/// <param name="GameTime">The engine's game time after the last frame.</param>
/// <param name="DrawCalls">Draw calls of the last frame.</param>
public sealed record DrivenFramesFacts(
    IReadOnlyList<float> Deltas,
    double GameTime,
    int DrawCalls,
    IReadOnlyList<string> Errors);
