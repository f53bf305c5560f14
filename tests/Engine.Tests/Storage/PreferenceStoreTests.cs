/*
 * Tests the preference store through the static Prefs calls, with emphasis on what reaches the
 * disk and what the next run finds there. A run is one HeadlessHost; tests that need two runs give
 * both the same TempFolder and dispose the first host before making the second. Prefs takes no
 * host argument, so a host must exist before it is used. Changes are saved as they are made,
 * through a temporary file that then replaces the store, and the tests break that path at
 * different steps to see what is kept, logged and reported.
 */
using System.Text;
using Rivet.Device;

namespace Rivet.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// Also the stem of the names given to unreadable stores that are set aside, which the tests
    /// find with ".corrupt-*".
    /// </summary>
    private const string StoreFile = "prefs.json";

    [Fact]
    public void Values_set_in_one_run_are_read_back_by_the_next()
    {
        // The texts strain the file format: empty, JSON inside JSON, characters that need
        // escaping, a NUL, several scripts, surrogate pairs, and a leading U+FEFF that must
        // survive as data and not be taken for a byte order mark.
        var texts = new[]
        {
            "", "plain", "{\"Json\":[1,2,{\"x\":\"y\"}]}", "quote \" backslash \\ tab \t newline \n nul \0",
            "Ünïcödé", "日本語のテキスト", "עברית ومرحبا", "emoji 🔩🪛👍🏽", "\uFEFFbom-led", "key=value; other",
        };
        using var folder = new TempFolder();
        using (var first = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            for (var i = 0; i < texts.Length; i++) Prefs.SetString("text" + i, texts[i]);
            Prefs.SetString("ключ 🔑", "unicode key");
            Prefs.SetInt("coins", -2_147_483_648);
            Prefs.SetFloat("volume", 0.1f);
            // The smallest normal float in size, which comes back equal only if enough digits are
            // written.
            Prefs.SetFloat("tiny", -1.17549435E-38f);
            Prefs.SetString("gone", "soon");
            Assert.True(Prefs.DeleteKey("gone"));
        }

        using var second = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
        for (var i = 0; i < texts.Length; i++) Assert.Equal(texts[i], Prefs.GetString("text" + i));
        Assert.Equal("unicode key", Prefs.GetString("ключ 🔑"));
        Assert.Equal(int.MinValue, Prefs.GetInt("coins"));
        Assert.Equal(0.1f, Prefs.GetFloat("volume"));
        Assert.Equal(-1.17549435E-38f, Prefs.GetFloat("tiny"));
        Assert.False(Prefs.HasKey("gone"));
        // The ten texts plus the unicode key, coins, volume and tiny make 14; the deleted key must
        // not be counted.
        Assert.Equal(texts.Length + 4, second.Engine.Preferences.Count);
        Assert.Empty(second.Log);
    }

    [Fact]
    public void Missing_or_unparsable_entries_give_the_defaults()
    {
        using var host = new HeadlessHost();
        Prefs.SetString("words", "twelve");
        Prefs.SetString("number", "12");

        Assert.Equal("", Prefs.GetString("missing"));
        Assert.Equal("fallback", Prefs.GetString("missing", "fallback"));
        // Numbers are parsed from the stored text, so "twelve" gives the caller's default while
        // "12" can be read as an int or a float.
        Assert.Equal(7, Prefs.GetInt("words", 7));
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal(12, Prefs.GetInt("number"));
        Assert.Equal(1.5f, Prefs.GetFloat("words", 1.5f));
        Assert.Equal(12f, Prefs.GetFloat("number"));
        Assert.False(Prefs.DeleteKey("missing"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_contents()
    {
        using var folder = new TempFolder();
        using (var crashed = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            Prefs.SetString("level", "4");
            // The hook runs once the temporary file is written and before it takes the store's
            // place. Its exception passes out through SetString and is not turned into a logged
            // save failure.
            crashed.Engine.Preferences.Disk.BeforeReplace = () => throw new SimulatedCrash();
            Assert.Throws<SimulatedCrash>(() => Prefs.SetString("level", "5"));
            // The new value did reach the temporary file, which proves that the interruption came
            // after the write.
            Assert.Contains("\"5\"", File.ReadAllText(crashed.Engine.Preferences.Disk.TempPath));
        }

        using var next = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
        Assert.Equal("4", Prefs.GetString("level"));
        // The leftover temporary file must be gone in the next run, and its newer value "5" must
        // not be taken up.
        Assert.False(File.Exists(next.Engine.Preferences.Disk.TempPath));
        Prefs.SetString("level", "6");
        Assert.Equal(new[] { StoreFile }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The rows cover text that is not JSON, an empty file, a file cut short, a root that is not an
    /// object, values that are not strings, an empty key and binary bytes. One bad entry is enough
    /// to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"level\":\"4\",\"coins\":")]
    [InlineData("[\"level\",\"4\"]")]
    [InlineData("null")]
    [InlineData("{\"level\":4}")]
    [InlineData("{\"level\":null}")]
    [InlineData("{\"\":\"empty key\"}")]
    [InlineData("\u00FF\u00FE\u0000garbage")]
    public void A_file_in_another_format_is_moved_aside_and_the_game_starts_empty(string contents)
    {
        using var folder = new TempFolder();
        // Latin-1 turns each character up to U+00FF into one byte, so the last row becomes FF FE
        // 00 and then its letters.
        var bytes = Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(folder.File(StoreFile), bytes);

        using (var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            Assert.False(Prefs.HasKey("level"));
            var warning = Assert.Single(host.Log);
            Assert.Equal(LogLevel.Warning, warning.Level);
            // The rejected file is kept byte for byte under another name, and the single warning
            // tells the player where it is.
            var aside = Assert.Single(Directory.GetFiles(folder.Path, StoreFile + ".corrupt-*"));
            Assert.Contains(aside, warning.Message);
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            // Saving works again after the move, so the next run reads a good file and logs
            // nothing.
            Prefs.SetString("level", "1");
        }

        using var next = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
        Assert.Equal("1", Prefs.GetString("level"));
        Assert.Empty(next.Log);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_replace_the_first_one_set_aside()
    {
        using var folder = new TempFolder();
        // Both runs reject their file, usually within one second, so the second name must differ
        // from the first even if the time in it is the same.
        for (var run = 1; run <= 2; run++)
        {
            File.WriteAllText(folder.File(StoreFile), "bad " + run);
            using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
            Assert.Equal(0, host.Engine.Preferences.Count);
        }
        // Directory.GetFiles promises no order, so the contents are sorted before they are
        // compared.
        var asides = Directory.GetFiles(folder.Path, StoreFile + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "bad 1", "bad 2" }, asides);
    }

    [Fact]
    public void A_file_that_is_there_but_cannot_be_read_is_never_written_over()
    {
        using var folder = new TempFolder();
        var progress = Encoding.UTF8.GetBytes("{\"PlayerInfo\":\"{\\\"levelPassed\\\":40}\"}");
        File.WriteAllBytes(folder.File(StoreFile), progress);
        // Another program holding the file open for itself makes every read fail with an I/O error.
        using (new FileStream(folder.File(StoreFile), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // The host is disposed before the lock is released, so the check of the bytes further
            // down covers anything written on closing too.
            using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
            Assert.False(Prefs.HasKey("PlayerInfo"));
            Prefs.SetString("level", "1");
            Prefs.SetString("level", "2");
            // The three changes act on memory only: afterwards "level" is gone for this run, while
            // the file keeps the progress it had.
            Prefs.DeleteAll();

            Assert.Equal("", Prefs.GetString("level"));
            Assert.NotNull(Prefs.ReadProblem);
            // However many changes follow, the failed read is one error line, with the same text
            // as Prefs.ReadProblem.
            var error = Assert.Single(host.Log);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Equal(Prefs.ReadProblem, error.Message);
        }

        Assert.Equal(progress, File.ReadAllBytes(folder.File(StoreFile)));
        // The store was neither set aside nor left with a temporary file beside it, since being
        // unreadable for now does not make it corrupt.
        Assert.Equal(new[] { StoreFile }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        using var next = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
        Assert.True(Prefs.HasKey("PlayerInfo"));
        Assert.Null(Prefs.ReadProblem);
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("folder")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/urandom")]
    public void Something_other_than_a_file_in_place_of_the_store_is_refused_in_one_line_and_never_written_over(string kind)
    {
        // The kinds need mkfifo and the Linux device files.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var path = folder.File(StoreFile);
        OddFiles.Make(kind, path);
        // The reason is taken from RegularFile itself, so the log line can be checked for it
        // without repeating the wording for each kind.
        var why = Assert.Throws<IOException>(() => Rivet.Storage.RegularFile.ReadAllBytes(path, 1)).Message;

        using (var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            Prefs.SetString("level", "3");

            Assert.Equal("3", Prefs.GetString("level"));
            var error = Assert.Single(host.Log);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Equal(Prefs.ReadProblem, error.Message);
            Assert.Contains(path, error.Message);
            Assert.Contains(why, error.Message);
        }

        // The same refusal after the run shows that the same kind of thing is still there.
        Assert.Equal(why, Assert.Throws<IOException>(() => Rivet.Storage.RegularFile.ReadAllBytes(path, 1)).Message);
        // A save that replaced the link with a regular file would leave no LinkTarget, so links
        // must still have one and the other kinds none.
        Assert.Equal(kind.StartsWith("link", StringComparison.Ordinal), new FileInfo(path).LinkTarget is not null);
        // GetFileSystemEntries also lists folders, which the "folder" kind needs; the entry named
        // logs is left out of the comparison.
        Assert.Equal([StoreFile], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Where(n => n != "logs"));
    }

    [Fact]
    public void A_disk_that_refuses_the_save_logs_an_error_and_keeps_the_value_for_the_run()
    {
        using var host = new HeadlessHost();
        // A folder where the temporary file should go makes the first step of every save fail.
        Directory.CreateDirectory(host.Engine.Preferences.Disk.TempPath);

        Prefs.SetString("level", "9");

        Assert.Equal("9", Prefs.GetString("level"));
        Assert.Contains(host.Errors, e => e.Message.Contains("Cannot save the preferences"));
        // No store appears, because the save stopped before anything could replace it.
        Assert.False(File.Exists(host.Engine.Preferences.FilePath));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("/dev/full")]
    public void Saves_that_keep_failing_are_one_error_line_raised_once_and_the_save_that_goes_through_says_so(string refusal)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var host = new HeadlessHost();
        var store = host.Engine.Preferences;
        var raised = new List<string>();
        Prefs.SaveFailed += raised.Add;
        // This save goes through, so there is a good file on disk to compare with once the later
        // ones fail.
        Prefs.SetString("level", "1");

        // A folder where the temporary file goes fails every save; /dev/full is a disk with no room left (a
        // failed save deletes its temporary file, the link with it, so it is laid again before each change).
        foreach (var (key, value) in new[] { ("level", "2"), ("level", "3"), ("coins", "40") })
        {
            // Creating a folder that exists does nothing, but creating a link twice would throw,
            // so only the link is checked for first.
            if (refusal == "folder") Directory.CreateDirectory(store.Disk.TempPath);
            else if (!File.Exists(store.Disk.TempPath)) File.CreateSymbolicLink(store.Disk.TempPath, "/dev/full");
            Prefs.SetString(key, value);
        }

        Assert.Equal("3", Prefs.GetString("level"));
        var error = Assert.Single(host.Errors);
        Assert.StartsWith($"Cannot save the preferences to {store.FilePath}: ", error.Message);
        // Three failed saves raise the event once, with the text that SaveProblem still holds.
        Assert.Equal(Prefs.SaveProblem, Assert.Single(raised));
        Assert.Contains(Prefs.SaveProblem!.TrimEnd('.'), error.Message);
        // The disk keeps the last good save, while memory has already moved on to "3".
        Assert.Equal("{\n  \"level\": \"1\"\n}", File.ReadAllText(store.FilePath).ReplaceLineEndings("\n"));

        // File.Delete accepts a missing file, so it does not matter that the last failed save may
        // have removed the link.
        if (refusal == "folder") Directory.Delete(store.Disk.TempPath);
        else File.Delete(store.Disk.TempPath);
        Prefs.SetString("coins", "41");

        Assert.Null(Prefs.SaveProblem);
        var recovered = Assert.Single(host.Log, e => e.Level == LogLevel.Warning);
        // The count is that of the three changes in the loop; success ends the series and clears
        // SaveProblem.
        Assert.Equal($"The preferences were saved to {store.FilePath} again, after 3 save(s) that failed.", recovered.Message);
        Assert.Contains("\"coins\": \"41\"", File.ReadAllText(store.FilePath));
        // Recovery is told by the warning alone and must not raise SaveFailed again.
        Assert.Single(raised);
    }

    /// <summary>
    /// Besides null and empty keys and null values, the rows hold unpaired surrogates, which have
    /// no valid UTF-8 form and could not be read back unchanged.
    /// </summary>
    public static TheoryData<string?, string?> BadEntries => new()
    {
        { null, "value" },
        { "", "value" },
        { "key", null },
        { "key", "lone \uD83D surrogate" },
        { "lone \uDC00 surrogate", "value" },
    };

    [Theory]
    [MemberData(nameof(BadEntries), DisableDiscoveryEnumeration = true)] // lone surrogates do not survive discovery
    public void Bad_keys_and_values_are_refused_and_nothing_is_written(string? key, string? value)
    {
        using var host = new HeadlessHost();
        // ThrowsAny also accepts derived types such as ArgumentNullException, so the rows may fail
        // with different ones.
        Assert.ThrowsAny<ArgumentException>(() => Prefs.SetString(key!, value!));
        Assert.False(File.Exists(Path.Combine(host.DataFolder, StoreFile)));
    }

    [Theory]
    [InlineData("/home/p/.data", "/home/p/.data/com.studio.game")]
    [InlineData("relative/data", "/home/p/.local/share/com.studio.game")]
    [InlineData("", "/home/p/.local/share/com.studio.game")]
    [InlineData(null, "/home/p/.local/share/com.studio.game")]
    public void The_default_data_folder_follows_the_xdg_rules(string? xdgDataHome, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The environment is passed in as a function, so the test leaves the process's variables
        // alone. Only an absolute path is taken; a relative, empty or unset one falls back to
        // .local/share under the home folder.
        Assert.Equal(expected, Rivet.Storage.DataFolders.Default("com.studio.game", name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/p"));
    }

    /// <summary>
    /// A type of its own, so Assert.Throws, which wants the exact type, cannot mistake a real I/O
    /// error for the staged one.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
