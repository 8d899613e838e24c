namespace Platform;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> (a constant when equal).</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float v) => new(v, v);
    public float Pick(Random rng) => Min == Max ? Min : Min + (float)rng.NextDouble() * (Max - Min);
}

public enum ParticleShape { Point, Circle, Cone, Box }
public enum ParticleSpace { Local, World }
public enum ParticleRenderMode { Billboard, Stretched }

/// <summary>A burst: <see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 Position, Velocity;
    public float Age, Lifetime, Size, Rotation;
    public Color Color;
}

/// <summary>
/// Emits, moves and draws simple particles: a rate per second and bursts per cycle of <see cref="Duration"/>,
/// each particle with its lifetime, speed, size and colour (scaled over its life by
/// <see cref="SizeOverLifetime"/> and <see cref="ColorOverLifetime"/>), pulled by gravity times
/// <see cref="GravityModifier"/>. A system that stops (by <see cref="Stop"/> or, without looping, at the end
/// of its cycle) emits no more while its live particles run out their lives. Runs on scaled time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>World gravity, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private Particle[] particles = new Particle[32];
    private int count;
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private Random rng = new(1);
    private bool seeded;

    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public MinMax StartLifetime { get; set; } = 2f;
    public MinMax StartSpeed { get; set; } = 2f;
    public MinMax StartSize { get; set; } = 0.3f;
    public MinMax StartRotation { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, each particle's colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColor2 { get; set; }
    public float GravityModifier { get; set; }
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    /// <summary>Half-angle of the cone around the object's up axis, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    public float Radius { get; set; } = 0.2f;
    public Vector2 BoxSize { get; set; } = Vector2.One;
    /// <summary>Colour over life (0 born … 1 dead), multiplied with the start colour; may be replaced at run time.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    public AnimationCurve? SizeOverLifetime { get; set; }
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;
    public int MaxParticles { get; set; } = 1000;
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;
    /// <summary>Stretched particles: length = size × this + speed × <see cref="VelocityScale"/>.</summary>
    public float LengthScale { get; set; } = 2f;
    public float VelocityScale { get; set; }
    /// <summary>Picture of one particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, a particle whose world position this holds true for ends there (rain on a roof).</summary>
    public Func<Vector3, bool>? Stops { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsEmitting => IsPlaying;
    public bool IsPaused { get; private set; }
    public int ParticleCount => count;

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public float Time => cycleTime;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override bool IsVisible => count > 0;

    protected override void Awake()
    {
        // A copy made by Instantiate gets its own generator.
        seeded = false;
        Seed();
        if (PlayOnAwake) PlaySelf();
    }

    private void Seed()
    {
        if (seeded) return;
        seeded = true;
        rng = new Random(SceneObject.engine.Random.Next());
    }

    /// <summary>Starts (or resumes) emitting from the start of the cycle, here and in children by default.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren)) ps.PlaySelf();
    }

    /// <summary>Stops emitting; live particles fade out over their remaining life unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var ps in Targets(withChildren))
        {
            ps.IsPlaying = false;
            ps.IsPaused = false;
            if (clear) ps.count = 0;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren)) ps.IsPaused = true;
    }

    /// <summary>Removes every live particle (emission goes on if playing).</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren)) ps.count = 0;
    }

    /// <summary>Emits <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        Seed();
        for (int i = 0; i < n; i++) EmitOne();
    }

    private IEnumerable<ParticleSystem> Targets(bool withChildren)
    {
        if (!withChildren) return new[] { this };
        return SceneObject.GetComponentsInChildren<ParticleSystem>(true);
    }

    private void PlaySelf()
    {
        Seed();
        if (IsPaused && IsPlaying) { IsPaused = false; return; }
        IsPlaying = true;
        IsPaused = false;
        cycleTime = 0f;
        emitDebt = 0f;
        nextBurst = 0;
        Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    protected override void Update()
    {
        if (IsPaused) return;
        float dt = SceneObject.engine.Clock.DeltaTime;
        if (dt <= 0f) return;
        if (IsPlaying) Advance(dt);
        Simulate(dt);
    }

    private void Advance(float dt)
    {
        cycleTime += dt;
        emitDebt += EmissionRate * dt;
        int n = (int)emitDebt;
        emitDebt -= n;
        for (int i = 0; i < n; i++) EmitOne();
        FireBursts(Math.Min(cycleTime, Duration));
        if (cycleTime >= Duration)
        {
            if (Looping)
            {
                cycleTime -= Duration;
                nextBurst = 0;
                FireBursts(cycleTime);
            }
            else
            {
                cycleTime = Duration;
                IsPlaying = false;
            }
        }
    }

    private void FireBursts(float upTo)
    {
        var bursts = Bursts;
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= upTo)
        {
            for (int i = 0; i < bursts[nextBurst].Count; i++) EmitOne();
            nextBurst++;
        }
    }

    private void EmitOne()
    {
        if (count >= MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        var (pos, dir) = SpawnPoint();
        float speed = StartSpeed.Pick(rng);
        Vector3 velocity = dir * speed;
        if (SimulationSpace == ParticleSpace.World)
        {
            var m = Transform.LocalToWorldMatrix;
            pos = m.MultiplyPoint3x4(pos);
            velocity = Transform.Rotation * velocity;
        }
        var color = StartColor2 is { } c2 ? Color.LerpUnclamped(StartColor, c2, (float)rng.NextDouble()) : StartColor;
        particles[count++] = new Particle
        {
            Position = pos,
            Velocity = velocity,
            Age = 0f,
            Lifetime = Math.Max(0.001f, StartLifetime.Pick(rng)),
            Size = StartSize.Pick(rng),
            Rotation = StartRotation.Pick(rng),
            Color = color,
        };
    }

    private (Vector3 pos, Vector3 dir) SpawnPoint()
    {
        float a = (float)rng.NextDouble() * MathF.PI * 2f;
        switch (Shape)
        {
            case ParticleShape.Circle:
                {
                    float r = Radius * MathF.Sqrt((float)rng.NextDouble());
                    var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    return (d * r, d);
                }
            case ParticleShape.Box:
                {
                    var p = new Vector3(((float)rng.NextDouble() - 0.5f) * BoxSize.X, ((float)rng.NextDouble() - 0.5f) * BoxSize.Y, 0);
                    return (p, Vector3.Up);
                }
            case ParticleShape.Cone:
                {
                    float spread = ((float)rng.NextDouble() * 2f - 1f) * ConeAngle * Maths.Deg2Rad;
                    var d = new Vector3(-MathF.Sin(spread), MathF.Cos(spread), 0);
                    float off = ((float)rng.NextDouble() * 2f - 1f) * Radius;
                    return (new Vector3(off, 0, 0), d);
                }
            default:
                return (Vector3.Zero, new Vector3(MathF.Cos(a), MathF.Sin(a), 0));
        }
    }

    private void Simulate(float dt)
    {
        var g = Gravity * GravityModifier * dt;
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            if (Stops != null && Stops(WorldPosition(p)))
            {
                particles[i] = particles[--count];
                continue;
            }
            i++;
        }
    }

    /// <summary>A particle's drawn colour and size now, with the over-life modifiers applied.</summary>
    public (Color color, float size) Appearance(in Particle p)
    {
        float life = p.Age / p.Lifetime;
        var c = p.Color;
        if (ColorOverLifetime is { } g) c *= g.Evaluate(life);
        float s = p.Size;
        if (SizeOverLifetime is { } curve) s *= curve.Evaluate(life);
        return (c, s);
    }

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle p)
        => SimulationSpace == ParticleSpace.World ? p.Position : Transform.LocalToWorldMatrix.MultiplyPoint3x4(p.Position);

    public Vector3 WorldVelocity(in Particle p)
        => SimulationSpace == ParticleSpace.World ? p.Velocity : Transform.Rotation * p.Velocity;

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            for (int i = 0; i < count; i++) b.Encapsulate(WorldPosition(particles[i]));
            return b;
        }
    }
}
