using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Rivet.Storage;

/// <summary>
/// Reads the files a person may put in the data folder (the preference store, the service settings) and the
/// other files the game reads from disk. Only a regular file is read: it is opened so that a named pipe in its
/// place cannot hold the game up, and read only up to a bound that fits its kind, so that a link to an endless
/// device or a huge file is refused rather than read into memory.
/// </summary>
public static class RegularFile
{
    /// <summary>Bound of the preference store: far above any real progress (a few kilobytes).</summary>
    public const int StoreLimit = 16 * 1024 * 1024;

    /// <summary>Bound of a settings file: far above any real settings (a few hundred bytes).</summary>
    public const int SettingsLimit = 1024 * 1024;

    /// <summary>Bound of a font file: far above any real font.</summary>
    public const int FontLimit = 64 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The bytes of the file at <paramref name="path"/>, or null when there is nothing there.</summary>
    /// <exception cref="IOException">When what is there is not a regular file, holds more than
    /// <paramref name="limit"/> bytes or cannot be read; the message says why.</exception>
    public static byte[]? ReadAllBytes(string path, int limit)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(limit);
        using var handle = OperatingSystem.IsLinux() ? LinuxFile.Open(path) : OpenManaged(path);
        if (handle is null) return null;
        return ReadBounded(handle, limit);
    }

    /// <summary>The text of the file at <paramref name="path"/> (UTF-8, or as its byte order mark says), or null
    /// when there is nothing there.</summary>
    /// <exception cref="IOException">As <see cref="ReadAllBytes"/>.</exception>
    public static string? ReadAllText(string path, int limit)
    {
        var bytes = ReadAllBytes(path, limit);
        if (bytes is null) return null;
        using var reader = new StreamReader(new MemoryStream(bytes), Utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static byte[] ReadBounded(SafeFileHandle handle, int limit)
    {
        var length = RandomAccess.GetLength(handle);
        if (length > limit) throw TooLarge(length.ToString(System.Globalization.CultureInfo.InvariantCulture), limit);
        // The file may grow while it is read: one byte past the bound shows it.
        var buffer = new byte[Math.Min((long)limit + 1, Math.Max(length, 4096))];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > limit) throw TooLarge("more", limit);
                Array.Resize(ref buffer, (int)Math.Min((long)limit + 1, buffer.Length * 2L));
            }
            var read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0) break;
            total += read;
        }
        if (total > limit) throw TooLarge("more", limit);
        Array.Resize(ref buffer, total);
        return buffer;
    }

    private static IOException TooLarge(string size, int limit) => new($"it holds {size} bytes, more than the {limit} a file of its kind may hold");

    // Elsewhere than Linux there are no named pipes among ordinary paths to guard against; directories are refused.
    private static SafeFileHandle? OpenManaged(string path)
    {
        if (Directory.Exists(path)) throw NotRegular("a folder");
        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    private static IOException NotRegular(string kind) => new($"it is {kind}, not a regular file");

    /// <summary>The Linux calls: open without waiting for a writer, then look at what was opened.</summary>
    private static class LinuxFile
    {
        private const int ReadOnly = 0;
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;
        private const int EmptyPath = 0x1000;
        private const uint WantType = 0x1;
        private const int NoEntry = 2;
        private const int NotFolder = 20;
        private const int ModeOffset = 28;
        private const int TypeMask = 0xF000;
        private const int SharedLock = 1;
        private const int NoWait = 4;

        public static SafeFileHandle? Open(string path)
        {
            var descriptor = open(path, ReadOnly | NonBlocking | CloseOnExec);
            if (descriptor < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error is NoEntry or NotFolder) return null;
                throw new IOException($"it cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
            }
            var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            try
            {
                var kind = Kind(descriptor);
                if (kind is not null) throw NotRegular(kind);
                // The lock .NET takes on every file it opens: a program that holds the file for itself keeps it.
                if (flock(descriptor, SharedLock | NoWait) != 0)
                    throw new IOException($"it is held by another program ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");
                return handle;
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        /// <summary>What the open file is when it is not a regular file; null when it is one.</summary>
        private static string? Kind(int descriptor)
        {
            var status = new byte[256];
            if (statx(descriptor, string.Empty, EmptyPath, WantType, status) != 0)
                throw new IOException($"it cannot be examined ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");
            return (BitConverter.ToUInt16(status, ModeOffset) & TypeMask) switch
            {
                0x8000 => null,
                0x4000 => "a folder",
                0x1000 => "a named pipe",
                0x2000 => "a character device",
                0x6000 => "a block device",
                0xC000 => "a socket",
                _ => "something other than a file",
            };
        }

        [DllImport("libc.so.6", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc.so.6", SetLastError = true)]
        private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

        [DllImport("libc.so.6", SetLastError = true)]
        private static extern int flock(int descriptor, int operation);
    }
}
