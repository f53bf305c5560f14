using System.Globalization;

namespace ScrewGame.Services.Firebase;

/// <summary>One parameter of an analytics event: a name with a text, an integer or a floating-point value.</summary>
public sealed class Parameter
{
    public Parameter(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        Name = name;
        Value = value;
    }

    public Parameter(string name, long value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Value = value;
    }

    public Parameter(string name, double value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, a <see cref="long"/> or a <see cref="double"/>.</summary>
    public object Value { get; }

    /// <summary>The value as the invariant culture writes it.</summary>
    public string Text => Value switch
    {
        string text => text,
        long integer => integer.ToString(CultureInfo.InvariantCulture),
        _ => ((double)Value).ToString("R", CultureInfo.InvariantCulture),
    };

    /// <summary>name="text" for a text, name=number for a number.</summary>
    public override string ToString() => Value is string text ? $"{Name}=\"{text}\"" : $"{Name}={Text}";
}
