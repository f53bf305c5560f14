using AutoPlayer;

namespace LevelCurve;

/// <summary>One shipped level as the curve shows it: its plates, how much of the play space its board takes on
/// the tallest, the usual and the widest screen, its time limit and the difficulty of the automatic player's win.</summary>
internal sealed record LevelMeasure(LevelPick Level, int Plates, IReadOnlyList<float> Fills, int TimeLimit, Difficulty Difficulty, int Runs);
