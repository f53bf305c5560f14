/*
 * Checks how network reachability is cached, forced offline and protected from a failing platform.
 * HeadlessDevicePlatform supplies the answer and counts the probes, so the tests can tell a cached
 * answer from a new one. Application.InternetReachability and host.Engine.Network are read side by
 * side and must agree.
 */
using Rivet.Device;

namespace Rivet.Tests.Device;

public class NetworkMonitorTests
{
    [Fact]
    public void The_platform_is_asked_at_most_once_a_second_of_real_time_even_when_game_time_stands_still()
    {
        var device = new HeadlessDevicePlatform();
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = device, FrameTime = 0.1f });
        // Stops game time, so the cache can expire only if its age is measured in real time.
        Time.TimeScale = 0f;

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
        // Changed right after the first probe, so the old answer shows for as long as the cache
        // holds.
        device.Network = NetworkReachability.NotReachable;
        var answers = new List<NetworkReachability>();
        for (var frame = 1; frame <= 25; frame++) // 2.5 s, read twice a frame
        {
            host.Step();
            answers.Add(Application.InternetReachability);
            Assert.Equal(answers[^1], host.Engine.Network.Reachability);
        }

        Assert.Equal(3, device.NetworkProbes); // at 0 s, 1 s and 2 s
        // Index 8 is frame 9, at 0.9 s, still answered from the cache; index 9 is frame 10, at 1.0
        // s, when the platform is asked again.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, answers[8]);
        Assert.Equal(NetworkReachability.NotReachable, answers[9]);
    }

    [Fact]
    public void Forcing_offline_answers_not_reachable_at_once_without_asking_and_lifting_it_restores_the_network()
    {
        var device = new HeadlessDevicePlatform { Network = NetworkReachability.ReachableViaCarrierDataNetwork };
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = device });
        Assert.True(host.Engine.Network.IsReachable);

        Application.ForceOffline = true;
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        Assert.False(host.Engine.Network.IsReachable);
        host.RunFor(2f);
        Assert.False(host.Engine.Network.IsReachable);
        // Two seconds passed, long enough for the cached answer to expire, yet the only probe is
        // the one made before going offline.
        Assert.Equal(1, device.NetworkProbes);

        Application.ForceOffline = false;
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, Application.InternetReachability);
    }

    [Fact]
    public void A_failing_probe_reads_as_offline_with_an_error_line()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = new BrokenPlatform() });
        // The exception from the probe must not reach the caller; it becomes an error line and the
        // answer NotReachable.
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        Assert.Contains(host.Errors, e => e.Message.Contains("no network stack"));
    }

    private sealed class BrokenPlatform : IDevicePlatform
    {
        public NetworkReachability ProbeNetwork() => throw new PlatformNotSupportedException("no network stack");

        public void OpenUrl(Uri url) => throw new PlatformNotSupportedException("no opener");
    }
}
