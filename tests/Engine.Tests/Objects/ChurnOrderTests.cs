/*
 * Checks that the scene's root list and the per-frame calls keep creation order while objects are
 * destroyed and created in bulk. Ticker records its object's name on each frame update, and the
 * tests compare that record and the root names with an expected list kept by hand. Sibling order
 * and call order are separate, as the second test shows by changing each on its own.
 */
using Rivet.Timing;

namespace Rivet.Tests.Objects;

/// <summary>Destroying and creating objects in bulk keeps the scene's root order and the per-frame call order.</summary>
public class ChurnOrderTests
{
    private sealed class Ticker : Component, IFrameUpdate
    {
        /// <summary>
        /// Static, so it is shared by all tickers and survives from one test to the next; tests
        /// clear it just before the step they measure.
        /// </summary>
        public static List<string> Calls { get; } = new();

        public void FrameUpdate() => Calls.Add(Name);
    }

    // Every other one, the first half, the last ones, all of them, a scattered few.
    public static TheoryData<int[]> DestroyPatterns => new()
    {
        Enumerable.Range(0, 200).Where(i => i % 2 == 0).ToArray(),
        Enumerable.Range(0, 100).ToArray(),
        Enumerable.Range(150, 50).ToArray(),
        Enumerable.Range(0, 200).ToArray(),
        new[] { 3, 77, 78, 150, 199 },
    };

    [Theory]
    [MemberData(nameof(DestroyPatterns))]
    public void Roots_and_per_frame_calls_keep_their_order_through_destruction_and_creation(int[] destroyed)
    {
        using var host = new HeadlessHost();
        var objects = Enumerable.Range(0, 200).Select(i => Make($"old {i}")).ToList();
        host.Step();
        var expected = objects.Select(o => o.Name).ToList();

        for (var round = 0; round < 3; round++)
        {
            foreach (var i in destroyed.Reverse())
            {
                // Destruction completes at the end of the frame, so the new objects below are
                // created while the old ones still hold their places.
                EngineObject.Destroy(objects[i]);
                expected.Remove(objects[i].Name);
            }
            var survivors = objects.Where((_, i) => !destroyed.Contains(i)).ToList();
            var born = Enumerable.Range(0, destroyed.Length).Select(i => Make($"new {round}.{i}")).ToList();
            expected.AddRange(born.Select(o => o.Name));
            // As many are born as were destroyed, so the list stays at 200 and the same indexes
            // are valid in the next round, where they pick a mix of old and new objects.
            objects = survivors.Concat(born).ToList();
            host.Step();

            // The step before this one finishes the teardown; its calls are thrown away so that
            // only a settled frame is compared.
            Ticker.Calls.Clear();
            host.Step();
            Assert.Equal(expected, host.Engine.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
            Assert.Equal(expected, Ticker.Calls);
            Assert.Equal(expected.Count, host.Engine.Scenes.ActiveScene.RootCount);
        }
    }

    [Fact]
    public void Sibling_moves_and_disabled_components_keep_their_places_among_holes()
    {
        using var host = new HeadlessHost();
        var objects = Enumerable.Range(0, 6).Select(i => Make($"o{i}")).ToList();
        EngineObject.DestroyImmediate(objects[1]);
        EngineObject.DestroyImmediate(objects[3]);

        objects[5].Transform.SetSiblingIndex(0);
        Assert.Equal(["o5", "o0", "o2", "o4"], host.Engine.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
        // The index counts living roots only: o5 and o0 come before o2, and the places left by o1
        // and o3 do not count.
        Assert.Equal(2, objects[2].Transform.GetSiblingIndex());

        objects[0].GetComponent<Ticker>()!.Enabled = false;
        objects[0].GetComponent<Ticker>()!.Enabled = true;
        Ticker.Calls.Clear();
        host.Step();
        // Enabling o0 again puts it at the end of the call order, while moving o5 to the front of
        // its siblings leaves its calls where they were.
        Assert.Equal(["o2", "o4", "o5", "o0"], Ticker.Calls);
    }

    private static GameObject Make(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Ticker>();
        return go;
    }
}
