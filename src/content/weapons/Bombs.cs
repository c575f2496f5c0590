using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>
/// The eight bombs, registered as templates "bombs/0" to "bombs/7" in the order of the bomb kinds (normal, ice,
/// wind, warp, lucky, small, giant, recovery), so that a bomb item's power picks its template. Each is a ball that
/// says what it does, with a lit fuse on top, a ball collider and a body to throw; its <see cref="BombLook"/> names
/// the blast or effect-zone look it leaves. The fuse, blast and zone rules are added by the game.
/// </summary>
public static class Bombs
{
    public const string Folder = "bombs/";

    /// <summary>A bomb ball's radius (m): a grapefruit in a toy figure's hand.</summary>
    public const float Radius = 0.13f;

    public const float SmallRadius = 0.085f, GiantRadius = 0.2f;

    /// <summary>The heft of a bomb (kg): a throw's one-step push of 300 sends it about 6 m/s.</summary>
    const float Mass = 1f;

    static readonly Color Navy = Color.Hex("2E3142");
    static readonly Color Ice = Color.Hex("BFE8F5");
    static readonly Color Frost = Color.Hex("EEF9FF");
    static readonly Color Violet = Color.Hex("9B7FD4");
    static readonly Color Gold = Color.Hex("F2C14E");
    static readonly Color Pink = Color.Hex("F5A3B5");
    static readonly Color Fuse = Color.Hex("E9D8B4");
    static readonly Color Clover = Color.Hex("5FAF5A");
    static readonly Color Ember = Color.Hex("FFD166");

    /// <summary>Each kind by index: its name (the bomb item id), its look, the effect it leaves, its spark.</summary>
    public static readonly (string Name, Func<WeaponBuilder> Look, float Radius, string Blast, Color Spark)[] Kinds =
    [
        ("bomb_normal", Normal, Radius, "effects/blast_normal", Ember),
        ("bomb_ice", IceBomb, Radius, "effects/zone_ice", Frost),
        ("bomb_wind", Wind, Radius, "effects/blast_wind", Color.White),
        ("bomb_warp", Warp, Radius, "effects/blast_warp", Color.Hex("E6DAFF")),
        ("bomb_lucky", Lucky, Radius, "effects/blast_lucky", Gold),
        ("bomb_small", Small, SmallRadius, "effects/blast_small", Pink),
        ("bomb_giant", Giant, GiantRadius, "effects/blast_giant", Ember),
        ("bomb_recovery", Recovery, Radius, "effects/zone_recovery", Palette.Mint),
    ];

    public static IEnumerable<string> Names => Kinds.Select(k => k.Name);

    public static void Register(TemplateLibrary templates)
    {
        for (var i = 0; i < Kinds.Length; i++)
        {
            var index = i;
            templates.Register(Folder + index, () => Build(index));
        }
    }

    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(Folder + 0))
            Register(templates);
    }

    /// <summary>The bomb of kind <paramref name="index"/>: a detached tree with its look, fuse, collider and body.</summary>
    public static GameObject Build(int index)
    {
        var (name, look, radius, blast, spark) = Kinds[index];
        var root = look().BuildLook();
        var tip = FuseTip(radius);
        root.AddComponent<BombLook>(b => b.Set(index, name, radius, blast, tip));
        root.AddComponent<SphereCollider>(c => c.Radius = radius);
        root.AddComponent<Rigidbody>(r => r.Mass = Mass);
        var fuse = Effects.FuseSpark(spark);
        fuse.Transform.LocalPosition = tip;
        fuse.Transform.SetParent(root.Transform, keepWorld: false);
        return root;
    }

    static Vector3 FuseTip(float radius) => new(0, radius * 1.15f + 0.09f, 0.06f);

    /// <summary>The steel cap and curling fuse that every bomb wears on top.</summary>
    static WeaponBuilder Capped(string name, float radius, Color body, Color cap, int segments = 14)
    {
        var tip = FuseTip(radius);
        return Weapon(name)
            .Ball("ball", Vector3.Zero, new Vector3(radius), body, segments: segments, rings: 9)
            .Rod("cap", new Vector3(0, radius * 0.82f, 0), new Vector3(0, radius * 1.15f, 0), radius * 0.32f, cap, sides: 10)
            .Pipe("fuse", [new Vector3(0, radius * 1.1f, 0), new Vector3(0, tip.Y - 0.03f, 0.01f), tip], 0.009f, Fuse,
                Surface.Fabric, bend: 0.03f, sides: 5);
    }

    /// <summary>The round black bomb of every cartoon, with a shine.</summary>
    static WeaponBuilder Normal() => Capped("bomb_normal", Radius, Navy, Palette.Steel)
        .BallFacing("shine", Spot(-0.45f, 0.55f, -0.7f, Radius), new Vector3(-0.45f, 0.55f, -0.7f),
            new Vector3(0.03f, 0.018f, 0.006f), Color.White);

    /// <summary>A pale ball bristling with ice crystals, under a frosted cap.</summary>
    static WeaponBuilder IceBomb()
    {
        var bomb = Capped("bomb_ice", Radius, Ice, Frost);
        ReadOnlySpan<Vector3> spikes = [new(1, 0.2f, 0.3f), new(-1, 0.1f, 0.4f), new(0.2f, -0.3f, 1), new(-0.3f, 0.3f, -1),
            new(0.6f, -0.6f, -0.5f), new(-0.5f, -0.5f, 0.6f), new(0.7f, 0.5f, 0.6f)];
        foreach (var spike in spikes)
            bomb = bomb.BallFacing("crystal", Spot(spike.X, spike.Y, spike.Z, Radius * 0.95f), spike,
                new Vector3(0.022f, 0.022f, 0.065f), Frost, segments: 4, rings: 2);
        return bomb;
    }

    /// <summary>A mint ball with a paper pinwheel on its side and a white swirl round its middle.</summary>
    static WeaponBuilder Wind()
    {
        var bomb = Capped("bomb_wind", Radius, Palette.Mint, Palette.Steel)
            .Hoop("swirl", Vector3.Zero, new Vector3(0.25f, 1, 0.1f), Radius * 1.01f, 0.012f, Color.White, segments: 18, sides: 4)
            .Rod("axle", new Vector3(0, 0, Radius * 0.9f), new Vector3(0, 0, Radius * 1.3f), 0.008f, Palette.Steel, sides: 5);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f + 20f;
            var out1 = Vector3.Transform(new Vector3(0.045f, 0, 0), Rotation3.Euler(0, 0, angle));
            bomb = bomb.Ramp("blade", new Vector3(0.09f, 0.05f, 0.01f), out1 + new Vector3(0, 0, Radius * 1.28f),
                i % 2 == 0 ? Palette.Coral : Color.White, turn: new Vector3(0, 0, angle));
        }
        return bomb;
    }

    /// <summary>A violet ball in a tilted sky-blue ring, with a gold star glinting on its front.</summary>
    static WeaponBuilder Warp() => Capped("bomb_warp", Radius, Violet, Palette.Steel)
        .Hoop("orbit", Vector3.Zero, new Vector3(0.35f, 1, -0.25f), Radius * 1.45f, 0.012f, Palette.Sky, segments: 20, sides: 5)
        .BallFacing("star", Spot(0.2f, 0.1f, 1, Radius), Vector3.UnitZ, new Vector3(0.04f, 0.04f, 0.02f), Gold,
            segments: 4, rings: 2);

    /// <summary>A gold ball with a four-leaf clover on its front.</summary>
    static WeaponBuilder Lucky()
    {
        var bomb = Capped("bomb_lucky", Radius, Gold, Palette.Steel);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.Tau / 4 + MathF.PI / 4;
            var at = new Vector3(MathF.Cos(angle) * 0.028f, MathF.Sin(angle) * 0.028f + 0.01f, 0);
            var onBall = Spot(at.X / Radius, at.Y / Radius, 1, Radius);
            bomb = bomb.BallFacing("leaf", onBall, onBall, new Vector3(0.026f, 0.026f, 0.008f), Clover, segments: 8, rings: 3);
        }
        return bomb.Rod("stalk", Spot(0, -0.1f, 1, Radius), Spot(0.05f, -0.35f, 0.95f, Radius * 1.03f), 0.004f, Clover, sides: 4);
    }

    /// <summary>A little pink ball, half the size of the rest, with a mint band.</summary>
    static WeaponBuilder Small() => Capped("bomb_small", SmallRadius, Pink, Palette.Steel)
        .Hoop("band", Vector3.Zero, Vector3.UnitY, SmallRadius * 1.01f, 0.01f, Palette.Mint, segments: 14, sides: 4);

    /// <summary>A big orange ball with cream spots, like a mushroom in a story.</summary>
    static WeaponBuilder Giant()
    {
        var bomb = Capped("bomb_giant", GiantRadius, Palette.Orange, Palette.Steel, segments: 16);
        ReadOnlySpan<Vector3> spots = [new(0.3f, 0.3f, -1), new(-0.7f, 0.1f, -0.6f), new(0.8f, -0.2f, -0.3f),
            new(-0.2f, -0.5f, -0.8f), new(0.1f, 0.75f, -0.5f), new(-0.9f, 0.3f, 0.3f), new(0.8f, 0.4f, 0.5f),
            new(0.1f, 0.2f, 1f)];
        foreach (var spot in spots)
            bomb = bomb.BallFacing("spot", Spot(spot.X, spot.Y, spot.Z, GiantRadius * 0.985f), spot,
                new Vector3(0.04f, 0.04f, 0.012f), Palette.Cream, segments: 8, rings: 3);
        return bomb;
    }

    /// <summary>A cream ball with a coral heart on its front and a mint band: it heals.</summary>
    static WeaponBuilder Recovery()
    {
        var front = Spot(0, 0, 1, Radius * 0.97f);
        return Capped("bomb_recovery", Radius, Palette.Cream, Palette.Mint)
            .Hoop("band", Vector3.Zero, Vector3.UnitY, Radius * 1.01f, 0.01f, Palette.Mint, segments: 16, sides: 4)
            .BallFacing("heart", front + new Vector3(-0.021f, 0.028f, 0), Vector3.UnitZ, new Vector3(0.03f, 0.03f, 0.016f),
                Palette.Coral, segments: 8, rings: 4)
            .BallFacing("heart", front + new Vector3(0.021f, 0.028f, 0), Vector3.UnitZ, new Vector3(0.03f, 0.03f, 0.016f),
                Palette.Coral, segments: 8, rings: 4)
            .Block("heart", new Vector3(0.046f, 0.046f, 0.028f), front + new Vector3(0, 0.003f, 0), Palette.Coral, Surface.None,
                turn: new Vector3(0, 0, 45));
    }

    /// <summary>A point on a ball's surface in the direction (x, y, z).</summary>
    static Vector3 Spot(float x, float y, float z, float radius) => Vector3.Normalize(new Vector3(x, y, z)) * radius;
}
