/*
 * Encodes a texture's CPU-side pixels, four bytes each, into a PNG made of a signature and three
 * chunks: header, one block of image data, end. Both public methods lead to one private writer,
 * which compresses the rows into memory first because a chunk's length precedes its data. The fast
 * path stores rows unfiltered; the compact path tries five filters on each row and keeps the
 * lowest score. Chunks carry a checksum computed from a table built once and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Rivet.Rendering;

/// <summary>Writes a texture's pixels as an RGBA PNG.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Writes quickly and large: for screenshots.</summary>
    public static void Write(Texture texture, Stream output) => Write(texture, output, compact: false);

    /// <summary>Writes slowly and small, each row filtered the way that packs best: for files kept in the repository.
    /// The same pixels always give the same bytes.</summary>
    public static void WriteCompact(Texture texture, Stream output) => Write(texture, output, compact: true);

    private static void Write(Texture texture, Stream output, bool compact)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(output);
        // Checked before the first write, so a texture without CPU pixels leaves the output
        // untouched.
        var pixels = texture.Pixels ?? throw new InvalidOperationException($"The texture '{texture.Name}' has no pixels on the CPU side to write.");
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.Height);
        // Bytes 10 to 12 stay 0, which in PNG means deflate compression, the standard filter set
        // and no interlacing.
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);

        using var compressed = new MemoryStream();
        // This inner block must end before the buffer is read, since disposing the zlib stream
        // writes its last data and checksum; leaveOpen keeps the memory stream usable after that.
        using (var zlib = new ZLibStream(compressed, compact ? CompressionLevel.SmallestSize : CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = texture.Width * 4;
            var filtered = new byte[stride + 1];
            var best = new byte[stride + 1];
            for (var y = 0; y < texture.Height; y++)
            {
                var row = pixels.AsSpan(y * stride, stride);
                if (!compact)
                {
                    zlib.WriteByte(0); // no row filter
                    zlib.Write(row);
                    continue;
                }
                var above = y == 0 ? default : pixels.AsSpan((y - 1) * stride, stride);
                var bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    var score = Filter(filter, row, above, filtered);
                    // A tie keeps the lower filter number, so the choice depends on the pixels
                    // alone.
                    if (score >= bestScore) continue;
                    bestScore = score;
                    (best, filtered) = (filtered, best);
                }
                zlib.Write(best);
            }
        }
        // GetBuffer returns the whole backing array, which can be longer than what was written,
        // hence the slice.
        WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND", []);
    }

    /// <summary>Filters one row into <paramref name="target"/> (filter byte first); the score is the usual
    /// sum of the bytes taken as signed, lower packing better.</summary>
    private static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, byte[] target)
    {
        target[0] = filter;
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            // Neighbours are the same channel one pixel away, four bytes back; those outside the
            // image count as 0.
            var left = i >= 4 ? row[i - 4] : 0;
            var up = above.IsEmpty ? 0 : above[i];
            var upLeft = i >= 4 && !above.IsEmpty ? above[i - 4] : 0;
            var predicted = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => 0,
            };
            // The difference wraps modulo 256 and decoding wraps it back: 5 - 250 gives 11, and
            // 250 + 11 gives 5.
            var value = (byte)(row[i] - predicted);
            target[i + 1] = value;
            // As signed, 255 costs 1, not 255. Widening to int first matters because Math.Abs on
            // an sbyte of -128 throws.
            score += Math.Abs((int)(sbyte)value);
        }
        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b, as decoders
        // expect. For 10, 20, 12 the estimate is 18, the distances are 8, 2, 6, and the result is
        // 20.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. Both inversions sit outside Crc so
        // that one run can continue across the two spans.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
