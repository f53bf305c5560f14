namespace Rivet.Assets;

/// <summary>A text file from the catalogue: a level, a data table, a configuration.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(text);
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }

    public override string ToString() => Name;
}
