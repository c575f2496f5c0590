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
        .Pieces("glints", m => m.Star, glowing: true, p =>
        {
            p.Burst = 5;
            p.StartColor = Color.White;
            p.StartColor2 = SparkYellow;
            p.StartSizeMin = new Vector3(0.05f);
            p.StartSizeMax = new Vector3(0.09f);
            p.EndSize = 0.1f;
            p.SpeedMin = 1.5f;
            p.SpeedMax = 3.5f;
            p.Drag = 4f;
            p.Spin = 900f;
            p.LifetimeMin = 0.18f;
            p.LifetimeMax = 0.3f;
            p.Duration = 0f;
        });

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
        .Pieces("shards", m => m.Shard, glowing: false, p =>
        {
            p.Shape = EmitterShape.Box;
            p.ShapeSize = new Vector3(0.8f, 1f, 0.05f);
            p.Burst = 24;
            p.StartColor = Palette.Glass.WithAlpha(0.55f);
            p.StartColor2 = Color.White.WithAlpha(0.7f);
            p.UniformSize = false;
            p.StartSizeMin = new Vector3(0.06f, 0.01f, 0.1f);
            p.StartSizeMax = new Vector3(0.16f, 0.012f, 0.22f);
            p.EndSize = 0.6f;
            p.SpeedMin = 1.5f;
            p.SpeedMax = 4f;
            p.Gravity = 25f;
            p.Spin = 720f;
            p.Bounce = 0.2f;
            p.FloorY = 0f;
            p.LifetimeMin = 1.2f;
            p.LifetimeMax = 1.8f;
            p.Duration = 0f;
        }, bounces: true)
        .Soft("glitter", p =>
        {
            p.Shape = EmitterShape.Box;
            p.ShapeSize = new Vector3(0.8f, 1f, 0.05f);
            p.Burst = 16;
            p.StartColor = Color.White;
            p.StartColor2 = Palette.Sky;
            p.StartSizeMin = new Vector3(0.04f);
            p.StartSizeMax = new Vector3(0.08f);
            p.EndSize = 0.3f;
            p.SpeedMin = 1f;
            p.SpeedMax = 3f;
            p.Gravity = 6f;
            p.LifetimeMin = 0.3f;
            p.LifetimeMax = 0.6f;
            p.Duration = 0f;
        });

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

    static Action<ParticleSystem> Confetti(Color color, int count) => p =>
    {
        p.Shape = EmitterShape.Cone;
        p.ConeAngle = 50f;
        p.ShapeSize = new Vector3(0.3f);
        p.Burst = count;
        p.StartColor = color;
        p.StartColor2 = color.Shade(0.25f);
        p.StartSizeMin = new Vector3(0.035f, 0.005f, 0.025f);
        p.StartSizeMax = new Vector3(0.055f, 0.005f, 0.04f);
        p.SpeedMin = 2.5f;
        p.SpeedMax = 5.5f;
        p.Gravity = 6f;
        p.Drag = 1.4f;
        p.Spin = 720f;
        p.Bounce = 0.1f;
        p.FloorY = 0f;
        p.LifetimeMin = 1.5f;
        p.LifetimeMax = 2.3f;
        p.EndSize = 0.6f;
        p.Duration = 0f;
    };

    /// <summary>Something was picked up: golden motes rise, a few glints turn, a small ring opens.</summary>
    public static GameObject PickupSparkle() => Effect("pickup_sparkle")
        .Soft("motes", p =>
        {
            p.Shape = EmitterShape.Sphere;
            p.ShapeSize = new Vector3(0.45f);
            p.Burst = 14;
            p.Rate = 18f;
            p.Duration = 0.3f;
            p.StartColor = Gold;
            p.StartColor2 = Color.White;
            p.StartSizeMin = new Vector3(0.05f);
            p.StartSizeMax = new Vector3(0.1f);
            p.EndSize = 0.2f;
            p.SpeedMin = 0.2f;
            p.SpeedMax = 0.7f;
            p.Gravity = -1.6f;
            p.LifetimeMin = 0.5f;
            p.LifetimeMax = 0.85f;
        })
        .Pieces("glints", m => m.Star, glowing: true, p =>
        {
            p.Shape = EmitterShape.Sphere;
            p.ShapeSize = new Vector3(0.35f);
            p.Burst = 6;
            p.StartColor = Gold;
            p.StartColor2 = Color.White;
            p.StartSizeMin = new Vector3(0.06f);
            p.StartSizeMax = new Vector3(0.1f);
            p.EndSize = 0f;
            p.SpeedMin = 0.3f;
            p.SpeedMax = 0.8f;
            p.Gravity = -1f;
            p.Spin = 500f;
            p.LifetimeMin = 0.45f;
            p.LifetimeMax = 0.7f;
            p.Duration = 0f;
        })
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
        spark.AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = 24;
            p.Rate = 36f;
            p.Loop = true;
            p.PlayOnEnable = true;
            p.StartColor = color;
            p.StartColor2 = Color.White;
            p.StartSizeMin = new Vector3(0.025f);
            p.StartSizeMax = new Vector3(0.055f);
            p.EndSize = 0.3f;
            p.SpeedMin = 0.4f;
            p.SpeedMax = 1.3f;
            p.Gravity = 3f;
            p.LifetimeMin = 0.12f;
            p.LifetimeMax = 0.28f;
        });
        return spark;
    }
}
