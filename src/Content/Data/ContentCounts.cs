namespace ScrewGame.Content.Data;

/// <summary>How many levels of each track and numbered backgrounds the content holds.</summary>
internal sealed record ContentCounts(int Levels, int EventLevels, int Backgrounds);
