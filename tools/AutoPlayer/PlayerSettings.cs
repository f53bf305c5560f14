namespace AutoPlayer;

/// <summary>How widely the player looks and how long it waits.</summary>
/// <param name="ScrewsToTry">The best-ranked screws considered at each step.</param>
/// <param name="HolesToTry">The best-ranked clear holes considered for each screw.</param>
/// <param name="MaxRuns">Runs from the start before the level counts as not won.</param>
/// <param name="MaxMoves">Moves in one run before it is given up.</param>
/// <param name="MinSettleFrames">Frames waited after a move at least, so that a released plate starts to swing.</param>
/// <param name="MaxSettleFrames">Frames waited after a move at most for the board to come to rest.</param>
public sealed record PlayerSettings(int ScrewsToTry = 3, int HolesToTry = 2, int MaxRuns = 40, int MaxMoves = 40, int MinSettleFrames = 20, int MaxSettleFrames = 150);
