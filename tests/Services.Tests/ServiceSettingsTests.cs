/*
 * Checks how ServiceSettings chooses the AppsFlyer key and the store host from an environment
 * lookup, a JSON settings file and a default, and how Secrets.Mask hides a secret. Each settings
 * test starts a headless host and passes a lambda in place of the process environment, and a case
 * with a file writes it before the first property is read. Results are judged twice, by the value
 * returned and by host.Errors, because an unusable setting is reported there as a line and not
 * thrown.
 */
using Rivet.Hosting;

namespace ScrewGame.Services.Tests;

public class ServiceSettingsTests
{
    private const string FileKey = "FileKey0123456789abcde";
    private const string EnvironmentKey = "EnvKey0123456789abcdef";

    /// <summary>
    /// The path comes from the settings object, so the object has to exist before its file does.
    /// That order works because the file's content still counts when it is written after the
    /// constructor has run.
    /// </summary>
    private static ServiceSettings SettingsWith(HeadlessHost host, string? environmentKey, string? fileText)
    {
        // The lookup answers for the key's variable alone; a read of the store host through these
        // settings would find its variable unset.
        var settings = new ServiceSettings(host.Engine, name => name == ServiceSettings.DevKeyVariable ? environmentKey : null);
        if (fileText is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(settings.FilePath)!);
            File.WriteAllText(settings.FilePath, fileText);
        }
        return settings;
    }

    /// <summary>
    /// An environment value of blanks counts as unset, so the second case falls through to the
    /// file, whose text is trimmed of its outer spaces. With neither source the key is null, and a
    /// missing file adds no error line.
    /// </summary>
    [Theory]
    [InlineData(EnvironmentKey, "{ \"appsFlyerDevKey\": \"" + FileKey + "\" }", EnvironmentKey)]
    [InlineData("  ", "{ \"appsFlyerDevKey\": \" " + FileKey + " \" }", FileKey)]
    [InlineData(null, null, null)]
    public void The_key_comes_from_the_environment_then_from_the_settings_file(string? environmentKey, string? fileText, string? expected)
    {
        using var host = TestHosts.New();

        Assert.Equal(expected, SettingsWith(host, environmentKey, fileText).AppsFlyerDevKey);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Well-formed JSON of the wrong shape, a number for the key or an array at the root, gets a
    /// different message from text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("{ \"appsFlyerDevKey\": 12 }", "has no text")]
    [InlineData("[1, 2]", "has no text")]
    [InlineData("{ broken", "cannot be read")]
    public void A_settings_file_without_a_usable_key_is_an_error_line_and_no_key(string fileText, string error)
    {
        using var host = TestHosts.New();

        Assert.Null(SettingsWith(host, null, fileText).AppsFlyerDevKey);
        Assert.Contains(host.Errors, e => e.Message.Contains(error));
    }

    [Fact]
    public void A_key_set_in_code_wins_without_the_file_being_read()
    {
        using var host = TestHosts.New();
        // The broken file is the probe: parsing it would add a "cannot be read" line, so an empty
        // error list shows that the assigned key was returned without it.
        var settings = SettingsWith(host, null, "{ broken");

        settings.AppsFlyerDevKey = EnvironmentKey;

        Assert.Equal(EnvironmentKey, settings.AppsFlyerDevKey);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The fourth case has a file that lacks storeHost, which gives the default silently. The last
    /// two supply a value that is no host name, which gives the same default but with an error
    /// line.
    /// </summary>
    [Theory]
    [InlineData(null, null, ServiceSettings.DefaultStoreHost, false)]
    [InlineData("store.example.org", "{ \"storeHost\": \"file.example.org\" }", "store.example.org", false)]
    [InlineData(null, "{ \"storeHost\": \" file.example.org \" }", "file.example.org", false)]
    [InlineData(null, "{ \"appsFlyerDevKey\": \"" + FileKey + "\" }", ServiceSettings.DefaultStoreHost, false)]
    [InlineData("evil.example.org/phish?x=", null, ServiceSettings.DefaultStoreHost, true)]
    [InlineData(null, "{ \"storeHost\": \"javascript:alert(1)\" }", ServiceSettings.DefaultStoreHost, true)]
    public void The_store_host_comes_from_the_environment_then_the_file_and_must_be_a_plain_host_name(string? environmentHost, string? fileText, string expected, bool refused)
    {
        using var host = TestHosts.New();
        var settings = new ServiceSettings(host.Engine, name => name == ServiceSettings.StoreHostVariable ? environmentHost : null);
        if (fileText is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(settings.FilePath)!);
            File.WriteAllText(settings.FilePath, fileText);
        }

        Assert.Equal(expected, settings.StoreHost);
        Assert.Equal(refused, host.Errors.Any(e => e.Message.Contains("not a host name")));
    }

    /// <summary>
    /// The first eight hosts hold non-ASCII characters that can pass for a dot, a slash or a
    /// letter, or that do not show at all. The rest break the label rules in plain ASCII: empty
    /// labels, an underscore, and a first label of 64 characters, one over the limit.
    /// </summary>
    [Theory]
    [InlineData("play.google.com\u3002evil.com")]
    [InlineData("play.google.com\uFF0Eevil.com")]
    [InlineData("evil.com\u2215play.google.com")]
    [InlineData("evil.com\uFF0Fplay.google.com")]
    [InlineData("play.goo\u200Bgle.com")]
    [InlineData("play.google.com\u202Emoc.live")]
    [InlineData("\uFF50\uFF4C\uFF41\uFF59.google.com")]
    [InlineData("pl\u00E4y.google.com")]
    [InlineData("play..google.com")]
    [InlineData("play.google.com.")]
    [InlineData(".play.google.com")]
    [InlineData("play_store.google.com")]
    [InlineData("a234567890123456789012345678901234567890123456789012345678901234.com")]
    public void A_store_host_with_anything_but_ascii_labels_of_1_to_63_letters_digits_and_hyphens_is_refused(string storeHost)
    {
        using var host = TestHosts.New();
        var settings = new ServiceSettings(host.Engine, name => name == ServiceSettings.StoreHostVariable ? storeHost : null);

        Assert.Equal(ServiceSettings.DefaultStoreHost, settings.StoreHost);
        Assert.Contains(host.Errors, e => e.Message.Contains("is not a host name; the store links go to " + ServiceSettings.DefaultStoreHost));
    }

    /// <summary>
    /// The second host has a first label of exactly 63 characters, the longest allowed, and
    /// "localhost" shows that a single label without a dot is enough.
    /// </summary>
    [Theory]
    [InlineData("store-2.example.org")]
    [InlineData("a23456789012345678901234567890123456789012345678901234567890123.example")]
    [InlineData("localhost")]
    public void A_store_host_of_ascii_labels_is_taken(string storeHost)
    {
        using var host = TestHosts.New();
        var settings = new ServiceSettings(host.Engine, name => name == ServiceSettings.StoreHostVariable ? storeHost : null);

        Assert.Equal(storeHost, settings.StoreHost);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The long secret keeps two characters at each end, while "short" becomes five stars, so a
    /// masked value still gives away its length.
    /// </summary>
    [Theory]
    [InlineData("AbCdEfGhIjKlMnOpQrStUv", "Ab******************Uv")]
    [InlineData("short", "*****")]
    [InlineData("", "(none)")]
    [InlineData(null, "(none)")]
    public void A_masked_secret_shows_its_ends_only_when_it_is_long_enough(string? secret, string masked) =>
        Assert.Equal(masked, Secrets.Mask(secret));
}
