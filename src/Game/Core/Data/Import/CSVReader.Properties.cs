using System.Reflection;

public static partial class CSVReader
{
    /// <summary>Sets the public instance property <paramref name="propertyName"/> of <paramref name="obj"/>; does
    /// nothing when it has no such property.</summary>
    /// <exception cref="ArgumentException"><paramref name="value"/> does not fit the property's type, or the property cannot be set.</exception>
    public static void SetPropertyValue(object obj, string propertyName, object? value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(propertyName);
        obj.GetType().GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance)?.SetValue(obj, value);
    }

    /// <summary>The value of the public instance property <paramref name="propertyName"/> of <paramref name="obj"/>;
    /// null when it has no such property.</summary>
    public static object? GetPropertyValue(object obj, string propertyName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(propertyName);
        return obj.GetType().GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance)?.GetValue(obj);
    }
}
