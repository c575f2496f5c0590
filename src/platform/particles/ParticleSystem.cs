namespace Zandrovix.Platform;

/// <summary>
/// Sparks, confetti, smoke and debris: particles born in a burst and at a rate from an emitter shape, flying with a
/// speed, falling by gravity, growing or shrinking over their life, and optionally drawn as a mesh each (so that a
/// broken desk throws pieces of honey wood). Simulated here with the run's random source, so a seed replays it; the
/// renderer only draws. While nothing is playing it costs nothing: it steps in a sequence only while alive.
/// </summary>
public sealed class ParticleSystem : Component
{
    Particle[] particles = [];
    int count;
    float emitted;
    float playedFor;
    bool emitting;
    bool playWhenEnabled;
    Sequence? running;

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>The shape's extent in metres: diameters of the ball, sides of the box, x across the cone's disc.</summary>
    public Vector3 ShapeSize { get; set; } = new(0.2f);

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Born at once when played.</summary>
    public int Burst { get; set; }

    /// <summary>Born each second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds it emits for after being played; then it stops by itself unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Each particle's colour; with <see cref="StartColor2"/> a random mix between the two.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color? StartColor2 { get; set; }

    /// <summary>Start size in metres per axis, between the two; with <see cref="UniformSize"/> one draw for all axes.</summary>
    public Vector3 StartSizeMin { get; set; } = new(0.1f);
    public Vector3 StartSizeMax { get; set; } = new(0.1f);
    public bool UniformSize { get; set; } = true;

    /// <summary>The size at death as a fraction of the start size; between, it changes evenly.</summary>
    public float EndSize { get; set; } = 1f;

    /// <summary>Fades out over the last part of life rather than vanishing.</summary>
    public bool FadeOut { get; set; } = true;

    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Downward acceleration in metres a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of speed lost each second to the air.</summary>
    public float Drag { get; set; }

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Greatest turning speed in degrees a second, for meshes.</summary>
    public float Spin { get; set; }

    /// <summary>A floor height that particles bounce on, losing speed; null lets them fall through.</summary>
    public float? FloorY { get; set; }
    public float Bounce { get; set; } = 0.3f;

    /// <summary>Drawn as this mesh each, sized by the particle; null draws soft camera-facing squares.</summary>
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Glowing(Color.White);

    public int MaxParticles { get; set; } = 256;

    public bool IsEmitting => emitting;

    /// <summary>Emitting, or some particle still alive.</summary>
    public bool IsAlive => emitting || count > 0;

    public int AliveCount => count;
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, count);

    /// <summary>Starts afresh: the burst now, then the rate for <see cref="Duration"/>.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            playWhenEnabled = true;
            return;
        }
        if (particles.Length != MaxParticles)
            Array.Resize(ref particles, MaxParticles);
        count = Math.Min(count, MaxParticles);
        emitting = true;
        emitted = 0;
        playedFor = 0;
        for (var i = 0; i < Burst; i++)
            Emit();
        Run();
    }

    /// <summary>Stops emitting; what is alive lives out its life, unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        playWhenEnabled = false;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>The size of a particle now.</summary>
    public Vector3 SizeOf(in Particle particle) => particle.StartSize * (1 + (EndSize - 1) * particle.Life);

    /// <summary>The colour of a particle now, faded near its end.</summary>
    public Color ColorOf(in Particle particle)
    {
        if (!FadeOut)
            return particle.Color;
        const float FadeFrom = 0.7f;
        var life = particle.Life;
        var fade = life <= FadeFrom ? 1f : 1f - (life - FadeFrom) / (1f - FadeFrom);
        return particle.Color.WithAlpha(particle.Color.A * fade);
    }

    /// <summary>Moves time on by <paramref name="seconds"/>: ages, moves and bounces particles, and emits by the rate.</summary>
    public void Simulate(float seconds)
    {
        var gravity = new Vector3(0, -Gravity * seconds, 0);
        var keep = MathF.Max(0f, 1f - Drag * seconds);
        var spinOn = Mesh is not null && Spin > 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * seconds;
            if (spinOn)
            {
                var angle = p.Spin.Length() * seconds;
                if (angle > 0)
                    p.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(p.Spin), angle) * p.Rotation);
            }
            if (FloorY is { } floor && p.Position.Y < floor)
            {
                p.Position.Y = floor;
                p.Velocity = new Vector3(p.Velocity.X * 0.7f, MathF.Abs(p.Velocity.Y) * Bounce, p.Velocity.Z * 0.7f);
                p.Spin *= 0.6f;
            }
        }
        if (!emitting)
            return;
        playedFor += seconds;
        if (Rate > 0)
        {
            var due = Rate * MathF.Min(playedFor, Loop ? playedFor : Duration);
            while (emitted + 1 <= due)
            {
                emitted++;
                Emit();
            }
        }
        if (!Loop && playedFor >= Duration)
            emitting = false;
    }

    void Emit()
    {
        if (count >= particles.Length)
            return;
        var random = App.Random;
        float R() => (float)random.NextDouble();
        float Between(float a, float b) => a + (b - a) * R();
        Vector3 Ball()
        {
            while (true)
            {
                var v = new Vector3(R() * 2 - 1, R() * 2 - 1, R() * 2 - 1);
                if (v.LengthSquared() is > 1e-6f and <= 1f)
                    return v;
            }
        }

        Vector3 local;
        Vector3 direction;
        switch (Shape)
        {
            case EmitterShape.Sphere:
                local = Ball() * ShapeSize / 2;
                direction = local.LengthSquared() > 1e-8f ? Vector3.Normalize(local) : Vector3.UnitY;
                break;
            case EmitterShape.Box:
                local = new Vector3(R() - 0.5f, R() - 0.5f, R() - 0.5f) * ShapeSize;
                direction = Vector3.Normalize(Ball());
                break;
            case EmitterShape.Cone:
                var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathF.PI / 180f);
                var disc = Ball() with { Z = 0 };
                local = disc * ShapeSize.X / 2;
                var aside = Ball() with { Z = 0 };
                direction = Vector3.Normalize(new Vector3(aside.X * spread, aside.Y * spread, 1));
                break;
            default:
                local = Vector3.Zero;
                direction = Vector3.Normalize(Ball());
                break;
        }
        var t = R();
        var size = UniformSize
            ? Vector3.Lerp(StartSizeMin, StartSizeMax, t)
            : new Vector3(Between(StartSizeMin.X, StartSizeMax.X), Between(StartSizeMin.Y, StartSizeMax.Y),
                Between(StartSizeMin.Z, StartSizeMax.Z));
        var spin = Spin * MathF.PI / 180f;
        particles[count++] = new Particle
        {
            Position = Transform.TransformPoint(local),
            Velocity = Transform.TransformDirection(direction) * Between(SpeedMin, SpeedMax),
            Rotation = Mesh is null ? Quaternion.Identity : Quaternion.Normalize(new Quaternion(Ball(), R() + 0.1f)),
            Spin = Mesh is null ? Vector3.Zero : Ball() * spin,
            StartSize = size,
            Color = StartColor2 is { } other ? Color.Lerp(StartColor, other, R()) : StartColor,
            Age = 0,
            Lifetime = MathF.Max(0.01f, Between(LifetimeMin, LifetimeMax)),
        };
    }

    void Run()
    {
        if (!App.Graphics.Particles.Contains(this))
            App.Graphics.Particles.Add(this);
        if (running is { IsDone: false })
            return;
        running = StartSequence(Step());
    }

    IEnumerator Step()
    {
        yield return null;
        while (IsAlive)
        {
            Simulate(App.Clock.DeltaTime);
            if (!IsAlive)
                break;
            yield return null;
        }
        App.Graphics.Particles.Remove(this);
        running = null;
    }

    protected internal override void OnEnable()
    {
        if (playWhenEnabled || PlayOnEnable)
        {
            playWhenEnabled = false;
            Play();
        }
        else if (IsAlive)
            Run();
    }

    protected internal override void OnDisable()
    {
        running?.Stop();
        running = null;
        App.Graphics.Particles.Remove(this);
    }
}
