namespace SoundSynth.Filters;

/// <summary>Runs a processor over a whole buffer.</summary>
public static class Processing
{
    /// <summary>Processes <paramref name="samples"/> in place, from the processor's current state.</summary>
    public static void Apply(Span<float> samples, ISampleProcessor processor)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = processor.Process(samples[i]);
    }

    /// <summary>
    /// Processes a loop as if it had been playing forever: one pass fills the filter's memory and echo line
    /// with the loop's own end, the second pass is kept. The result joins its own start without a seam, and
    /// echoes of the last bars sound over the first ones as they do when the loop repeats.
    /// </summary>
    public static void ApplyToLoop(float[] loop, ISampleProcessor processor)
    {
        ArgumentNullException.ThrowIfNull(loop);
        foreach (var sample in loop) processor.Process(sample);
        Apply(loop, processor);
    }
}
