using System.Globalization;
using Rivet.Assets;

namespace ScrewGame.Content.Levels;

/// <summary>
/// The level texts a run can load, by catalogue key ("data_3", "data_e_2", "data_b_4"): the shipped files
/// under Levels/ by default. The level counts of the data root are counted from it when the root loads, so
/// they always match the texts that are there.
/// </summary>
public sealed class LevelShelf
{
    private const string Folder = "Levels";
    private const string Extension = ".json";

    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private AssetCatalogue? _catalogue;

    /// <summary>The shipped level files.</summary>
    public static LevelShelf Shipped()
    {
        var shelf = new LevelShelf();
        foreach (var path in ContentFiles.List(Folder, Extension))
            shelf.Put(Path.GetFileNameWithoutExtension(path), ContentFiles.ReadText(path));
        return shelf;
    }

    /// <summary>A normal track of the given texts, level 1 first.</summary>
    public static LevelShelf Of(IReadOnlyList<string> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var shelf = new LevelShelf();
        for (var i = 0; i < levels.Count; i++) shelf.Put("data_" + (i + 1).ToString(CultureInfo.InvariantCulture), levels[i]);
        return shelf;
    }

    public IReadOnlyCollection<string> Keys => _texts.Keys;

    /// <summary>The largest number of a normal level ("data_N").</summary>
    public int LevelCount => Numbers("data_").DefaultIfEmpty().Max();

    /// <summary>The largest number of an event level ("data_e_N").</summary>
    public int EventLevelCount => Numbers("data_e_").DefaultIfEmpty().Max();

    /// <summary>The normal levels that have a boss version ("data_b_N"), lowest first.</summary>
    public IReadOnlyList<int> BossLevels => Numbers("data_b_").Order().ToList();

    public string? Text(string key) => _texts.GetValueOrDefault(key);

    /// <summary>Puts <paramref name="text"/> under <paramref name="key"/>, replacing what was there; a run that
    /// already loaded the old text loads the new one next time.</summary>
    public void Put(string key, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(text);
        var known = _texts.ContainsKey(key);
        _texts[key] = text;
        if (_catalogue is null) return;
        if (known) _catalogue.Release(key);
        else RegisterKey(key);
    }

    internal void Register(AssetCatalogue catalogue)
    {
        if (_catalogue is not null) throw new InvalidOperationException("A level shelf serves one run.");
        _catalogue = catalogue;
        foreach (var key in _texts.Keys) RegisterKey(key);
    }

    private void RegisterKey(string key) => _catalogue!.RegisterFactory(key, () => new TextAsset(key, _texts[key]));

    /// <summary>The numbers of the keys "prefix + N"; keys of other tracks ("data_e_3" under "data_") are not numbers.</summary>
    private IEnumerable<int> Numbers(string prefix)
    {
        foreach (var key in _texts.Keys)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) yield return n;
        }
    }
}
