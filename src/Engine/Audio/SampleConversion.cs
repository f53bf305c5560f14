namespace Rivet.Audio;

/// <summary>Turns the sample formats that sound files hold into the 16-bit samples clips keep.</summary>
internal static class SampleConversion
{
    /// <summary>Floats from -1 to 1 to 16-bit; what lies beyond full scale is clipped rather than wrapped.</summary>
    public static void FloatToPcm16(ReadOnlySpan<float> source, Span<short> destination)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var value = source[i];
            destination[i] = float.IsNaN(value) ? (short)0 : (short)MathF.Round(Math.Clamp(value, -1f, 1f) * short.MaxValue);
        }
    }

    /// <summary>Unsigned 8-bit (silence at 128) to 16-bit.</summary>
    public static void Unsigned8ToPcm16(ReadOnlySpan<byte> source, Span<short> destination)
    {
        for (var i = 0; i < source.Length; i++) destination[i] = (short)((source[i] - 128) << 8);
    }
}
