using System.Globalization;
using System.Text.Json;
using Vesko.G;

public static partial class FunctionCommon
{
    /// <summary>"(1, 2.5, 3)" or "1,2.5,3" as a vector; text that does not hold three numbers throws.</summary>
    public static Vector3 StringToVector3(string sVector)
    {
        var parts = SplitVector(sVector);
        return new Vector3(ParseFloat(parts[0]), ParseFloat(parts[1]), ParseFloat(parts[2]));
    }

    /// <summary>"(1, 2, 3)" or "1,2,3" as three integers; text that does not hold three integers throws.</summary>
    public static (int X, int Y, int Z) StringToVector3Int(string sVector)
    {
        var parts = SplitVector(sVector);
        return (ParseInt(parts[0]), ParseInt(parts[1]), ParseInt(parts[2]));
    }

    /// <summary>The colour "#RRGGBB" (or "#RRGGBBAA") names; fully transparent black when it names none.</summary>
    public static Color ToColor(string hex) => Color.TryParseHex(hex, out var color) ? color : default;

    /// <summary>"#" and the colour's red, green and blue as six hexadecimal digits.</summary>
    public static string ToHexString(Color c) => "#" + c.ToHex();

    /// <summary>The object's public fields as compact JSON in the form the level texts hold: members under their
    /// own names, base-class members first, vectors as {"x","y","z"} and colours as {"r","g","b","a"}.</summary>
    public static string ToJson(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return JsonSerializer.Serialize(obj, obj.GetType(), LevelRecordJson.Options);
    }

    /// <summary>A <typeparamref name="T"/> read from the form <see cref="ToJson"/> writes; missing members keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not JSON of a <typeparamref name="T"/>.</exception>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, LevelRecordJson.Options);

    public static List<T> ConvertToList<T>(T item) => [item];

    /// <summary>The indices 0 to Count - 1 of <paramref name="lst"/>.</summary>
    public static List<int> ToListIndex<T>(List<T> lst) => Enumerable.Range(0, lst.Count).ToList();

    /// <summary>The type named <paramref name="className"/> (T's own name when empty) in T's namespace and assembly.</summary>
    public static Type? GetClass<T>(string className = "")
    {
        var name = string.IsNullOrEmpty(className) ? typeof(T).Name : className;
        var fullName = string.IsNullOrEmpty(typeof(T).Namespace) ? name : typeof(T).Namespace + "." + name;
        return typeof(T).Assembly.GetType(fullName);
    }

    private static string[] SplitVector(string sVector)
    {
        var text = sVector.StartsWith('(') && sVector.EndsWith(')') ? sVector[1..^1] : sVector;
        var parts = text.Split(',');
        if (parts.Length < 3) throw new FormatException($"\"{sVector}\" does not hold three numbers.");
        return parts;
    }

    private static float ParseFloat(string text) => float.Parse(text.Trim(), CultureInfo.InvariantCulture);

    private static int ParseInt(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);
}
