namespace Rivet.Timing;

internal static class ListPasses
{
    /// <summary>After a pass that moved the <paramref name="kept"/> survivors of the first <paramref name="count"/>
    /// entries to the front, drops the rest while keeping the entries that were added during the pass.</summary>
    public static void CompactAfterPass<T>(List<T> list, int count, int kept)
    {
        if (kept == count) return;
        var added = list.Count - count;
        for (var i = 0; i < added; i++) list[kept + i] = list[count + i];
        list.RemoveRange(kept + added, list.Count - kept - added);
    }
}
