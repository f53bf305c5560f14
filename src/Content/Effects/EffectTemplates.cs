/*
 * Registers particle effects with the asset catalogue, each as a template whose callback builds
 * the effect on the game object it is given. The callbacks capture the one ContentSprites passed
 * to Register, so all objects built from them draw with its sprites. Confetti layers one particle
 * system per colour, while Flash and Boom start from the shared SoftDotBurst and then set their
 * own ranges. Each builder also adds an AutoHideFx, which gets either a particle system or a fixed
 * time.
 */
using Rivet.Assets;

namespace ScrewGame.Content.Effects;

/// <summary>The game's particle effects: a confetti blast for wins, a flash where a screw lands, a bomb's blast.
/// Each ends itself through <see cref="AutoHideFx"/> and goes back to the pool.</summary>
internal static class EffectTemplates
{
    /// <summary>
    /// The length sets how many particle systems a confetti object has. Confetti reads entry 0
    /// unconditionally, so the array must not be empty.
    /// </summary>
    private static readonly Color[] ConfettiColors =
    [
        Color.FromBytes(0xFF, 0x4D, 0x6D), Color.FromBytes(0xFF, 0xC1, 0x07), Color.FromBytes(0x4C, 0xD9, 0x64),
        Color.FromBytes(0x2E, 0x9B, 0xFF), Color.FromBytes(0xB0, 0x6C, 0xFF),
    ];

    public static void Register(AssetCatalogue catalogue, ContentSprites sprites)
    {
        catalogue.RegisterTemplate(new ObjectTemplate(MyKeys.Vfxs.WinConfetti, go => Confetti(go, sprites)));
        catalogue.RegisterTemplate(new ObjectTemplate(MyKeys.Vfxs.NailDown, go => Flash(go, sprites)));
        catalogue.RegisterTemplate(new ObjectTemplate(MyKeys.Vfxs.Boom, go => Boom(go, sprites)));
    }

    private static void Confetti(GameObject go, ContentSprites sprites)
    {
        var root = go.AddComponent<ParticleSystem>();
        Burst(root, sprites.Square, 0, ConfettiColors[0]);
        // Starts at 1 because the root already carries colour 0: five colours make the root and
        // four children.
        for (var i = 1; i < ConfettiColors.Length; i++)
        {
            var child = new GameObject("confetti " + i);
            child.Transform.SetParent(go.Transform, worldPositionStays: false);
            Burst(child.AddComponent<ParticleSystem>(), sprites.Square, i, ConfettiColors[i]);
        }
        EndWhenParticlesDie(go, root);

        static void Burst(ParticleSystem ps, Sprite sprite, int index, Color color)
        {
            ps.Sprite = sprite;
            ps.SortingLayerName = "UI";
            ps.SortingOrder = 200;
            ps.Duration = 0.2f;
            // Staggers the colours by 0.02 s: index 0 bursts at 0 s and index 4 at 0.08 s, within
            // the 0.2 s Duration. At 18 particles each, five colours give 90.
            ps.Bursts.Add(new ParticleBurst(0.02f * index, 18));
            ps.StartLifetime = new FloatRange(1.6f, 2.4f);
            ps.StartSpeed = new FloatRange(5f, 11f);
            ps.StartSize = new FloatRange(0.14f, 0.26f);
            ps.StartRotation = new FloatRange(0f, 360f);
            ps.RotationSpeed = new FloatRange(-540f, 540f);
            ps.StartColor = color;
            ps.ColorOverLifetime = new ColorRange(Color.White, Color.White.WithAlpha(0f));
            ps.Gravity = new Vector2(0f, -9f);
            ps.Direction = 90f;
            ps.Spread = 110f;
        }
    }

    private static void Flash(GameObject go, ContentSprites sprites)
    {
        var ps = SoftDotBurst(go, sprites, 14);
        ps.StartLifetime = new FloatRange(0.25f, 0.45f);
        ps.StartSpeed = new FloatRange(1.2f, 3f);
        ps.StartSize = new FloatRange(0.12f, 0.3f);
        ps.StartColor = new ColorRange(Color.FromBytes(0xFF, 0xE8, 0x5C), Color.FromBytes(0x6F, 0xC8, 0xFF));
        ps.ColorOverLifetime = new ColorRange(Color.White, Color.White.WithAlpha(0f));
        ps.SizeOverLifetime = new FloatRange(1f, 0.3f);
        var fx = go.AddComponent<AutoHideFx>();
        fx.OnlyDeactivate = true;
        // Outlasts the longest dot, 0.45 s from a burst at 0 s. If StartLifetime grows past 0.6 s,
        // raise this too.
        fx.time = 0.6f;
    }

    private static void Boom(GameObject go, ContentSprites sprites)
    {
        var ps = SoftDotBurst(go, sprites, 40);
        ps.StartLifetime = new FloatRange(0.4f, 0.9f);
        ps.StartSpeed = new FloatRange(3f, 8f);
        ps.StartSize = new FloatRange(0.3f, 0.7f);
        ps.StartColor = new ColorRange(Color.FromBytes(0xFF, 0xB3, 0x2E), Color.FromBytes(0xFF, 0x52, 0x1F));
        ps.ColorOverLifetime = new ColorRange(Color.White, Color.FromBytes(0x55, 0x55, 0x55, 0));
        ps.SizeOverLifetime = new FloatRange(1f, 1.8f);
        ps.Gravity = new Vector2(0f, -2f);
        EndWhenParticlesDie(go, ps);
    }

    /// <summary>One burst of <paramref name="count"/> soft dots at once, over the board's pieces.</summary>
    private static ParticleSystem SoftDotBurst(GameObject go, ContentSprites sprites, int count)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = sprites.SoftDot;
        // Above the highest order in BoardSorting, Hint at 70.
        ps.SortingOrder = 500;
        ps.Duration = 0.1f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        // Lifetime, speed, size and colour are left for the caller to set on the returned system.
        return ps;
    }

    /// <summary>
    /// Hands over the system instead of a time, so a changed lifetime needs no second number kept
    /// in step.
    /// </summary>
    private static void EndWhenParticlesDie(GameObject go, ParticleSystem ps)
    {
        var fx = go.AddComponent<AutoHideFx>();
        fx.OnlyDeactivate = true;
        fx.ps = ps;
    }
}
