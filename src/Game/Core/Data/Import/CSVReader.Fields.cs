using System.Reflection;

public static partial class CSVReader
{
    private const string ExtendDataColumn = "extend_data";

    /// <summary>
    /// Copies the cells of <paramref name="row"/> into the public fields of <paramref name="obj"/> that
    /// share their column's name: through the field type's static <c>Parse(string)</c> when it has one,
    /// as text otherwise. A cell that does not fit is logged and its field keeps its value.
    /// </summary>
    /// <returns><paramref name="obj"/> itself.</returns>
    public static T Populate<T>(T obj, IReadOnlyDictionary<string, string> row) where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(row);
        var type = obj.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!row.TryGetValue(field.Name, out var cell)) continue;
            try
            {
                SetFieldValue(obj, field.Name, ParseCell(field.FieldType, cell));
            }
            catch (Exception e)
            {
                // One bad cell must not cost the author the rest of the row.
                var reason = e is TargetInvocationException { InnerException: { } inner } ? inner.Message : e.Message;
                Log.Info($"[CSVReader] {type.Name}.{field.Name} keeps its value: \"{cell}\" does not fit ({reason})");
            }
        }
        if (row.TryGetValue(ExtendDataColumn, out var extra) && extra.Length > 0) Log.Info(extra);
        return obj;
    }

    /// <summary>A new <typeparamref name="T"/> filled from <paramref name="row"/> by <see cref="Populate{T}"/>.</summary>
    public static T Create<T>(IReadOnlyDictionary<string, string> row) where T : class, new() => Populate(new T(), row);

    /// <summary>Sets the public instance field <paramref name="fieldName"/> of <paramref name="obj"/>; does
    /// nothing when it has no such field.</summary>
    /// <exception cref="ArgumentException"><paramref name="value"/> does not fit the field's type.</exception>
    public static void SetFieldValue(object obj, string fieldName, object? value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(fieldName);
        obj.GetType().GetField(fieldName, BindingFlags.Public | BindingFlags.Instance)?.SetValue(obj, value);
    }

    private static object ParseCell(Type type, string cell)
    {
        var parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
        return parse is null ? cell : parse.Invoke(null, [cell])!;
    }
}
