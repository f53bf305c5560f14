namespace Rivet.Rendering;

/// <summary>Copies a short list (cameras, screen sources) into a kept list in draw order, without allocating:
/// an insertion sort, so items that draw alike keep the order they were added in.</summary>
internal static class StableOrder
{
    public static void CopySorted<T>(IReadOnlyList<T> items, List<T> into, Func<T, T, bool> drawsAfter)
    {
        into.Clear();
        for (var i = 0; i < items.Count; i++) into.Add(items[i]);
        for (var i = 1; i < into.Count; i++)
        {
            var item = into[i];
            var j = i - 1;
            while (j >= 0 && drawsAfter(into[j], item))
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = item;
        }
    }
}
