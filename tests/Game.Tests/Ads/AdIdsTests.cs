/*
 * Checks how AdIds.Read settles the SDK key between the build's own settings and an environment
 * value. Settings builds the JSON stream in memory, and the second argument stands for the
 * environment, so no real variable is touched. A well-formed environment key wins, a blank one is
 * ignored silently, and a malformed one is logged and ignored.
 */
using System.Text;

namespace ScrewGame.Tests.Ads;

public class AdIdsTests
{
    private const string BuildKey = "PtYgjmUhBel31iEl2hpChYgCfrL1spNxnyVmihA_2O76UMFxFkM_R5Kjp1vRt-1fjORS_6ilI8ihN5KXSc7Tvo";
    /// <summary>
    /// Its length is 64 different characters plus 22 repeated ones, 86 in all; the refused cases
    /// below are variations on it.
    /// </summary>
    private const string OtherKey = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv";

    private static MemoryStream Settings(string key) => new(Encoding.UTF8.GetBytes($"{{ \"maxSdkKey\": \"{key}\", \"maxBanner\": \"d8dbc74254770f58\" }}"));

    [Fact]
    public void The_shipped_key_has_the_form_of_a_mediation_key() => Assert.True(AdIds.IsSdkKey(AdIds.Build.maxSdkKey));

    /// <summary>
    /// Null and blank count as not set, so they log no error. The padded case expects the trimmed
    /// key back.
    /// </summary>
    [Theory]
    [InlineData(null, BuildKey)]
    [InlineData("   ", BuildKey)]
    [InlineData(OtherKey, OtherKey)]
    [InlineData(" " + OtherKey + " ", OtherKey)]
    public void A_key_of_the_right_form_in_the_environment_replaces_the_builds_own(string? environmentKey, string expected)
    {
        using var host = new HeadlessHost();

        var ids = AdIds.Read(Settings(BuildKey), environmentKey);

        Assert.Equal(expected, ids.maxSdkKey);
        Assert.Equal("d8dbc74254770f58", ids.maxBanner);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The cases fail by length or by alphabet. OtherKey + "w" has 87 characters, while the '+',
    /// the inner space, the a-umlaut and the full-width a keep the length at 86. The last two are
    /// letters to Unicode, so a test such as char.IsLetter would let them through.
    /// </summary>
    [Theory]
    [InlineData("q7")]
    [InlineData("not-a-key")]
    [InlineData(OtherKey + "w")]
    [InlineData("+bcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv")]
    [InlineData("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrst/")]
    [InlineData("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOP RSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv")]
    [InlineData("\u00E4bcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv")]
    [InlineData("\uFF41bcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv")]
    public void A_key_of_another_form_in_the_environment_is_refused_with_an_error_and_the_builds_key_stands(string environmentKey)
    {
        using var host = new HeadlessHost();

        var ids = AdIds.Read(Settings(BuildKey), environmentKey);

        Assert.Equal(BuildKey, ids.maxSdkKey);
        var error = Assert.Single(host.Errors);
        Assert.Contains(AdIds.SdkKeyVariable + " is not a mediation SDK key", error.Message);
        // The message names the variable but must not repeat its value.
        Assert.DoesNotContain(environmentKey.Trim(), error.Message);
    }

    [Fact]
    public void Build_settings_whose_own_key_is_of_another_form_are_refused()
    {
        using var host = new HeadlessHost();

        // A valid environment key does not rescue malformed settings: Read throws even though
        // OtherKey could have replaced "short".
        Assert.Throws<InvalidOperationException>(() => AdIds.Read(Settings("short"), OtherKey));
    }
}
