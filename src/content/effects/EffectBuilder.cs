namespace Zandrovix.Content;

/// <summary>
/// The vocabulary that effects are written in: a named effect, then its layers (a flash, sparks, smoke, flying
/// bits, a swelling fireball, a shock ring on the ground, a zone's dome), each a child with its own particle system
/// or pulse under one <see cref="Effect"/> root. Meshes and materials are shared by the whole run.
/// </summary>
public sealed class EffectBuilder
{
    readonly string name;
    readonly List<Action<GameObject, EffectPlayer, EffectMeshes>> layers = [];
    float lifetime;
    float groundBelow;

    EffectBuilder(string name) => this.name = name;

    public static EffectBuilder Effect(string name) => new(name);

    /// <summary>An effect zone's look lasts this long (s), its loops running until then.</summary>
    public EffectBuilder Lasting(float seconds)
    {
        lifetime = seconds;
        return this;
    }

    /// <summary>The floor lies this far below the effect's origin (m): rings lie on it, bits bounce on it.</summary>
    public EffectBuilder Grounded(float below)
    {
        groundBelow = below;
        return this;
    }

    /// <summary>Soft round particles that face the camera: flashes, sparks, smoke, snow.</summary>
    public EffectBuilder Soft(string part, Action<ParticleSystem> set, Vector3? at = null, Quaternion? turn = null) =>
        Layer(part, at, turn, (child, _, _) => child.AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = 64;
            set(p);
        }));

    /// <summary>Particles drawn as a small mesh each: bits, shards, coins, confetti.</summary>
    public EffectBuilder Pieces(string part, Func<EffectMeshes, Mesh> mesh, bool glowing, Action<ParticleSystem> set,
        bool tinted = false, bool bounces = false, Vector3? at = null, Quaternion? turn = null, bool metal = false) =>
        Layer(part, at, turn, (child, effect, meshes) =>
        {
            var system = child.AddComponent<ParticleSystem>(p =>
            {
                p.MaxParticles = 64;
                p.Mesh = mesh(meshes);
                p.Material = glowing ? meshes.Glow : metal ? meshes.Metal : meshes.Solid;
                p.FadeOut = false;
                set(p);
            });
            if (tinted)
                effect.Tint(system);
            if (bounces)
                effect.Ground(system);
        });

    /// <summary>A shape that swells and fades: see <see cref="Pulse"/>.</summary>
    public EffectBuilder Swell(string part, Func<EffectMeshes, Mesh> mesh, bool glowing, Action<Pulse> set,
        Vector3? at = null) =>
        Layer(part, at, null, (child, _, meshes) =>
        {
            child.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh(meshes);
                r.Material = glowing ? meshes.Glow : meshes.Solid;
                r.CastsShadows = false;
                r.Enabled = false;
            });
            child.AddComponent(set);
        });

    /// <summary>A bright flash that fills the first frames: a few big soft particles, gone in a blink.</summary>
    public EffectBuilder Flash(Color color, float size, float seconds = 0.14f, Vector3? at = null) =>
        Soft("flash", Burst(3, color, Color.White, (size * 0.8f, size), endSize: 1.7f, speed: (0f, 0.2f),
            life: (seconds * 0.8f, seconds)), at);

    /// <summary>A glowing ball that swells just over the centre and fades: the heart of a blast.</summary>
    public EffectBuilder Fireball(Color color, float radius, float seconds = 0.35f, float delay = 0f) =>
        Swell("fireball", m => m.Ball, glowing: true, p =>
        {
            p.Color = color;
            p.FromScale = new Vector3(radius * 0.2f);
            p.ToScale = new Vector3(radius);
            p.FromAlpha = 0.95f;
            p.ToAlpha = 0f;
            p.Duration = seconds;
            p.Delay = delay;
        }, at: new Vector3(0, radius * 0.3f, 0));

    /// <summary>
    /// A ring that runs out along the floor to <paramref name="radius"/>, showing how far the blast reaches; with
    /// <paramref name="inwards"/> it closes in from there instead.
    /// </summary>
    public EffectBuilder Ring(Color color, float radius, float seconds = 0.45f, float delay = 0f, bool inwards = false)
    {
        var wide = new Vector3(radius, radius * 0.5f, radius);
        var narrow = new Vector3(radius * 0.12f, radius * 0.06f, radius * 0.12f);
        return Swell("ring", m => m.Ring, glowing: true, p =>
        {
            p.Color = color;
            p.FromScale = inwards ? wide : narrow;
            p.ToScale = inwards ? narrow : wide;
            p.FromAlpha = inwards ? 0.35f : 0.95f;
            p.ToAlpha = inwards ? 0.9f : 0f;
            p.EaseOut = !inwards;
            p.Duration = seconds;
            p.Delay = delay;
        }, at: new Vector3(0, -groundBelow + 0.03f, 0));
    }

    /// <summary>Round puffs that billow out, rise a little and spread as they fade.</summary>
    public EffectBuilder Smoke(Color color, int puffs, float size, float speed = 1.4f, float seconds = 1.5f) =>
        Soft("smoke", Burst(puffs, color, color.Shade(-0.18f), (size * 0.7f, size * 1.1f), endSize: 2.6f,
            speed: (speed * 0.45f, speed), life: (seconds * 0.65f, seconds), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(size * 1.5f));
                p.Drag = 1.6f;
                p.Gravity = -0.7f;
            }));

    /// <summary>Tiny bright sparks that shoot out and drop: the sting of a hit or the spit of a fuse.</summary>
    public EffectBuilder Sparks(Color color, int count, float speed, float size = 0.08f, float seconds = 0.28f) =>
        Soft("sparks", Burst(count, color, Color.White, (size * 0.6f, size), endSize: 0.2f, speed: (speed * 0.5f, speed),
            life: (seconds * 0.5f, seconds), p =>
            {
                p.Drag = 3.5f;
                p.Gravity = 9f;
            }));

    /// <summary>Solid bits thrown up and out, falling, tumbling and bouncing on the floor.</summary>
    public EffectBuilder Bits(Func<EffectMeshes, Mesh> mesh, Color color, Color color2, int count, float size, float speed,
        bool tinted = false, bool glowing = false, bool metal = false, float seconds = 1.6f) =>
        Pieces("bits", mesh, glowing, Burst(count, color, color2, (size * 0.6f, size), endSize: 0.35f,
            speed: (speed * 0.5f, speed), life: (seconds * 0.7f, seconds), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(0.3f));
                Tumbles(p, spin: 720f, bounce: 0.35f);
            }), tinted, bounces: true, metal: metal);

    /// <summary>A see-through dome over an effect zone, held for the zone's life.</summary>
    public EffectBuilder Dome(Color color, float radius) =>
        Swell("dome", m => m.Ball, glowing: true, p =>
        {
            p.Color = color.WithAlpha(1f);
            p.FromScale = new Vector3(radius * 0.3f);
            p.ToScale = new Vector3(radius, radius * 0.55f, radius);
            p.FromAlpha = 0.05f;
            p.ToAlpha = color.A;
            p.Duration = 0.35f;
            p.Hold = true;
        }, at: new Vector3(0, -groundBelow, 0));

    /// <summary>A coloured patch on the floor under an effect zone, held for the zone's life.</summary>
    public EffectBuilder Floor(Color color, float radius) =>
        Swell("floor", m => m.Disc, glowing: true, p =>
        {
            p.Color = color.WithAlpha(1f);
            p.FromScale = new Vector3(radius * 0.2f, 0.01f, radius * 0.2f);
            p.ToScale = new Vector3(radius, 0.01f, radius);
            p.FromAlpha = 0.2f;
            p.ToAlpha = color.A;
            p.Duration = 0.3f;
            p.Hold = true;
        }, at: new Vector3(0, -groundBelow + 0.012f, 0));

    EffectBuilder Layer(string part, Vector3? at, Quaternion? turn, Action<GameObject, EffectPlayer, EffectMeshes> make)
    {
        layers.Add((root, effect, meshes) =>
        {
            var child = root.AddChild(part);
            child.Transform.SetLocal(at ?? Vector3.Zero, turn ?? Quaternion.Identity);
            make(child, effect, meshes);
        });
        return this;
    }

    public static implicit operator GameObject(EffectBuilder builder) => builder.Build();

    public GameObject Build()
    {
        var meshes = App.Current.Service(() => new EffectMeshes());
        var root = new GameObject(name);
        var effect = root.AddComponent<EffectPlayer>(e =>
        {
            e.Lifetime = lifetime;
            e.GroundBelow = groundBelow;
        });
        foreach (var layer in layers)
            layer(root, effect, meshes);
        return root;
    }

    /// <summary>Turns an emitter's forward (+z) to point up, for fountains and cones that spray upwards.</summary>
    public static Quaternion Upwards => Rotation3.Euler(-90, 0, 0);

    /// <summary>
    /// How hard solid pieces fall (m/s²): well over true gravity, so that a toy's bits drop smartly instead of
    /// floating.
    /// </summary>
    public const float FallGravity = 25f;

    /// <summary>
    /// What nearly every layer sets: <paramref name="count"/> particles thrown at once, coloured between two
    /// colours (or all in the first, without a second), their start size (m), speed (m/s) and life (s) each drawn
    /// from a range; <paramref name="more"/> adds what is the layer's own (its shape, gravity, drag, spin, bounce).
    /// </summary>
    public static Action<ParticleSystem> Burst(int count, Color color, Color? color2, (float Min, float Max) size,
        float endSize, (float Min, float Max) speed, (float Min, float Max) life, Action<ParticleSystem>? more = null) =>
        Burst(count, color, color2, (new Vector3(size.Min), new Vector3(size.Max)), endSize, speed, life, more);

    /// <summary>A burst whose pieces have a size of their own along each axis: shards, coins, leaves, confetti.</summary>
    public static Action<ParticleSystem> Burst(int count, Color color, Color? color2, (Vector3 Min, Vector3 Max) size,
        float endSize, (float Min, float Max) speed, (float Min, float Max) life, Action<ParticleSystem>? more = null) =>
        p =>
        {
            p.Burst = count;
            p.Duration = 0f;
            Look(p, color, color2, size, endSize, speed, life);
            more?.Invoke(p);
        };

    /// <summary>
    /// A steady stream of <paramref name="rate"/> particles a second for as long as the effect lasts, such as a
    /// zone's snow or motes, with the colours and ranges of a burst.
    /// </summary>
    public static Action<ParticleSystem> Stream(float rate, Color color, Color? color2, (float Min, float Max) size,
        float endSize, (float Min, float Max) speed, (float Min, float Max) life, Action<ParticleSystem>? more = null) =>
        p =>
        {
            p.Rate = rate;
            p.Loop = true;
            Look(p, color, color2, (new Vector3(size.Min), new Vector3(size.Max)), endSize, speed, life);
            more?.Invoke(p);
        };

    /// <summary>Where the particles start: anywhere in a shape of this size around the layer's origin.</summary>
    public static void Within(ParticleSystem p, EmitterShape shape, Vector3 size)
    {
        p.Shape = shape;
        p.ShapeSize = size;
    }

    /// <summary>Solid pieces that fall, tumble and bounce on the floor.</summary>
    public static void Tumbles(ParticleSystem p, float spin, float bounce)
    {
        p.Gravity = FallGravity;
        p.Spin = spin;
        p.Bounce = bounce;
        p.FloorY = 0f;
    }

    static void Look(ParticleSystem p, Color color, Color? color2, (Vector3 Min, Vector3 Max) size, float endSize,
        (float Min, float Max) speed, (float Min, float Max) life)
    {
        p.StartColor = color;
        p.StartColor2 = color2;
        p.StartSizeMin = size.Min;
        p.StartSizeMax = size.Max;
        p.EndSize = endSize;
        p.SpeedMin = speed.Min;
        p.SpeedMax = speed.Max;
        p.LifetimeMin = life.Min;
        p.LifetimeMax = life.Max;
    }
}
