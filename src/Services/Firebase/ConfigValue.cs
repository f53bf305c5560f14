using System.Globalization;
using System.Numerics;

namespace ScrewGame.Services.Firebase;

/// <summary>
/// One remote value, kept as text and read as the type the caller asks for. The empty value reads as "", 0
/// and false; a text that does not read as the type asked for throws a <see cref="FormatException"/>.
/// </summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source)
{
    public long LongValue => Number<long>(NumberStyles.Integer, "an integer");

    public double DoubleValue => Number<double>(NumberStyles.Float, "a number");

    /// <summary>1, true, t, yes, y and on read as true; 0, false, f, no, n, off and the empty value as false; any case.</summary>
    public bool BooleanValue => StringValue.ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "" or "0" or "false" or "f" or "no" or "n" or "off" => false,
        _ => throw new FormatException($"The remote value '{StringValue}' is not a bool."),
    };

    private T Number<T>(NumberStyles styles, string kind) where T : INumberBase<T>
    {
        if (StringValue.Length == 0) return T.Zero;
        return T.TryParse(StringValue, styles, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The remote value '{StringValue}' is not {kind}.");
    }
}
