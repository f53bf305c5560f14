using FontStashSharp;

namespace Rivet.UI.Text;

/// <summary>
/// The UI's fonts: DejaVu Sans, regular and bold, read from the machine's font folders (Debian's package
/// fonts-dejavu-core) and kept as one font system per weight; the font of each pixel size is made once.
/// Measuring needs no GPU; the desktop host draws the same font objects.
/// </summary>
public sealed class UIFonts : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly IReadOnlyList<string> _folders;
    private readonly Dictionary<int, SpriteFontBase> _regularSizes = new();
    private readonly Dictionary<int, SpriteFontBase> _boldSizes = new();
    private FontSystem? _regular;
    private FontSystem? _bold;

    /// <summary>Looks for the font files in <paramref name="folders"/>, in order.</summary>
    public UIFonts(IReadOnlyList<string> folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        _folders = folders;
    }

    /// <summary>Where the fonts are looked for by default: the program's own Fonts folder, then the system's.</summary>
    public static IReadOnlyList<string> DefaultFolders { get; } =
    [
        Path.Combine(AppContext.BaseDirectory, "Fonts"),
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
    ];

    /// <summary>The font of a size in pixels (at least 1).</summary>
    /// <exception cref="FileNotFoundException">When no DejaVu Sans file is found.</exception>
    public SpriteFontBase Get(int pixelSize, bool bold = false)
    {
        pixelSize = Math.Max(1, pixelSize);
        var sizes = bold ? _boldSizes : _regularSizes;
        if (sizes.TryGetValue(pixelSize, out var font)) return font;
        var system = bold ? _bold ??= LoadBold() : _regular ??= Load(RegularFile) ?? throw Missing();
        font = system.GetFont(pixelSize);
        sizes.Add(pixelSize, font);
        return font;
    }

    public void Dispose()
    {
        _regular?.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold?.Dispose();
    }

    // A machine with only the regular weight still shows bold labels, in the regular weight.
    private FontSystem LoadBold() => Load(BoldFile) ?? (_regular ??= Load(RegularFile) ?? throw Missing());

    private FontSystem? Load(string file)
    {
        foreach (var folder in _folders)
        {
            if (Storage.RegularFile.ReadAllBytes(Path.Combine(folder, file), Storage.RegularFile.FontLimit) is not { } font) continue;
            var system = new FontSystem();
            system.AddFont(font);
            return system;
        }
        return null;
    }

    private FileNotFoundException Missing() => new(
        $"No UI font: {RegularFile} is in none of {string.Join(", ", _folders)}. Install the Debian package fonts-dejavu-core (apt-get install -y fonts-dejavu-core).",
        RegularFile);
}
