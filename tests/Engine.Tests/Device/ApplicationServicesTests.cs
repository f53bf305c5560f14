/*
 * Checks the services a game reaches through the static Application class: opening addresses, the
 * device identifier, pause events and garbage collection. Each test starts a HeadlessHost, some
 * with a device platform passed in its options, and then looks at what reached that platform or
 * the host's log. Failures in a platform or a handler are expected to end up as error lines and
 * not as exceptions in the caller.
 */
using System.Runtime.CompilerServices;
using Rivet.Device;
using Rivet.Tests.Storage;

namespace Rivet.Tests.Device;

public class ApplicationServicesTests
{
    /// <summary>
    /// The last address has an upper-case scheme, a space, quotes and shell characters, and must
    /// still arrive as one whole address. The comparison is between Uri values, so the case of
    /// scheme and host does not matter.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.studio.screwgame")]
    [InlineData("http://example.com/")]
    [InlineData("HTTPS://Example.com/a b?q=\"x\";y&z=$(whoami)")]
    public void Http_and_https_addresses_are_handed_to_the_opener_whole(string url)
    {
        var device = new HeadlessDevicePlatform();
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = device });

        Assert.True(Application.OpenUrl(url));

        var opened = Assert.Single(device.OpenedUrls);
        Assert.Equal(new Uri(url), opened);
        Assert.Empty(host.Log);
    }

    /// <summary>
    /// Covers text without a scheme, other schemes, and text shaped like an option or a command. On
    /// Unix, .NET parses a rooted path such as "/store/apps" as an absolute file address, so
    /// checking that an address is absolute would not be enough; the scheme must be checked.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("/store/apps")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("market://details?id=com.studio.screwgame")]
    [InlineData("--help")]
    [InlineData("; rm -rf ~")]
    public void Anything_but_http_and_https_is_refused_with_an_error(string url)
    {
        var device = new HeadlessDevicePlatform();
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = device });

        Assert.False(Application.OpenUrl(url));

        Assert.Empty(device.OpenedUrls);
        Assert.Contains(url, Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void An_opener_that_fails_gives_false_and_an_error_line()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = new FailingOpener() });
        Assert.False(Application.OpenUrl("https://example.com/"));
        Assert.Contains(host.Errors, e => e.Message.Contains("no browser"));
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_read_back_in_later_runs()
    {
        using var folder = new TempFolder();
        string first;
        // The first host is disposed before the second opens the same folder, so the identifier
        // can only come back from what was stored there.
        using (var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            first = Application.DeviceUniqueIdentifier;
            Assert.Matches("^[0-9a-f]{32}$", first);
            Assert.Equal(first, Application.DeviceUniqueIdentifier);
        }
        using (var again = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            Assert.Equal(first, Application.DeviceUniqueIdentifier);
        }
        // With no data folder given, this host uses one of its own, finds no stored identifier and
        // makes a new one.
        using var otherDevice = new HeadlessHost();
        Assert.NotEqual(first, Application.DeviceUniqueIdentifier);
    }

    [Fact]
    public void Pause_and_resume_reach_every_handler_once_per_change_even_when_one_throws()
    {
        using var host = new HeadlessHost();
        var seen = new List<bool>();
        // Subscribed first on purpose: the second handler hears the change only if this exception
        // is contained per handler.
        Application.ApplicationPaused += _ => throw new InvalidOperationException("handler bug");
        Application.ApplicationPaused += seen.Add;

        host.Engine.Application.NotifyPause(true);
        host.Engine.Application.NotifyPause(true);
        Assert.True(Application.IsPaused);
        host.Engine.Application.NotifyPause(false);
        host.Engine.Application.NotifyPause(false);

        Assert.Equal([true, false], seen);
        Assert.False(Application.IsPaused);
        // Four notifications hold two real changes, and the throwing handler is logged once for
        // each.
        Assert.Equal(2, host.Errors.Count(e => e.Message.Contains("handler bug")));
    }

    [Fact]
    public void A_garbage_collection_request_also_runs_pending_finalizers()
    {
        using var host = new HeadlessHost();
        var finalized = new StrongBox<bool>();
        LeaveGarbage(finalized);

        Application.CollectGarbage();

        // Read straight after the call, so CollectGarbage has to wait for finalizers and not
        // merely start a collection.
        Assert.True(finalized.Value);
    }

    /// <summary>
    /// Not inlined, so that no reference to the new object lingers in the test's own frame and
    /// keeps it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveGarbage(StrongBox<bool> finalized) => _ = new Finalizable(finalized);

    private sealed class Finalizable(StrongBox<bool> finalized)
    {
        ~Finalizable() => finalized.Value = true;
    }

    private sealed class FailingOpener : IDevicePlatform
    {
        public NetworkReachability ProbeNetwork() => NetworkReachability.ReachableViaLocalAreaNetwork;

        public void OpenUrl(Uri url) => throw new System.ComponentModel.Win32Exception("no browser");
    }
}
