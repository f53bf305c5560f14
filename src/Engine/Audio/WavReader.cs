/*
 * Parses a WAV file held in memory and converts its samples to the 16-bit form clips keep. Read
 * checks the RIFF header, then walks the chunks in file order: ReadFormat turns "fmt " into a
 * Format, and the first "data" chunk goes with it to Decode, which ends the walk. The format must
 * therefore come before the data, and chunks after the data are not looked at. Input refused along
 * the way is reported through Malformed as an InvalidDataException naming the clip.
 */
using System.Buffers.Binary;
using System.Text;

namespace Rivet.Audio;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8 or 16 bits and 32-bit float, mono or stereo, in the plain or the
/// extensible format header. Chunks other than "fmt " and "data" are skipped. The RIFF size field is not
/// trusted (many tools leave it wrong); the chunks themselves are, and a chunk that runs past the end of the
/// file is an error rather than a clip that silently ends early.
/// </summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;
    private const int RiffHeaderSize = 12;
    /// <summary>
    /// Four bytes of id followed by a four-byte little-endian body size.
    /// </summary>
    private const int ChunkHeaderSize = 8;
    private const int MinFormatChunkSize = 16;
    private const int ExtensibleFormatChunkSize = 40;

    /// <summary>True when <paramref name="header"/> starts like a WAV file.</summary>
    public static bool LooksLikeWav(ReadOnlySpan<byte> header) =>
        header.Length >= RiffHeaderSize && header[..4].SequenceEqual("RIFF"u8) && header[8..12].SequenceEqual("WAVE"u8);

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        // Comes first because the slices below reach up to byte 12 and would throw a range
        // exception on a shorter file.
        if (file.Length < RiffHeaderSize) throw Malformed(name, $"it is {file.Length} bytes long, shorter than a RIFF header");
        if (!file[..4].SequenceEqual("RIFF"u8)) throw Malformed(name, $"it starts with \"{Printable(file[..4])}\" instead of \"RIFF\"");
        if (!file[8..12].SequenceEqual("WAVE"u8)) throw Malformed(name, $"it is a RIFF file of type \"{Printable(file[8..12])}\", not \"WAVE\"");

        // Stays null until a "fmt " chunk is read, which lets the errors below tell a missing
        // format from missing data. A second "fmt " before the data replaces the first.
        Format? format = null;
        var offset = RiffHeaderSize;
        // An odd-sized last chunk without its pad byte moves the offset one past the end, so the
        // test is "less than" and the walk still ends normally.
        while (offset < file.Length)
        {
            if (file.Length - offset < ChunkHeaderSize) throw Malformed(name, $"it is cut short inside a chunk header at byte {offset}");
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var bodyStart = offset + ChunkHeaderSize;
            var available = file.Length - bodyStart;
            // The unsigned size and the signed remainder are compared as long, so a declared size
            // above int.MaxValue is caught here too. Past this check the size fits an int, which
            // the casts below rely on.
            if (size > available)
                throw Malformed(name, $"it is cut short: its \"{Printable(id)}\" chunk declares {size} bytes but only {available} follow");
            // A view into the file's bytes, not a copy.
            var body = file.Slice(bodyStart, (int)size);

            if (id.SequenceEqual("fmt "u8)) format = ReadFormat(name, body);
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null) throw Malformed(name, "its \"data\" chunk comes before any \"fmt \" chunk");
                return Decode(name, format.Value, body);
            }

            // Chunks are padded to an even length; the pad byte is not counted in the size.
            offset = bodyStart + (int)size + (int)(size & 1);
        }
        throw Malformed(name, format is null ? "it has no \"fmt \" chunk" : "it has no \"data\" chunk");
    }

    /// <summary>
    /// Reads the fields at their fixed offsets and reduces them to one of the supported encodings.
    /// Fields that are not needed, such as the byte rate at offset 8, are passed over.
    /// </summary>
    private static Format ReadFormat(string name, ReadOnlySpan<byte> body)
    {
        if (body.Length < MinFormatChunkSize) throw Malformed(name, $"its \"fmt \" chunk is {body.Length} bytes, fewer than the {MinFormatChunkSize} it needs");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);

        if (tag == FormatExtensible)
        {
            // The sub-format read below starts at byte 24, beyond the 16 bytes checked so far.
            if (body.Length < ExtensibleFormatChunkSize) throw Malformed(name, $"its extensible \"fmt \" chunk is {body.Length} bytes, fewer than the {ExtensibleFormatChunkSize} it needs");
            // The first two bytes of the sub-format GUID are the plain format tag.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        }

        // The exact pairs come first; the arms that match only the tag then catch unsupported
        // depths, so 24-bit PCM is reported by its bit depth and not as an unknown format.
        var encoding = (tag, bits) switch
        {
            (FormatPcm, 8) => SampleEncoding.Unsigned8,
            (FormatPcm, 16) => SampleEncoding.Signed16,
            (FormatFloat, 32) => SampleEncoding.Float32,
            (FormatPcm, _) => throw Malformed(name, $"it holds {bits}-bit integer samples; only 8 and 16 bits are read"),
            (FormatFloat, _) => throw Malformed(name, $"it holds {bits}-bit float samples; only 32 bits are read"),
            _ => throw Malformed(name, $"its sample format {tag} is neither integer PCM (1) nor float (3)"),
        };
        // Decode splits the data by this value, so it has to agree with the other fields: 16-bit
        // stereo must declare 2 * 16 / 8 = 4 bytes.
        if (blockAlign != channels * bits / 8) throw Malformed(name, $"its frames are declared {blockAlign} bytes, but {channels} channels of {bits} bits take {channels * bits / 8}");
        // The rate is capped before the cast because a value such as 3,000,000,000 would turn
        // negative as an int. Decode has the rate checked afterwards.
        return new Format(encoding, channels, (int)Math.Min(sampleRate, int.MaxValue), blockAlign);
    }

    /// <summary>
    /// Converts the data to interleaved 16-bit samples, channel order unchanged, and builds the
    /// clip.
    /// </summary>
    private static AudioClip Decode(string name, Format format, ReadOnlySpan<byte> data)
    {
        // With 4-byte frames, 10 bytes leave a remainder of 2 and are refused, so no clip ends in
        // the middle of a frame.
        if (data.Length % format.BlockAlign != 0)
            throw Malformed(name, $"its \"data\" chunk of {data.Length} bytes is not a whole number of {format.BlockAlign}-byte frames");
        short[] samples;
        switch (format.Encoding)
        {
            case SampleEncoding.Unsigned8:
                samples = new short[data.Length];
                SampleConversion.Unsigned8ToPcm16(data, samples);
                break;
            case SampleEncoding.Signed16:
                samples = new short[data.Length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
                break;
            // Float32, the one encoding left. The bytes are first read as little-endian floats,
            // because the shared conversion, which clips values beyond full scale and turns NaN
            // into 0, takes floats.
            default:
                var floats = new float[data.Length / 4];
                for (var i = 0; i < floats.Length; i++) floats[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
                samples = new short[floats.Length];
                SampleConversion.FloatToPcm16(floats, samples);
                break;
        }
        // The length counts samples over all channels, not frames. This runs before the clip is
        // built so that a problem is reported with the file's name.
        var problem = AudioClip.FindProblem(samples.Length, format.Channels, format.SampleRate);
        if (problem is not null) throw Malformed(name, problem);
        return AudioClip.FromPcm16(name, samples, format.Channels, format.SampleRate);
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which also works inside switch arms. The
    /// reason is a clause without a final period, since the message adds it.
    /// </summary>
    private static InvalidDataException Malformed(string name, string reason) => new($"The WAV file '{name}' cannot be read: {reason}.");

    /// <summary>
    /// Bytes outside printable ASCII become '?', so a damaged id cannot put control characters into
    /// an error message.
    /// </summary>
    private static string Printable(ReadOnlySpan<byte> id)
    {
        var text = new StringBuilder(id.Length);
        foreach (var b in id) text.Append(b is >= 32 and < 127 ? (char)b : '?');
        return text.ToString();
    }

    private enum SampleEncoding
    {
        Unsigned8,
        Signed16,
        Float32,
    }

    /// <summary>
    /// What Decode needs from the "fmt " chunk. BlockAlign is the size in bytes of one frame,
    /// meaning one sample for each channel.
    /// </summary>
    private readonly record struct Format(SampleEncoding Encoding, int Channels, int SampleRate, int BlockAlign);
}
