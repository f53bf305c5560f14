using System.Reflection;

/// <summary>Reading of the data spreadsheet's pages and copying of their rows into records by field name.</summary>
public static partial class CSVReader
{
    /// <summary>The value of the public instance field <paramref name="fieldName"/> of <paramref name="obj"/>;
    /// null when it has no such field.</summary>
    public static object? GetFieldValue(object obj, string fieldName)
        => obj.GetType().GetField(fieldName, BindingFlags.Public | BindingFlags.Instance)?.GetValue(obj);
}
