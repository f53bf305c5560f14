/// <summary>
/// Utilities shared by the whole game. Random picks draw from the engine's global generator, whose float
/// range includes both ends and whose integer range excludes the upper end.
/// </summary>
public static partial class FunctionCommon
{
    /// <summary>An integer from <paramref name="num1"/> to <paramref name="num2"/>, both included: a float draw
    /// rounded with halves to even, so each end comes up half as often as each inner value.</summary>
    public static int Random(int num1, int num2)
        => (int)Math.Round(EngineRandom.Range((float)num1, num2), MidpointRounding.ToEven);

    /// <summary>A float from <paramref name="num1"/> to <paramref name="num2"/>, both included.</summary>
    public static float Random(float num1, float num2) => EngineRandom.Range(num1, num2);

    /// <summary>One element, the first and last half as likely as the others; an empty list throws.</summary>
    public static T LoadRandom<T>(List<T> list) => list[Random(0, list.Count - 1)];

    /// <summary>One of the elements that satisfy <paramref name="predic"/>, each equally likely; the type's
    /// default when none does.</summary>
    public static T? LoadRandom<T>(List<T> list, Func<T, bool> predic)
    {
        var matches = list.Where(predic).ToList();
        return matches.Count == 0 ? default : matches[EngineRandom.Range(0, matches.Count)];
    }

    /// <summary>Shuffles in place with the general-purpose generator and returns the list.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        for (var a = list.Count; a >= 2; a--)
        {
            var b = System.Random.Shared.Next(0, a);
            (list[b], list[a - 1]) = (list[a - 1], list[b]);
        }
        return list;
    }

    /// <summary>In place: swaps each element with one drawn from those after it (the last stays put).</summary>
    public static List<T> ShuffleUnique<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = EngineRandom.Range(Math.Min(i + 1, list.Count - 1), list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>A new list of min(<paramref name="take"/>, Count) distinct elements.</summary>
    public static List<T> RandomUnique<T>(List<T> lst, int take)
    {
        var pool = new List<T>(lst);
        var result = new List<T>();
        while (result.Count < take && pool.Count > 0)
        {
            var index = EngineRandom.Range(0, pool.Count);
            result.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return result;
    }

    /// <summary><see cref="RandomUnique{T}(List{T}, int)"/> over the elements satisfying <paramref name="predic"/>;
    /// null when none does.</summary>
    public static List<T>? RandomUnique<T>(List<T> lst, int take, Func<T, bool> predic)
    {
        var matches = lst.Where(predic).ToList();
        return matches.Count == 0 ? null : RandomUnique(matches, take);
    }

    /// <summary><see cref="RandomUnique{T}(List{T}, int)"/>, then random picks appended until the list holds
    /// <paramref name="take"/> + 1 elements.</summary>
    public static List<T> RandomFix<T>(List<T> lst, int take)
    {
        var result = RandomUnique(lst, take);
        while (result.Count < take + 1) result.Add(LoadRandom(lst));
        return result;
    }

    /// <summary>Calls <paramref name="action"/> with every value of the enum type <paramref name="t"/>.</summary>
    public static void ForeachEnum(Type t, Action<object> action)
    {
        foreach (var value in Enum.GetValues(t)) action(value);
    }

    /// <summary>A value of the enum type <paramref name="t"/> picked by shuffling on fresh unique ids; null for an empty enum.</summary>
    public static object? GetRandomEnumValue(Type t)
        => Enum.GetValues(t).Cast<object>().OrderBy(_ => Guid.NewGuid()).FirstOrDefault();
}
