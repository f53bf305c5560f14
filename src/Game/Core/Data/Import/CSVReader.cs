using System.Reflection;

/// <summary>Reading of the data spreadsheet's pages and copying of their rows into records by field name.</summary>
public static partial class CSVReader
{
    /// <summary>The value of the public instance field <paramref name="fieldName"/> of <paramref name="obj"/>;
    /// null when it has no such field.</summary>
    public static object? GetFieldValue(object obj, string fieldName)
        => obj.GetType().GetField(fieldName, BindingFlags.Public | BindingFlags.Instance)?.GetValue(obj);

    /// <summary>Puts <paramref name="value"/> under <paramref name="key"/>, replacing what the map held there.</summary>
    public static void SetOrAdd<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(map);
        map[key] = value;
    }

    /// <summary>Copies nothing, on purpose: older import scripts call it before they fill a record themselves.
    /// <see cref="Populate{T}"/> is the copy of a row into a record.</summary>
    public static void ApplyRowToObject(object obj, IReadOnlyDictionary<string, string> row)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(row);
    }
}
