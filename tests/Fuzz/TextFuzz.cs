using System.Diagnostics;
using System.Text;

namespace ScrewGame.PlayKit;

/// <summary>
/// A seeded, time-bounded fuzz run over a text reader. Each case is one of the sample texts with one to six
/// random edits: a character replaced or inserted (from the format's own marks and a few characters readers
/// trip on: lone surrogates, NUL, a byte-order mark, a right-to-left override), a run of up to eight
/// characters cut, or twenty characters of a sample pasted in. The same seed gives the same cases; a run ends
/// after its case count or its time budget, whichever comes first, so it costs the suite a few seconds.
/// </summary>
public sealed class TextFuzz
{
    private const string Awkward = "\uD800\uDC00\u00E9\0\uFEFF\u202E \n\r\t\\\"";

    private readonly Random _random;
    private readonly IReadOnlyList<string> _samples;
    private readonly string _alphabet;

    /// <param name="seed">The run's seed: a failing case is found again by its number under the same seed.</param>
    /// <param name="samples">Valid texts of the format, each at least twenty characters long.</param>
    /// <param name="marks">The characters that carry the format's structure (brackets, separators, digits...).</param>
    public TextFuzz(int seed, IReadOnlyList<string> samples, string marks)
    {
        if (samples.Count == 0 || samples.Any(s => s.Length < 20)) throw new ArgumentException("Give samples of at least twenty characters.", nameof(samples));
        _random = new Random(seed);
        _samples = samples;
        _alphabet = marks + Awkward;
    }

    /// <summary>Reads every case with <paramref name="read"/>; an exception that <paramref name="refusal"/> does not
    /// take for the reader's own way of refusing a text ends the run with the case's number and text.</summary>
    /// <returns>How many cases were read.</returns>
    /// <exception cref="FuzzCaseFailed">A case failed otherwise.</exception>
    public int Run(Action<string> read, Func<Exception, bool> refusal, int maxCases = 5000, double budgetSeconds = 2)
    {
        var clock = Stopwatch.StartNew();
        var n = 0;
        for (; n < maxCases && clock.Elapsed.TotalSeconds < budgetSeconds; n++)
        {
            var text = Next();
            try
            {
                read(text);
            }
            catch (Exception e) when (!refusal(e))
            {
                throw new FuzzCaseFailed(n, text, e);
            }
            catch
            {
                // The reader refused the text in its own way.
            }
        }
        return n;
    }

    /// <summary>The bytes of a file holding <paramref name="text"/>: UTF-8, but a lone half of a surrogate pair as
    /// its three-byte form, which is no valid UTF-8, so a file reader meets the broken bytes a disk can hold.</summary>
    public static byte[] FileBytes(string text)
    {
        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text.Substring(i++, 2)));
            }
            else if (char.IsSurrogate(c))
            {
                bytes.Add((byte)(0xE0 | (c >> 12)));
                bytes.Add((byte)(0x80 | ((c >> 6) & 0x3F)));
                bytes.Add((byte)(0x80 | (c & 0x3F)));
            }
            else
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(c.ToString()));
            }
        }
        return bytes.ToArray();
    }

    private string Next()
    {
        var sample = _samples[_random.Next(_samples.Count)];
        var text = new StringBuilder(sample);
        var edits = 1 + _random.Next(6);
        for (var e = 0; e < edits; e++)
        {
            var at = _random.Next(text.Length + 1);
            switch (_random.Next(4))
            {
                case 0 when at < text.Length: text[at] = Pick(); break;
                case 1: text.Insert(at, Pick()); break;
                case 2 when at < text.Length: text.Remove(at, Math.Min(1 + _random.Next(8), text.Length - at)); break;
                default:
                    var donor = _samples[_random.Next(_samples.Count)];
                    text.Insert(at, donor.AsSpan(_random.Next(donor.Length - 19), 20));
                    break;
            }
        }
        return text.ToString();
    }

    private char Pick() => _alphabet[_random.Next(_alphabet.Length)];
}
