using Rivet.Timing;

namespace Rivet.Rendering;

/// <summary>
/// Emits particles from its object's position into the world: bursts and a steady rate over cycles of
/// <see cref="Duration"/> seconds, each particle with its own lifetime, speed, size, spin and colour drawn
/// from the start ranges, pulled by <see cref="Gravity"/>, and tinted and scaled over its life. Particles
/// stay where they were emitted when the object moves. It runs in game time unless
/// <see cref="UseUnscaledTime"/> is set, and allocates nothing while it plays: its particles live in an
/// array of <see cref="MaxParticles"/> made once. Disabling it stops it and clears its particles; with
/// <see cref="PlayOnEnable"/> it starts afresh whenever it is enabled.
/// </summary>
public sealed class ParticleSystem : Renderer, IFrameUpdate
{
    private const float SimulationStep = 1f / 60f;

    private Particle[] _particles = new Particle[1000];
    private int _count;
    private float _cycleTime;
    private float _rateCarry;
    private Vector2 _boundsMin, _boundsMax;
    private float _duration = 1f;

    /// <summary>Seconds of one emission cycle; must be above 0.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system's duration must be above 0.");
            _duration = value;
        }
    }

    /// <summary>Starts a new cycle when one ends, instead of stopping.</summary>
    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The most particles alive at once; changing it clears the live ones.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _particles.Length) return;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>The picture of every particle; none draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = new(1f, 1f);

    /// <summary>World units per second at emission.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f, 2f);

    /// <summary>Width and height in world units at emission.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f, 0.2f);

    /// <summary>Degrees at emission.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; }

    public ColorRange StartColor { get; set; } = ColorRange.White;

    /// <summary>Multiplies each particle's colour from <see cref="ColorRange.Min"/> at birth to <see cref="ColorRange.Max"/> at death.</summary>
    public ColorRange ColorOverLifetime { get; set; } = ColorRange.White;

    /// <summary>Multiplies each particle's size from <see cref="FloatRange.Min"/> at birth to <see cref="FloatRange.Max"/> at death.</summary>
    public FloatRange SizeOverLifetime { get; set; } = new(1f, 1f);

    /// <summary>World units per second squared, y up.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles per second while emitting, besides the bursts.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Bursts of each cycle; a burst at time 0 fires on the first update after the system starts.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Particles start at random points within this radius around the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The middle of the emission directions, in degrees (0 is +x, 90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>How wide the emission directions fan out, in degrees; 360 sends them all around.</summary>
    public float Spread { get; set; } = 360f;

    public bool IsPlaying { get; private set; }

    /// <summary>True while the system still emits: playing and, unless looping, within its cycle.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Starts emitting from the start of a cycle, unless it is already playing.</summary>
    public void Play(bool withChildren = true)
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            IsEmitting = true;
            _cycleTime = 0f;
            _rateCarry = 0f;
        }
        if (withChildren) ForEachChild(static p => p.Play(false));
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear) _count = 0;
        if (withChildren) ForEachChild(clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false));
    }

    /// <summary>Removes every live particle; emission goes on if it was playing.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForEachChild(static p => p.Clear(false));
    }

    /// <summary>Runs the system forward by <paramref name="seconds"/> at once, in small steps, as if that time
    /// had passed; with <paramref name="restart"/> it first starts again from nothing.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Cannot simulate a negative time.");
        if (restart)
        {
            _count = 0;
            IsPlaying = false;
            Play(false);
        }
        var left = seconds;
        while (left > 0f)
        {
            var step = MathF.Min(left, SimulationStep);
            Advance(step);
            left -= step;
        }
        if (!withChildren) return;
        foreach (var child in ChildSystems()) child.Simulate(seconds, false, restart);
    }

    /// <summary>True while particles are alive or more are still to come, here or (with
    /// <paramref name="withChildren"/>) in a particle system below this object.</summary>
    public bool HasLiveParticles(bool withChildren = true)
    {
        if (_count > 0 || IsEmitting) return true;
        return withChildren && AnyChild(Transform);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play(false);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(false, clear: true);
    }

    void IFrameUpdate.FrameUpdate()
    {
        var loop = GameObject.Engine.Loop;
        var dt = UseUnscaledTime ? loop.UnscaledDeltaTime : loop.DeltaTime;
        if (dt > 0f) Advance(dt);
    }

    internal override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        min = _boundsMin;
        max = _boundsMax;
        return _count > 0;
    }

    internal override void AddQuads(DrawList list, StencilMode stencil, byte stencilRef)
    {
        var sprite = Sprite;
        var texture = sprite?.Texture ?? Service!.WhiteTexture;
        Vector2 uvTopLeft = Vector2.Zero, uvBottomRight = Vector2.One;
        if (sprite is not null)
        {
            uvTopLeft = new Vector2((float)sprite.Rect.X / texture.Width, (float)sprite.Rect.Y / texture.Height);
            uvBottomRight = new Vector2((float)(sprite.Rect.X + sprite.Rect.Width) / texture.Width, (float)(sprite.Rect.Y + sprite.Rect.Height) / texture.Height);
        }
        var colorOverLife = ColorOverLifetime;
        var sizeOverLife = SizeOverLifetime;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var color = p.StartColor * colorOverLife.Evaluate(t);
            if (color.A <= 0f) continue;
            var half = p.StartSize * sizeOverLife.Evaluate(t) * 0.5f;
            if (half <= 0f) continue;
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            var right = new Vector2(cos, sin) * half;
            var up = new Vector2(-sin, cos) * half;
            list.AddQuad(new DrawQuad(texture, p.Position - right - up, p.Position + right - up, p.Position + right + up, p.Position - right + up,
                uvTopLeft, uvBottomRight, color, stencil, stencilRef));
        }
    }

    private void Advance(float dt)
    {
        AgeParticles(dt);
        if (IsEmitting) EmitOver(dt);
        UpdateBounds();
    }

    private void AgeParticles(float dt)
    {
        var gravity = Gravity * dt;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void EmitOver(float dt)
    {
        var start = _cycleTime;
        var end = _cycleTime + dt;
        while (true)
        {
            var stepEnd = MathF.Min(end, _duration);
            foreach (var burst in Bursts)
            {
                if (burst.Time >= start && burst.Time < stepEnd) EmitCount(burst.Count);
            }
            _rateCarry += EmissionRate * (stepEnd - start);
            var due = (int)_rateCarry;
            _rateCarry -= due;
            EmitCount(due);
            if (end < _duration)
            {
                _cycleTime = end;
                return;
            }
            if (!Looping)
            {
                IsEmitting = false;
                IsPlaying = false;
                _cycleTime = _duration;
                return;
            }
            start = 0f;
            end -= _duration;
        }
    }

    private void EmitCount(int count)
    {
        if (count <= 0) return;
        var random = GameObject.Engine.Random;
        var origin = Transform.Position;
        var centre = new Vector2(origin.X, origin.Y);
        var halfSpread = Spread * 0.5f;
        for (var n = 0; n < count && _count < _particles.Length; n++)
        {
            var angle = (Direction + random.Range(-halfSpread, halfSpread)) * (MathF.PI / 180f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = Vector2.Zero;
            if (ShapeRadius > 0f)
            {
                var around = random.Range(0f, MathF.Tau);
                offset = new Vector2(MathF.Cos(around), MathF.Sin(around)) * (ShapeRadius * MathF.Sqrt(random.Value));
            }
            _particles[_count++] = new Particle
            {
                Position = centre + offset,
                Velocity = direction * StartSpeed.Draw(random),
                Age = 0f,
                Lifetime = MathF.Max(StartLifetime.Draw(random), 1e-3f),
                StartSize = StartSize.Draw(random),
                Rotation = StartRotation.Draw(random),
                AngularVelocity = RotationSpeed.Draw(random),
                StartColor = StartColor.Draw(random),
            };
        }
    }

    private void UpdateBounds()
    {
        if (_count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var largest = 0f;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            min = Vector2.Min(min, p.Position);
            max = Vector2.Max(max, p.Position);
            largest = MathF.Max(largest, p.StartSize);
        }
        // A rotated square reaches out to half its diagonal; size over lifetime may grow it up to its larger end.
        var reach = new Vector2(largest * 0.7072f * MathF.Max(MathF.Abs(SizeOverLifetime.Min), MathF.Abs(SizeOverLifetime.Max)));
        _boundsMin = min - reach;
        _boundsMax = max + reach;
    }

    private void ForEachChild(Action<ParticleSystem> action)
    {
        foreach (var child in ChildSystems()) action(child);
    }

    private IEnumerable<ParticleSystem> ChildSystems()
    {
        var stack = new Stack<Transform>();
        stack.Push(Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            for (var i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                stack.Push(child);
                if (child.GameObject.GetComponent<ParticleSystem>() is { } system) yield return system;
            }
        }
    }

    private static bool AnyChild(Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.GameObject.GetComponent<ParticleSystem>() is { } system && (system._count > 0 || system.IsEmitting)) return true;
            if (AnyChild(child)) return true;
        }
        return false;
    }
}
