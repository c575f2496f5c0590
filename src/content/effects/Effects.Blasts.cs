using static Zandrovix.Content.EffectBuilder;

namespace Zandrovix.Content;

/// <summary>
/// What each kind of bomb does when it goes off, shown: a ring on the floor as wide as the blast reaches, and a
/// look of its own (fire, frost, gusts, a warp, gold, a shrink, a swell, a heal). The two kinds that leave an
/// effect zone (ice and recovery) hold a dome and a floor patch for the zone's life; the zone's rules ride on
/// this object, and it removes itself when the zone is over.
/// </summary>
public static partial class Effects
{
    /// <summary>How far a bomb's blast reaches (m), unless its template says otherwise.</summary>
    public const float BlastRadius = 3f;

    /// <summary>A bomb comes to rest with its middle this high over the floor (m): its own radius.</summary>
    const float BombRest = Bombs.Radius;

    /// <summary>How long the ice and recovery zones last (s).</summary>
    public const float IceZoneSeconds = 4f, RecoveryZoneSeconds = 5f;

    static readonly Color Fire = Color.Hex("F28C28");
    static readonly Color Ember = Color.Hex("FFD166");
    static readonly Color SmokeCream = Color.Hex("B9AFA4");
    static readonly Color Ice = Color.Hex("BFE8F5");
    static readonly Color Violet = Color.Hex("9B7FD4");
    static readonly Color Pink = Color.Hex("F5A3B5");
    static readonly Color Leaf = Color.Hex("86C26A");
    static readonly Color Ink = Color.Hex("33303A");

    /// <summary>The blast or zone of each bomb kind, in the kinds' order.</summary>
    public static readonly (string Name, Func<GameObject> Build)[] Blasts =
    [
        ("blast_normal", BlastNormal),
        ("zone_ice", ZoneIce),
        ("blast_wind", BlastWind),
        ("blast_warp", BlastWarp),
        ("blast_lucky", BlastLucky),
        ("blast_small", BlastSmall),
        ("blast_giant", BlastGiant),
        ("zone_recovery", ZoneRecovery),
    ];

    /// <summary>The classic: a flash, a fireball, a ring of heat, cream smoke and sooty bits.</summary>
    public static GameObject BlastNormal() => Effect("blast_normal")
        .Grounded(BombRest)
        .Flash(Ember, 2.4f)
        .Fireball(Fire, 1.3f, seconds: 0.45f)
        .Fireball(Ember, 0.8f, seconds: 0.22f)
        .Ring(Palette.Cream, BlastRadius)
        .Smoke(SmokeCream, 14, 0.45f, speed: 2.2f, seconds: 1.7f)
        .Sparks(Ember, 20, speed: 9f, size: 0.12f, seconds: 0.45f)
        .Bits(m => m.Cube, Ink, Palette.DarkHoney, 12, size: 0.08f, speed: 7f);

    /// <summary>A frost zone: a cold flash, a ring of ice, shards, a pale dome and snow that falls till it ends.</summary>
    public static GameObject ZoneIce() => Effect("zone_ice")
        .Grounded(BombRest)
        .Lasting(IceZoneSeconds)
        .Flash(Color.White, 2f)
        .Ring(Palette.Sky, BlastRadius)
        .Dome(Ice.WithAlpha(0.24f), BlastRadius)
        .Floor(Color.White.WithAlpha(0.45f), BlastRadius)
        .Pieces("shards", m => m.Shard, glowing: false, Burst(16, Ice.WithAlpha(0.75f), Color.White.WithAlpha(0.85f),
            (0.12f, 0.24f), endSize: 0.5f, speed: (3f, 6f), life: (1f, 1.6f), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(0.4f));
                Tumbles(p, spin: 540f, bounce: 0.2f);
            }), bounces: true)
        .Soft("snow", Stream(40f, Color.White, Ice, (0.05f, 0.1f), endSize: 1f, speed: (0.05f, 0.3f),
            life: (1.6f, 2.2f), p =>
            {
                Within(p, EmitterShape.Box, new Vector3(BlastRadius * 1.6f, 0.1f, BlastRadius * 1.6f));
                p.Gravity = 0.9f;
                p.Drag = 0.5f;
                p.MaxParticles = 128;
            }), at: new Vector3(0, 1.9f, 0))
        .Smoke(Color.White.WithAlpha(0.8f), 10, 0.4f, speed: 2.5f, seconds: 1.2f);

    /// <summary>A gust that breaks nothing: puffs of air race out, two rings chase them, leaves tumble.</summary>
    public static GameObject BlastWind() => Effect("blast_wind")
        .Grounded(BombRest)
        .Flash(Color.White.WithAlpha(0.7f), 1.2f)
        .Ring(Palette.Mint, BlastRadius, seconds: 0.5f)
        .Ring(Color.White, BlastRadius * 0.8f, seconds: 0.5f, delay: 0.12f)
        .Soft("gusts", Burst(18, Color.White.WithAlpha(0.85f), Palette.Mint.WithAlpha(0.7f), (0.25f, 0.4f), endSize: 2.2f,
            speed: (6f, 9f), life: (0.45f, 0.7f), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(0.5f, 0.1f, 0.5f));
                p.Drag = 3f;
            }))
        .Pieces("leaves", m => m.Leaf, glowing: false, Burst(20, Leaf, Palette.Mint,
            (new Vector3(0.07f, 0.015f, 0.04f), new Vector3(0.11f, 0.02f, 0.06f)), endSize: 0.5f, speed: (5f, 8f),
            life: (1.3f, 1.9f), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(0.4f));
                p.UniformSize = false;
                p.Gravity = 3f;
                p.Drag = 1.4f;
                p.Spin = 900f;
                p.FloorY = 0f;
            }), bounces: true);

    /// <summary>A violet pop that folds space: a swelling orb, a ring, and star glints that spiral up.</summary>
    public static GameObject BlastWarp() => Effect("blast_warp")
        .Grounded(BombRest)
        .Flash(Color.Hex("E6DAFF"), 1.8f)
        .Fireball(Violet, 0.9f, seconds: 0.45f)
        .Ring(Palette.Sky, BlastRadius * 0.6f, seconds: 0.4f)
        .Ring(Violet, BlastRadius, seconds: 0.5f, delay: 0.08f)
        .Pieces("stars", m => m.Star, glowing: true, Burst(22, Violet.Shade(0.4f), Ember, (0.07f, 0.14f), endSize: 0f,
            speed: (0.6f, 2.2f), life: (0.7f, 1.2f), p =>
            {
                Within(p, EmitterShape.Sphere, new Vector3(1.2f));
                p.Gravity = -1.8f;
                p.Drag = 0.8f;
                p.Spin = 600f;
            }));

    /// <summary>Luck: a golden flash, a fountain of coins that ring on the floor, confetti and gold motes.</summary>
    public static GameObject BlastLucky() => Effect("blast_lucky")
        .Grounded(BombRest)
        .Flash(Gold, 2f)
        .Fireball(Ember, 0.8f, seconds: 0.3f)
        .Ring(Gold, BlastRadius)
        .Pieces("coins", m => m.Coin, glowing: false, Burst(18, Gold, Ember,
            (new Vector3(0.09f, 0.015f, 0.09f), new Vector3(0.12f, 0.02f, 0.12f)), endSize: 0.6f, speed: (4f, 7.5f),
            life: (1.4f, 2f), p =>
            {
                Within(p, EmitterShape.Cone, new Vector3(0.3f));
                p.ConeAngle = 40f;
                Tumbles(p, spin: 900f, bounce: 0.45f);
            }), bounces: true, turn: Upwards, metal: true)
        .Pieces("confetti", m => m.Flake, glowing: false, Confetti(Palette.Coral, 18), bounces: true, turn: Upwards)
        .Pieces("confetti", m => m.Flake, glowing: false, Confetti(Palette.Mint, 18), bounces: true, turn: Upwards)
        .Sparks(Gold, 16, speed: 4f, size: 0.1f, seconds: 0.6f);

    /// <summary>A shrink: pink puffs are drawn in to the middle and a ring closes, then a small pop.</summary>
    public static GameObject BlastSmall() => Effect("blast_small")
        .Grounded(Bombs.SmallRadius)
        .Ring(Pink, BlastRadius, seconds: 0.5f, inwards: true)
        .Soft("drawn_in", Burst(26, Pink, Color.White, (0.18f, 0.3f), endSize: 0.15f,
            // Negative speed along the outward direction: every puff heads for the middle.
            speed: (-5f, -3f), life: (0.4f, 0.55f),
            p => Within(p, EmitterShape.Sphere, new Vector3(BlastRadius * 1.6f, BlastRadius * 0.5f, BlastRadius * 1.6f))))
        .Fireball(Pink, 0.45f, seconds: 0.25f, delay: 0.45f)
        .Pieces("stars", m => m.Star, glowing: true, Burst(10, Color.White, Pink, (0.05f, 0.09f), endSize: 0f,
            speed: (1f, 2f), life: (0.6f, 0.9f), p => p.Spin = 600f));

    /// <summary>A swell: a huge coral fireball, two wide rings and big billows of smoke.</summary>
    public static GameObject BlastGiant() => Effect("blast_giant")
        .Grounded(Bombs.GiantRadius)
        .Flash(Ember, 3.2f, seconds: 0.18f)
        .Fireball(Palette.Coral, 1.9f, seconds: 0.5f)
        .Fireball(Ember, 1.1f, seconds: 0.3f)
        .Ring(Palette.Orange, BlastRadius * 1.3f, seconds: 0.6f)
        .Ring(Ember, BlastRadius, seconds: 0.5f, delay: 0.1f)
        .Smoke(Color.Hex("F4E6CC"), 18, 0.7f, speed: 2.6f, seconds: 2f)
        .Bits(m => m.Cube, Palette.Coral, Palette.Orange, 10, size: 0.12f, speed: 7f);

    /// <summary>A healing zone: a mint dome and floor glow, rising motes and glints, for the zone's whole life.</summary>
    public static GameObject ZoneRecovery() => Effect("zone_recovery")
        .Grounded(BombRest)
        .Lasting(RecoveryZoneSeconds)
        .Flash(Color.White, 1.6f)
        .Ring(Palette.Mint, BlastRadius)
        .Dome(Palette.Mint.WithAlpha(0.2f), BlastRadius)
        .Floor(Palette.Mint.WithAlpha(0.4f), BlastRadius)
        .Soft("motes", Stream(30f, Palette.Mint.Shade(0.3f), Pink, (0.08f, 0.16f), endSize: 0.3f, speed: (0.1f, 0.3f),
            life: (1.2f, 1.8f), p =>
            {
                Within(p, EmitterShape.Box, new Vector3(BlastRadius * 1.4f, 0.1f, BlastRadius * 1.4f));
                p.Gravity = -1.4f;
                p.MaxParticles = 96;
            }), at: new Vector3(0, -BombRest + 0.05f, 0))
        .Pieces("glints", m => m.Star, glowing: true, Stream(8f, Color.White, Palette.Mint, (0.08f, 0.13f), endSize: 0f,
            speed: (0.1f, 0.2f), life: (1f, 1.5f), p =>
            {
                Within(p, EmitterShape.Box, new Vector3(BlastRadius * 1.2f, 0.1f, BlastRadius * 1.2f));
                p.Gravity = -1.2f;
                p.Spin = 300f;
            }), at: new Vector3(0, -BombRest + 0.05f, 0));
}
