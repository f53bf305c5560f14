/*
 * Pins down what RegularFile agrees to read. It has three outcomes: the whole contents, null when
 * nothing is there, and an IOException when something is there but is no regular file, is over the
 * limit or is held by another. Callers depend on null and the exception staying distinct.
 */
using System.Diagnostics;
using Rivet.Storage;

namespace Rivet.Tests.Storage;

public class RegularFileTests
{
    /// <summary>
    /// OddFiles makes the "too large" file one byte longer than this, hence the 65 in the expected
    /// message.
    /// </summary>
    private const int Limit = 64;

    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a regular file")]
    [InlineData("folder", "it is a folder, not a regular file")]
    [InlineData("link to /dev/zero", "it is a character device, not a regular file")]
    [InlineData("link to /dev/urandom", "it is a character device, not a regular file")]
    [InlineData("too large", "it holds 65 bytes, more than the 64 a file of its kind may hold")]
    public void Anything_but_a_regular_file_within_its_bound_is_refused_at_once_and_left_as_it_is(string kind, string why)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        OddFiles.Make(kind, path, Limit);

        // Opening a pipe that has no writer can block and /dev/zero never ends, so a refusal has
        // to come without waiting on the contents.
        var clock = Stopwatch.StartNew();
        var refusal = Assert.Throws<IOException>(() => RegularFile.ReadAllText(path, Limit));

        Assert.Equal(why, refusal.Message);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"refusing took {clock.Elapsed}");
        // File.Exists is false for a folder, so both checks are needed to cover every kind.
        Assert.True(File.Exists(path) || Directory.Exists(path));
    }

    [Fact]
    public void A_regular_file_or_a_link_to_one_is_read_whole_up_to_its_bound_and_nothing_there_is_null()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // The first three bytes are the UTF-8 byte order mark, which ReadAllText leaves out of its
        // result.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        File.CreateSymbolicLink(folder.File("link.json"), path);
        File.WriteAllBytes(folder.File("full.json"), new byte[Limit]);
        File.WriteAllBytes(folder.File("empty.json"), []);

        Assert.Equal("{}", RegularFile.ReadAllText(path, Limit));
        Assert.Equal("{}", RegularFile.ReadAllText(folder.File("link.json"), Limit));
        // The limit is inclusive: exactly 64 bytes are read.
        Assert.Equal(Limit, RegularFile.ReadAllBytes(folder.File("full.json"), Limit)!.Length);
        // An empty file gives an empty array, not null.
        Assert.Empty(RegularFile.ReadAllBytes(folder.File("empty.json"), Limit)!);
        Assert.Null(RegularFile.ReadAllText(folder.File("absent.json"), Limit));
        // A missing parent folder counts as nothing there, as does the link below whose target is
        // missing.
        Assert.Null(RegularFile.ReadAllText(folder.File("absent/inner.json"), Limit));
        File.CreateSymbolicLink(folder.File("dangling.json"), folder.File("gone.json"));
        Assert.Null(RegularFile.ReadAllText(folder.File("dangling.json"), Limit));
    }

    [Fact]
    public void A_file_another_program_holds_for_itself_is_refused()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "{}");
        // FileShare.None makes the second open fail, and that must surface as an exception, not as
        // the null of an absent file.
        using var held = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(path, Limit));
    }
}
