using System.Text;

namespace ScrewGame.PlayKit;

/// <summary>A fuzz case that a reader failed on otherwise than by refusing it; keep it as a regression case.</summary>
public sealed class FuzzCaseFailed(int number, string text, Exception failure)
    : Exception($"Case {number} failed with {failure.GetType().Name} ({failure.Message}) for the text: {Escape(text)}", failure)
{
    /// <summary>The text as a C# literal's content, so it can be pasted into a regression case.</summary>
    private static string Escape(string text)
    {
        var b = new StringBuilder();
        foreach (var c in text)
        {
            b.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                < ' ' or > '~' => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        return b.ToString();
    }
}
