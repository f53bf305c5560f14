namespace AutoPlayer;

/// <summary>How one run from the start went: the moves made, how many choices each step had, and the end.</summary>
/// <param name="Choices">At each step, the rank of the move taken among the moves the chooser offered.</param>
/// <param name="Offered">At each step, how many moves the chooser offered.</param>
/// <param name="TimeLeft">Seconds on the countdown when the run ended.</param>
/// <param name="Frames">Frames the run took from the level's start.</param>
public sealed record Attempt(bool Won, IReadOnlyList<Move> Moves, IReadOnlyList<int> Choices, IReadOnlyList<int> Offered, int TimeLeft, int Frames, string Ending);
