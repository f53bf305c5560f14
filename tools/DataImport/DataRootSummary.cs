namespace DataImport;

/// <summary>What the refill can change in the data root, as lines an author can read, to tell before from after.</summary>
internal sealed record DataRootSummary(
    IReadOnlyList<string> Currencies,
    IReadOnlyList<string> RivalNames,
    IReadOnlyList<string> ScrewSkins,
    IReadOnlyList<string> BoardSkins,
    int Levels,
    int EventLevels,
    int Backgrounds)
{
    public static DataRootSummary Of(D root) => new(
        root.dCurrency.currencyDatas.Select(p => $"{p.Key}: \"{p.Value.name}\", start {p.Value.start}").ToList(),
        root.dLeaderboardData.lstNameFake.ToList(),
        root.dSkinData.lstSkinNail.Select(id => id.ToString()).ToList(),
        root.dSkinData.lstSkinBoard.Select(id => id.ToString()).ToList(),
        root.dLevelData.levelCount,
        root.dLevelData.levelEventCount,
        root.dLevelData.bgCount);

    /// <summary>True when a part kept in the data file differs; the counts are not kept there.</summary>
    public bool FileDiffers(DataRootSummary other)
        => !Currencies.SequenceEqual(other.Currencies) || !RivalNames.SequenceEqual(other.RivalNames)
           || !ScrewSkins.SequenceEqual(other.ScrewSkins) || !BoardSkins.SequenceEqual(other.BoardSkins);

    /// <summary>One line for every entry added or removed and every count that moved, from this to <paramref name="after"/>.</summary>
    public List<string> ChangesTo(DataRootSummary after)
    {
        var lines = new List<string>();
        ListChanges(lines, "currency", Currencies, after.Currencies);
        ListChanges(lines, "rival name", RivalNames, after.RivalNames);
        ListChanges(lines, "screw skin", ScrewSkins, after.ScrewSkins);
        ListChanges(lines, "board skin", BoardSkins, after.BoardSkins);
        CountChange(lines, "normal levels", Levels, after.Levels);
        CountChange(lines, "event levels", EventLevels, after.EventLevels);
        CountChange(lines, "backgrounds", Backgrounds, after.Backgrounds);
        return lines;
    }

    private static void ListChanges(List<string> lines, string what, IReadOnlyList<string> before, IReadOnlyList<string> after)
    {
        foreach (var entry in before.Except(after)) lines.Add($"- {what} {entry}");
        foreach (var entry in after.Except(before)) lines.Add($"+ {what} {entry}");
        if (!before.SequenceEqual(after) && before.Order().SequenceEqual(after.Order())) lines.Add($"  {what} entries: the same, in a new order");
    }

    private static void CountChange(List<string> lines, string what, int before, int after)
    {
        if (before != after) lines.Add($"  {what}: {before} -> {after}");
    }
}
