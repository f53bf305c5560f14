/*
 * Times two separate things against state that the setup makes once: asking the catalogue again
 * for a registered text asset, and decoding a PNG held in memory. The PNG is built by hand, with
 * BoardPng compressing the pixel rows and WriteChunk framing each part with its length and
 * checksum, so the decoder's input needs no image file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using Rivet.Assets;
using Rivet.Hosting;
using Rivet.Rendering;

namespace Rivet.Benchmarks.Assets;

/// <summary>A load of an asset already kept (every popup reopen and effect spawn asks again), and a PNG decode.</summary>
[MemoryDiagnoser]
public class AssetCatalogueBenchmarks
{
    private HeadlessHost _host = null!;
    private AssetCatalogue _catalogue = null!;
    private byte[] _png = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ResetStaticState = false });
        _catalogue = _host.Engine.Assets;
        _catalogue.RegisterFactory("Plate", () => new TextAsset("Plate", "kept"));
        var first = _catalogue.LoadAsync<TextAsset>("Plate");
        // Steps the host until the first load has completed, so LoadKeptAsset measures repeat
        // requests only.
        _host.StepUntil(() => first.IsCompleted);
        _png = BoardPng(256);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public Task<TextAsset?> LoadKeptAsset() => _catalogue.LoadAsync<TextAsset>("Plate");

    [Benchmark]
    public Texture DecodePng256() => PngDecoder.Decode("board", new MemoryStream(_png));

    /// <summary>An RGBA image with gradients, a grid and a round cut-out, so it compresses like drawn art.</summary>
    private static byte[] BoardPng(int size)
    {
        using var raw = new MemoryStream();
        // The inner block closes the compressor before raw is read below; until then the end of
        // the zlib data may still be unwritten.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < size; y++)
            {
                // Each PNG row starts with a filter byte; 0 means the pixels follow unfiltered.
                zlib.WriteByte(0);
                for (var x = 0; x < size; x++)
                {
                    var grid = x % 32 == 0 || y % 32 == 0 ? 40 : 0;
                    // For size 256 the limit is 13107, a radius of about 114 pixels; pixels
                    // outside it get alpha 0.
                    var inside = (x - size / 2) * (x - size / 2) + (y - size / 2) * (y - size / 2) < size * size / 5;
                    // The byte casts wrap: x = 224 on a grid line gives 264, stored as 8.
                    zlib.Write([(byte)(x + grid), (byte)(y * 2), (byte)((x ^ y) + grid), inside ? (byte)255 : (byte)0]);
                }
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", raw.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        // The checksum covers type and data, while the length counts the data alone, so IEND has
        // length 0 but still a checksum.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        png.Write(word);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // Works bit by bit from the lowest, hence the reversed form of the CRC-32 polynomial.
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
