using System.Numerics;
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Physics;
using Rivet.Timing;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Rivet.Benchmarks;

/// <summary>
/// One physics step of a full board: 40 plates on four depth layers, each hung on two screws (80 hinges,
/// 80 screw bodies), three cut-outs in every plate (120 mask colliders) and 50 holes with two colliders
/// each (100 hole colliders). The engine steps it through its frame loop; the baseline is the same world
/// built directly in Aether, with the layers as collision categories. With sleeping off every step does
/// the work of a board whose plates all move, and the engine writes every plate back; with it on, the
/// plates come to rest as they do in play, and what is left is the fixed cost of a step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Plates = 40;
    private const int Depths = 4;
    private const int Holes = 50;
    private const int CutOutsPerPlate = 3;
    private const int FirstBoardLayer = 8;
    private const int SlotLayer = 20;
    private const int SlotMaskLayer = 21;
    private const int ScrewLayer = 22;
    private const float HoleRadius = 0.2f;
    private const float MaskRadius = 0.15f;
    private const float ScrewRadius = 0.1f;
    private static readonly Vector2 PlateSize = new(1.6f, 0.6f);

    private HeadlessHost? _host;
    private World? _bare;
    private bool _allowedSleep;

    [Params(false, true)]
    public bool Sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _allowedSleep = AetherSettings.AllowSleep;
        AetherSettings.AllowSleep = Sleeping;
        BuildEngineBoard();
        BuildBareBoard();
        // Let the hanging settle into its steady state before anything is measured.
        for (var i = 0; i < 240; i++)
        {
            _host!.Engine.Step(FrameLoop.FixedDeltaTime);
            _bare!.Step(FrameLoop.FixedDeltaTime);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        AetherSettings.AllowSleep = _allowedSleep;
    }

    [Benchmark(Baseline = true)]
    public void BareAether() => _bare!.Step(FrameLoop.FixedDeltaTime);

    [Benchmark]
    public void Engine() => _host!.Engine.Step(FrameLoop.FixedDeltaTime);

    private static Vector2 PlatePlace(int i) => new((i % 5) * 2.2f - 4.4f + (i / 10) * 0.3f, (i % 10 / 5) * 2f + (i / 10) * 0.25f);

    private static Vector2 HolePlace(int i) => new((i % 10) * 1f - 4.5f, (i / 10) * 1f - 3f);

    private static Vector2 CutOutOffset(int k) => new((k - 1) * 0.5f, 0f);

    private void BuildEngineBoard()
    {
        _host = new HeadlessHost();
        var layers = _host.Engine.Layers;
        for (var d = 0; d < Depths; d++) layers.SetName(FirstBoardLayer + d, $"Board_{d}");
        layers.SetName(SlotLayer, "Slot");
        layers.SetName(SlotMaskLayer, "SlotMask");
        layers.SetName(ScrewLayer, "Screw");
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            for (var d = 0; d < Depths; d++) Physics2D.SetLayerCollision(FirstBoardLayer + d, layer, layer == FirstBoardLayer + d);
            Physics2D.SetLayerCollision(SlotLayer, layer, false);
            Physics2D.SetLayerCollision(SlotMaskLayer, layer, false);
            Physics2D.SetLayerCollision(ScrewLayer, layer, false);
        }

        for (var i = 0; i < Holes; i++)
        {
            var hole = new GameObject("slot") { Layer = SlotLayer };
            hole.Transform.Position = new Vector3(HolePlace(i), 0f);
            hole.AddComponent<CircleCollider2D>().Radius = HoleRadius;
            var mask = new GameObject("mask") { Layer = SlotMaskLayer };
            mask.Transform.SetParent(hole.Transform, worldPositionStays: false);
            mask.AddComponent<CircleCollider2D>().Radius = MaskRadius;
        }
        for (var i = 0; i < Plates; i++)
        {
            var place = PlatePlace(i);
            var plate = new GameObject("plate") { Layer = FirstBoardLayer + i / (Plates / Depths), Tag = "Board" };
            plate.Transform.Position = new Vector3(place, 0f);
            var body = plate.AddComponent<Rigidbody2D>();
            plate.AddComponent<BoxCollider2D>().Size = PlateSize;
            for (var k = 0; k < CutOutsPerPlate; k++)
            {
                var cut = new GameObject("slot_mask") { Layer = SlotMaskLayer };
                cut.Transform.SetParent(plate.Transform, worldPositionStays: false);
                cut.Transform.LocalPosition = new Vector3(CutOutOffset(k), 0f);
                cut.AddComponent<CircleCollider2D>().Radius = MaskRadius;
            }
            foreach (var side in new[] { -1f, 1f })
            {
                var screw = new GameObject("nail") { Layer = ScrewLayer };
                screw.Transform.Position = new Vector3(place + CutOutOffset(side > 0 ? 2 : 0), 0f);
                screw.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
                screw.AddComponent<CircleCollider2D>().Radius = ScrewRadius;
                screw.AddComponent<HingeJoint2D>().ConnectedBody = body;
            }
        }
    }

    private void BuildBareBoard()
    {
        _bare = new World(new XnaVector2(0f, -9.81f));
        for (var i = 0; i < Holes; i++)
        {
            var at = ToXna(HolePlace(i));
            AddCircle(_bare.CreateBody(at), HoleRadius, XnaVector2.Zero, SlotLayer);
            AddCircle(_bare.CreateBody(at), MaskRadius, XnaVector2.Zero, SlotMaskLayer);
        }
        for (var i = 0; i < Plates; i++)
        {
            var at = ToXna(PlatePlace(i));
            var plate = _bare.CreateBody(at, 0f, BodyType.Dynamic);
            plate.AngularDamping = 0.05f;
            var box = plate.CreateRectangle(PlateSize.X, PlateSize.Y, 1f, XnaVector2.Zero);
            box.Friction = 0.4f;
            Filter(box, FirstBoardLayer + i / (Plates / Depths));
            for (var k = 0; k < CutOutsPerPlate; k++) AddCircle(plate, MaskRadius, ToXna(CutOutOffset(k)), SlotMaskLayer);
            foreach (var k in new[] { 0, 2 })
            {
                var pin = at + ToXna(CutOutOffset(k));
                var screw = _bare.CreateBody(pin);
                AddCircle(screw, ScrewRadius, XnaVector2.Zero, ScrewLayer);
                _bare.Add(new RevoluteJoint(screw, plate, XnaVector2.Zero, ToXna(CutOutOffset(k))));
            }
        }
    }

    private static void AddCircle(Body body, float radius, XnaVector2 offset, int layer)
    {
        var fixture = body.CreateCircle(radius, 1f, offset);
        fixture.Friction = 0.4f;
        Filter(fixture, layer);
    }

    /// <summary>The same matrix as the engine's: a plate layer touches only itself, the rest touch nothing.</summary>
    private static void Filter(Fixture fixture, int layer)
    {
        var category = (Category)(1 << layer);
        fixture.CollisionCategories = category;
        fixture.CollidesWith = layer < FirstBoardLayer + Depths ? category : Category.None;
    }

    private static XnaVector2 ToXna(Vector2 v) => new(v.X, v.Y);
}
