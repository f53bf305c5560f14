/*
 * Checks that starting a new host runs the methods marked ResetForNewRun, so static values set
 * during one run do not leak into the next.
 */
namespace Rivet.Tests.Hosting;

public class StaticStateTests
{
    [Fact]
    public void A_new_host_resets_static_state_including_each_closed_form_of_a_generic_class()
    {
        using (new HeadlessHost())
        {
            Counter.Value = 5;
            PerType<int>.Value = 7;
            PerType<string>.Value = 9;
        }

        using var host = new HeadlessHost();

        Assert.Equal(0, Counter.Value);
        Assert.Equal(0, PerType<int>.Value);
        Assert.Equal(0, PerType<string>.Value);
    }

    internal static class Counter
    {
        public static int Value;

        [ResetForNewRun]
        private static void Reset() => Value = 0;
    }

    /// <summary>
    /// Each closed form has its own Value, so resetting PerType&lt;int&gt; does nothing for
    /// PerType&lt;string&gt;; Reset has to run once on each.
    /// </summary>
    internal class PerType<T>
    {
        public static int Value;

        [ResetForNewRun]
        private static void Reset() => Value = 0;
    }

    internal sealed class IntUser : PerType<int>;

    internal sealed class StringUser : PerType<string>;
}
