using static Zandrovix.Content.EffectBuilder;

namespace Zandrovix.Content;

/// <summary>
/// What a hit, a break, a blast or a pick-up looks like, registered as templates "effects/&lt;name&gt;". Each
/// plays when placed and removes itself when spent; effects that take the colour of what broke or was beaten
/// (debris, confetti) are recoloured through <see cref="Effect.Recolor"/>.
/// </summary>
public static partial class Effects
{
    public const string Folder = "effects/";

    static readonly Color SparkYellow = Color.Hex("FFE680");
    static readonly Color Dust = Color.Hex("EFE2CC");
    static readonly Color Gold = Color.Hex("F2C14E");

    /// <summary>The effects of hits, breaks and pick-ups.</summary>
    public static readonly (string Name, Func<GameObject> Build)[] Plain =
    [
        ("hit_spark", HitSpark),
        ("debris", Debris),
        ("glass_shatter", GlassShatter),
        ("confetti_pop", ConfettiPop),
        ("pickup_sparkle", PickupSparkle),
    ];

    /// <summary>Every effect by name, in the order the sample plays them.</summary>
    public static IEnumerable<(string Name, Func<GameObject> Build)> All => Plain.Concat(Blasts);

    public static IEnumerable<string> Names => All.Select(e => e.Name);

    public static void Register(TemplateLibrary templates)
    {
        foreach (var (name, build) in All)
            templates.Register(Folder + name, build);
        templates.Register(Folder + "fuse_spark", () => FuseSpark(SparkYellow));
    }

    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(Folder + Plain[0].Name))
            Register(templates);
    }

    /// <summary>Quick, bright and small: a flash, a spray of sparks and a few glints, over in a third of a second.</summary>
    public static GameObject HitSpark() => Effect("hit_spark")
        .Flash(SparkYellow, 0.5f, seconds: 0.08f)
        .Sparks(SparkYellow, 14, speed: 5.5f)
        .Pieces("glints", m => m.Star, glowing: true, Burst(5, Color.White, SparkYellow, (0.05f, 0.09f), endSize: 0.1f,
            speed: (1.5f, 3.5f), life: (0.18f, 0.3f), p =>
            {
                p.Drag = 4f;
                p.Spin = 900f;
            }));

    /// <summary>
    /// The pieces a break throws, in the colour of what broke (recolour it) and sized by the game to the object; a
    /// puff of dust goes with them.
    /// </summary>
    public static GameObject Debris() => Effect("debris")
        .Bits(m => m.Cube, Palette.Honey, Palette.DarkHoney, 12, size: 0.13f, speed: 4.5f, tinted: true, seconds: 2f)
        .Smoke(Dust, 6, 0.25f, speed: 1f, seconds: 0.9f);

    /// <summary>See-through slivers that burst from a pane, flash in the light and tinkle to the floor.</summary>
    public static GameObject GlassShatter() => Effect("glass_shatter")
        .Flash(Color.White.WithAlpha(0.8f), 0.7f, seconds: 0.1f)
        .Pieces("shards", m => m.Shard, glowing: false, Burst(24, Palette.Glass.WithAlpha(0.55f), Color.White.WithAlpha(0.7f),
            (new Vector3(0.06f, 0.01f, 0.1f), new Vector3(0.16f, 0.012f, 0.22f)), endSize: 0.6f, speed: (1.5f, 4f),
            life: (1.2f, 1.8f), p =>
            {
                Within(p, EmitterShape.Box, Pane);
                p.UniformSize = false;
                Tumbles(p, spin: 720f, bounce: 0.2f);
            }), bounces: true)
        .Soft("glitter", Burst(16, Color.White, Palette.Sky, (0.04f, 0.08f), endSize: 0.3f, speed: (1f, 3f),
            life: (0.3f, 0.6f), p =>
            {
                Within(p, EmitterShape.Box, Pane);
                p.Gravity = 6f;
            }));

    /// <summary>The space a window pane's pieces start from (m): as wide and tall as a pane, and thin.</summary>
    static readonly Vector3 Pane = new(0.8f, 1f, 0.05f);

    /// <summary>
    /// A beaten person pops: a white puff, a ring and a fountain of paper confetti in two colours (recolour it with
    /// the person's clothes), with gold flecks for cheer. Never anything grim.
    /// </summary>
    public static GameObject ConfettiPop() => Effect("confetti_pop")
        .Grounded(0.5f)
        .Flash(Color.White, 1f, seconds: 0.12f)
        .Smoke(Color.White, 8, 0.3f, speed: 2f, seconds: 0.6f)
        .Ring(Color.White, 0.9f, seconds: 0.35f)
        .Pieces("confetti", m => m.Flake, glowing: false, Confetti(Palette.Coral, 22), tinted: true, bounces: true,
            turn: Upwards)
        .Pieces("confetti", m => m.Flake, glowing: false, Confetti(Palette.Mint, 22), tinted: true, bounces: true,
            turn: Upwards)
        .Pieces("flecks", m => m.Flake, glowing: false, Confetti(Gold, 12), bounces: true, turn: Upwards, metal: true);

    /// <summary>Paper flakes in one colour that shoot up in a cone, flutter down and settle on the floor.</summary>
    static Action<ParticleSystem> Confetti(Color color, int count) =>
        Burst(count, color, color.Shade(0.25f), (new Vector3(0.035f, 0.005f, 0.025f), new Vector3(0.055f, 0.005f, 0.04f)),
            endSize: 0.6f, speed: (2.5f, 5.5f), life: (1.5f, 2.3f), p =>
            {
                Within(p, EmitterShape.Cone, new Vector3(0.3f));
                p.ConeAngle = 50f;
                p.Gravity = 6f;
                p.Drag = 1.4f;
                p.Spin = 720f;
                p.Bounce = 0.1f;
                p.FloorY = 0f;
            });

    /// <summary>Something was picked up: golden motes rise, a few glints turn, a small ring opens.</summary>
    public static GameObject PickupSparkle() => Effect("pickup_sparkle")
        .Soft("motes", Burst(14, Gold, Color.White, (0.05f, 0.1f), endSize: 0.2f, speed: (0.2f, 0.7f),
            life: (0.5f, 0.85f), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(0.45f));
                // A burst at once, then a trickle for a moment more.
                p.Rate = 18f;
                p.Duration = 0.3f;
                p.Gravity = -1.6f;
            }))
        .Pieces("glints", m => m.Star, glowing: true, Burst(6, Gold, Color.White, (0.06f, 0.1f), endSize: 0f,
            speed: (0.3f, 0.8f), life: (0.45f, 0.7f), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(0.35f));
                p.Gravity = -1f;
                p.Spin = 500f;
            }))
        .Swell("ring", m => m.Ring, glowing: true, p =>
        {
            p.Color = Gold;
            p.FromScale = new Vector3(0.1f, 0.05f, 0.1f);
            p.ToScale = new Vector3(0.5f, 0.25f, 0.5f);
            p.FromAlpha = 0.9f;
            p.Duration = 0.35f;
        });

    /// <summary>The spitting tip of a lit fuse; it keeps going as long as the bomb it sits on.</summary>
    public static GameObject FuseSpark(Color color)
    {
        var spark = new GameObject("fuse_spark");
        spark.AddComponent(Stream(36f, color, Color.White, (0.025f, 0.055f), endSize: 0.3f, speed: (0.4f, 1.3f),
            life: (0.12f, 0.28f), p =>
            {
                p.MaxParticles = 24;
                p.PlayOnEnable = true;
                p.Gravity = 3f;
            }));
        return spark;
    }
}
