/*
 * Takes each recipe in turn through rendering, writing and measuring, so an exception partway
 * leaves the earlier clips on disk and returns no list.
 */
using System.Globalization;
using SoundSynth.Recipes;

namespace SoundSynth.Output;

/// <summary>Renders every recipe of the bank into a folder as "&lt;name&gt;.wav" and reports each file's levels.</summary>
public static class SoundExporter
{
    /// <returns>The paths written, in the bank's order.</returns>
    public static IReadOnlyList<string> WriteAll(string folder, IReadOnlyList<IClipRecipe> recipes, TextWriter report)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(recipes);
        ArgumentNullException.ThrowIfNull(report);

        // Creates missing parent folders too, and does nothing if the folder exists.
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var recipe in recipes)
        {
            var clip = recipe.Render();
            // The file is named after the rendered clip, so clip names must be unique and valid in
            // file names.
            var path = Path.Combine(folder, clip.Name + ".wav");
            WavWriter.Write(path, clip);
            written.Add(path);
            // Invariant culture keeps the decimal point on every machine; a silent clip's -200.0
            // just fills its six-character column.
            report.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{clip.Name + ".wav",-18} {clip.DurationSeconds,6:0.000} s  peak {Loudness.PeakDb(clip.Samples),6:0.0} dBFS  " +
                $"RMS {Loudness.RmsDb(clip.Samples),6:0.0} dBFS  perceived {Loudness.PerceivedDb(clip.Samples, clip.SampleRate),6:0.0} dBFS"));
        }
        return written;
    }
}
