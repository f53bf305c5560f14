using System.Globalization;

namespace Vesko.G;

public sealed partial class LevelMapDataConvert
{
    /// <summary>
    /// Reads a level text. Pieces without <see cref="SPACE_CONTENT"/> and unknown kinds are skipped silently;
    /// kinds are compared exactly and nothing is trimmed, so an entry preceded by a line break is skipped too.
    /// A later "time" or "level" entry replaces an earlier one. Empty element content adds an absent (null) record.
    /// </summary>
    /// <exception cref="FormatException">A "time" or "level" entry does not hold a 32-bit whole number, or an
    /// element entry does not hold a JSON object of its record; no part of the level is returned then.</exception>
    public static LevelMapDataConvert FromJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var map = new LevelMapDataConvert();
        var entries = json.Split(SPACE_DATA);
        for (var i = 0; i < entries.Length; i++)
        {
            var parts = entries[i].Split(SPACE_CONTENT);
            if (parts.Length < 2) continue;
            var head = parts[0].Split(SPACE_NAME);
            var key = head.Length >= 2 ? head[1] : string.Empty;
            map.ReadEntry(head[0], key, parts[1], i);
        }
        return map;
    }

    private void ReadEntry(string kind, string key, string content, int entryIndex)
    {
        switch (kind)
        {
            case KindTime: time = ReadWholeNumber(kind, content, entryIndex); break;
            case KindLevel: level = ReadWholeNumber(kind, content, entryIndex); break;
            default:
                foreach (var recordKind in LevelRecordKinds.All)
                {
                    if (recordKind.Kind != kind) continue;
                    recordKind.Read(this, key, content, entryIndex);
                    break;
                }
                break;
        }
    }

    private static int ReadWholeNumber(string kind, string content, int entryIndex)
    {
        if (int.TryParse(content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException($"Level entry {entryIndex} (\"{kind}\") holds \"{content}\", which is not a 32-bit whole number.");
    }
}
