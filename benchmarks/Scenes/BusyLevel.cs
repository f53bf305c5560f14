/*
 * Builds a repeatable load for frame timing: Build creates the atlas, the camera and the objects
 * in one pass. Piece makes each plain sprite object, and Grid turns a running index into its
 * position. No position or order is random, so equal plateDepths give equal layouts. Sorting
 * orders keep the layers apart: board at -10, holes at 0, plates from 1, screws at 100, particles
 * at 200.
 */
using System.Numerics;
using Rivet.Objects;
using Rivet.Rendering;

namespace Rivet.Benchmarks.Scenes;

/// <summary>
/// A busy level built into the current engine's scene, shared by the headless and the desktop frame benchmarks
/// so both measure the same picture: 40 plates with 3 cut-outs each, 80 screws, 100 holes and 3 looping
/// particle systems, all drawn from one atlas. The plates are spread over <c>plateDepths</c> sorting orders:
/// each depth with cut-outs costs its own mask write and plate draw call.
/// </summary>
internal static class BusyLevel
{
    public const int WarmUpFrames = 120;

    public static void Build(int plateDepths)
    {
        // Checked before anything is created, because zero would otherwise fail at the modulo
        // below with half the scene built.
        ArgumentOutOfRangeException.ThrowIfLessThan(plateDepths, 1);
        var atlas = new Texture("atlas", 256, 256, new byte[256 * 256 * 4]);
        var plateSprite = new Sprite("plate", atlas, new PixelRect(0, 0, 128, 64), new Vector2(0.5f, 0.5f), 64f);
        var holeSprite = new Sprite("hole", atlas, new PixelRect(128, 0, 32, 32), new Vector2(0.5f, 0.5f), 64f);
        var screwSprite = new Sprite("screw", atlas, new PixelRect(160, 0, 32, 32), new Vector2(0.5f, 0.5f), 64f);
        var maskSprite = new Sprite("cut-out", atlas, new PixelRect(192, 0, 32, 32), new Vector2(0.5f, 0.5f), 64f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        Piece("board", plateSprite, Vector2.Zero, -10).Transform.LocalScale = new Vector3(10f, 30f, 1f);

        for (var i = 0; i < 100; i++) Piece($"hole {i}", holeSprite, Grid(i, 10), 0);
        for (var p = 0; p < 40; p++)
        {
            // Orders repeat through the depths: with plateDepths 3, plates 0 to 3 get 1, 2, 3 and
            // 1. With 40 plates the order never passes 40, so plates stay below the screws, and a
            // plateDepths above 40 adds no further depth.
            var plate = Piece($"plate {p}", plateSprite, Grid(p * 2, 10) + new Vector2(0.3f, 0f), 1 + p % plateDepths);
            plate.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            plate.Transform.LocalEulerAngles = new Vector3(0f, 0f, p * 9f);
            for (var c = 0; c < 3; c++)
            {
                var hole = new GameObject("cut-out");
                hole.Transform.SetParent(plate.Transform, worldPositionStays: false);
                // The plate is 2 units wide and a cut-out 0.5, so centres at -0.6, 0 and 0.6 keep
                // all three inside it without touching.
                hole.Transform.LocalPosition = new Vector3(-0.6f + c * 0.6f, 0f, 0f);
                var mask = hole.AddComponent<SpriteMask>();
                mask.Sprite = maskSprite;
                mask.FrontSortingOrder = plate.SortingOrder;
                mask.BackSortingOrder = plate.SortingOrder - 1;
            }
        }
        for (var i = 0; i < 80; i++) Piece($"screw {i}", screwSprite, Grid(i, 10), 100);
        for (var f = 0; f < 3; f++)
        {
            var fx = new GameObject($"fx {f}").AddComponent<ParticleSystem>();
            fx.Transform.Position = new Vector3(-2f + f * 2f, 0f, 0f);
            fx.Looping = true;
            fx.EmissionRate = 60f;
            fx.Bursts.Add(new ParticleBurst(0f, 40));
            fx.Gravity = new Vector2(0f, -3f);
            fx.SortingOrder = 200;
        }
    }

    private static SpriteRenderer Piece(string name, Sprite? sprite, Vector2 position, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Integer division picks the row: index 14 with 10 columns is column 4, row 1, at (-0.4,
    /// -4.8).
    /// </summary>
    private static Vector2 Grid(int index, int columns) => new(-4f + index % columns * 0.9f, -6f + index / columns * 1.2f);
}
