/*
 * Builds WAV files in memory as byte arrays, so the reader tests need no files on disk. The sample
 * methods encode their values little-endian and pass them with a format body to Build, which wraps
 * both as chunks and joins them through Riff. Format, Chunk and Riff can also be called directly
 * to leave out, reorder or falsify parts, and nothing here checks that the pieces agree.
 */
using System.Buffers.Binary;
using System.Text;

namespace Rivet.Tests.Audio;

/// <summary>Writes small WAV files for the reader tests, including the malformed ones.</summary>
internal static class WavFile
{
    /// <summary>
    /// Sample format tags of the WAV "fmt " chunk: 1 for integer samples, 3 for IEEE float.
    /// </summary>
    public const ushort Pcm = 1;
    public const ushort Float = 3;

    public static byte[] Pcm16(int channels, int sampleRate, params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        return Build(Format(Pcm, channels, sampleRate, 16), data);
    }

    public static byte[] Pcm8(int channels, int sampleRate, params byte[] samples) => Build(Format(Pcm, channels, sampleRate, 8), samples);

    public static byte[] Float32(int channels, int sampleRate, params float[] samples) => Build(Format(Float, channels, sampleRate, 32), FloatData(samples));

    /// <summary>A float file in the extensible header that tools use for anything beyond plain 16-bit.</summary>
    public static byte[] ExtensibleFloat32(int channels, int sampleRate, params float[] samples)
    {
        // 40 bytes are the plain 16, a 2-byte extension size and the 22-byte extension.
        var format = new byte[40];
        Format(0xFFFE, channels, sampleRate, 32).CopyTo(format, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(18), 32);
        // The main tag 0xFFFE only says "extensible"; the real format is in the first two bytes of
        // the sub-format field at offset 24. The channel mask at offset 20 stays zero.
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(24), Float);
        return Build(format, FloatData(samples));
    }

    /// <summary>A plain 16-byte "fmt " body.</summary>
    public static byte[] Format(ushort tag, int channels, int sampleRate, int bits, int? blockAlign = null)
    {
        var body = new byte[16];
        // Bytes per frame: 2 channels of 16 bits give 4. A test can pass blockAlign to declare a
        // false size, which the byte rate below then follows. With 4-bit mono the integer division
        // gives 0.
        var align = blockAlign ?? channels * bits / 8;
        BinaryPrimitives.WriteUInt16LittleEndian(body, tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), sampleRate * align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        return body;
    }

    public static byte[] Build(byte[] format, byte[] data) => Riff(Chunk("fmt ", format), Chunk("data", data));

    /// <summary>A RIFF WAVE file of the given chunks, in order.</summary>
    public static byte[] Riff(params byte[][] chunks)
    {
        using var file = new MemoryStream();
        file.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes, the id and the size itself, but counts
        // "WAVE". With no chunks it is 4 in a 12-byte file.
        file.Write(BitConverter.GetBytes(4 + chunks.Sum(c => c.Length)));
        file.Write("WAVE"u8);
        foreach (var chunk in chunks) file.Write(chunk);
        return file.ToArray();
    }

    /// <summary>A chunk with its header and, for an odd size, the pad byte.</summary>
    public static byte[] Chunk(string id, byte[] body)
    {
        // Chunks start at even offsets, so a 3-byte body takes 8 + 3 + 1 = 12 bytes. The size
        // field still says 3, and a reader has to skip the pad by itself. The id must be four
        // ASCII characters to fill its field.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    private static byte[] FloatData(float[] samples)
    {
        var data = new byte[samples.Length * 4];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(i * 4), samples[i]);
        return data;
    }
}
