using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>
/// Small models of the materials and currencies that breaking drops, for their icons: scrap wood to fine timber,
/// shards and panes, scrap iron and pipe, a plastic bottle, rubble, folded cloth, a paper stack, a gold coin and
/// a glowing god stone. Each is a little still life, written in the weapon vocabulary (sizes in metres).
/// </summary>
public static class MaterialModels
{
    static readonly Color Timber = Color.Hex("E8C48A");
    static readonly Color Bark = Color.Hex("8A5A32");
    static readonly Color Pane = Color.Hex("CDEEF7");
    static readonly Color Frame = Color.Hex("7FB7CC");
    static readonly Color Rust = Color.Hex("B5683F");
    static readonly Color Iron = Color.Hex("8E98A3");
    static readonly Color Bottle = Color.Hex("5EC3E8");
    static readonly Color Cap = Color.Hex("F2C14E");
    static readonly Color Rock = Color.Hex("A39E96");
    static readonly Color DarkRock = Color.Hex("857F78");
    static readonly Color Cloth = Color.Hex("E8707A");
    static readonly Color Stripe = Color.Hex("FFF1E0");
    static readonly Color Sheet = Color.Hex("FFFDF6");
    static readonly Color Ink = Color.Hex("7C8FB8");
    static readonly Color Gold = Color.Hex("F2C14E");
    static readonly Color DeepGold = Color.Hex("D99A2B");
    static readonly Color Gem = Color.Hex("7FE3D6");

    /// <summary>Every material model by item id.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> All = new Dictionary<string, Func<GameObject>>
    {
        ["wood1"] = ScrapWood,
        ["wood2"] = Plank,
        ["wood3"] = FineTimber,
        ["glass1"] = Shard,
        ["glass2"] = GlassPane,
        ["iron1"] = ScrapIron,
        ["iron2"] = SteelPipe,
        ["plastic1"] = PlasticBottle,
        ["stone1"] = Rubble,
        ["cloth1"] = FoldedCloth,
        ["paper1"] = PaperStack,
        ["gold"] = Coin,
        ["god_stone"] = GodStone,
    };

    /// <summary>Adds the materials as a source of item models.</summary>
    public static void Register() => ItemIcons.AddModels(Build);

    /// <summary>The model of a material item, or null for any other item.</summary>
    public static GameObject? Build(ItemDataManager.ItemData item) => All.TryGetValue(item.id, out var build) ? build() : null;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Two broken plank ends crossed, with splintered tips.</summary>
    static GameObject ScrapWood() => Weapon("material_wood1")
        .Block("plank", V(0.34f, 0.05f, 0.1f), V(0, 0.03f, 0), Timber.Shade(-0.1f), turn: V(0, 20, 0))
        .Ramp("splinter", V(0.1f, 0.05f, 0.08f), V(0.19f, 0.03f, 0.07f), Timber.Shade(-0.1f), Surface.Wood, turn: V(0, 110, 0))
        .Block("over", V(0.3f, 0.05f, 0.09f), V(0.02f, 0.08f, 0.01f), Timber.Shade(-0.25f), turn: V(0, -35, 8))
        .Ramp("splinter2", V(0.09f, 0.05f, 0.07f), V(-0.14f, 0.1f, -0.09f), Timber.Shade(-0.25f), Surface.Wood,
            turn: V(0, -125, 8))
        .BuildLook();

    /// <summary>One clean plank, laid on the slant.</summary>
    static GameObject Plank() => Weapon("material_wood2")
        .Block("plank", V(0.5f, 0.045f, 0.13f), V(0, 0, 0), Timber, turn: V(0, 30, 12))
        .Block("knot", V(0.03f, 0.05f, 0.03f), V(0.06f, 0.012f, -0.03f), Bark, turn: V(0, 30, 12))
        .BuildLook();

    /// <summary>Three squared beams stacked two and one, with their dark end grain showing.</summary>
    static GameObject FineTimber()
    {
        var stack = Weapon("material_wood3");
        (float X, float Y)[] beams = [(-0.055f, 0.05f), (0.055f, 0.05f), (0, 0.15f)];
        foreach (var (x, y) in beams)
            stack = stack
                .Block("beam", V(0.1f, 0.1f, 0.42f), V(x, y, 0), Timber.Shade(0.15f))
                .Block("end", V(0.085f, 0.085f, 0.01f), V(x, y, -0.211f), Bark.Shade(0.3f));
        return stack.BuildLook();
    }

    /// <summary>A tall, sharp shard of pale glass.</summary>
    static GameObject Shard() => Weapon("material_glass1")
        .Ramp("shard", V(0.16f, 0.3f, 0.04f), V(0, 0.15f, 0), Pane, turn: V(90, 20, 0))
        .Ramp("chip", V(0.08f, 0.12f, 0.03f), V(0.12f, 0.06f, 0.02f), Pane.Shade(-0.08f), turn: V(90, -30, 0))
        .BuildLook();

    /// <summary>A small pane in a blue frame, standing.</summary>
    static GameObject GlassPane() => Weapon("material_glass2")
        .Block("glass", V(0.3f, 0.3f, 0.012f), V(0, 0.17f, 0), Pane.Shade(0.2f), Surface.None)
        .Block("shine", V(0.04f, 0.22f, 0.014f), V(-0.06f, 0.18f, -0.001f), Color.White, Surface.None, turn: V(0, 0, -30))
        .Block("top", V(0.34f, 0.025f, 0.03f), V(0, 0.33f, 0), Frame, Surface.Metal)
        .Block("bottom", V(0.34f, 0.025f, 0.03f), V(0, 0.01f, 0), Frame, Surface.Metal)
        .Block("left", V(0.025f, 0.3f, 0.03f), V(-0.16f, 0.17f, 0), Frame, Surface.Metal)
        .Block("right", V(0.025f, 0.3f, 0.03f), V(0.16f, 0.17f, 0), Frame, Surface.Metal)
        .BuildLook();

    /// <summary>A rusty bolt with its nut and a bent strip of iron.</summary>
    static GameObject ScrapIron() => Weapon("material_iron1")
        .Rod("bolt", V(-0.1f, 0.03f, -0.04f), V(0.12f, 0.03f, 0.05f), 0.022f, Iron, sides: 8)
        .Rod("head", V(-0.13f, 0.03f, -0.055f), V(-0.1f, 0.03f, -0.04f), 0.045f, Rust, sides: 6)
        .Hoop("nut", V(0.06f, 0.03f, 0.026f), V(0.22f, 0, 0.09f), 0.034f, 0.016f, Rust.Shade(-0.1f), Surface.Metal, sides: 6,
            segments: 6)
        .Pipe("strip", [V(-0.08f, 0.012f, 0.1f), V(0.02f, 0.012f, 0.14f), V(0.1f, 0.07f, 0.14f)], 0.012f, Iron.Shade(-0.15f),
            bend: 0.03f, sides: 4)
        .BuildLook();

    /// <summary>A short steel pipe with a bend and a collar.</summary>
    static GameObject SteelPipe() => Weapon("material_iron2")
        .Pipe("pipe", [V(-0.2f, 0.04f, 0), V(0.08f, 0.04f, 0), V(0.08f, 0.3f, 0)], 0.04f, Iron.Shade(0.2f), bend: 0.07f,
            sides: 14)
        .Rod("collar", V(-0.21f, 0.04f, 0), V(-0.16f, 0.04f, 0), 0.05f, Iron.Shade(-0.1f), sides: 14)
        .Rod("collar2", V(0.08f, 0.25f, 0), V(0.08f, 0.3f, 0), 0.05f, Iron.Shade(-0.1f), sides: 14)
        .BuildLook();

    /// <summary>A squat blue plastic bottle with a yellow cap, lying a little tipped.</summary>
    static GameObject PlasticBottle() => Weapon("material_plastic1")
        .Ball("body", V(0, 0.13f, 0), V(0.085f, 0.13f, 0.085f), Bottle, segments: 14, rings: 8)
        .Rod("neck", V(0, 0.24f, 0), V(0, 0.3f, 0), 0.035f, Bottle.Shade(0.2f), Surface.None, sides: 12)
        .Rod("cap", V(0, 0.3f, 0), V(0, 0.34f, 0), 0.042f, Cap, Surface.None, sides: 12)
        .Rod("label", V(0, 0.09f, 0), V(0, 0.16f, 0), 0.088f, Color.White, Surface.None, sides: 14)
        .BuildLook();

    /// <summary>A heap of faceted stones.</summary>
    static GameObject Rubble() => Weapon("material_stone1")
        .Ball("big", V(0, 0.07f, 0), V(0.12f, 0.08f, 0.1f), Rock, segments: 6, rings: 4, turn: V(0, 20, 0))
        .Ball("left", V(-0.13f, 0.045f, -0.05f), V(0.07f, 0.05f, 0.065f), DarkRock, segments: 5, rings: 3, turn: V(10, 40, 0))
        .Ball("right", V(0.12f, 0.04f, -0.07f), V(0.06f, 0.045f, 0.06f), Rock.Shade(0.12f), segments: 5, rings: 3)
        .Ball("top", V(0.02f, 0.15f, -0.02f), V(0.055f, 0.045f, 0.05f), DarkRock.Shade(0.1f), segments: 5, rings: 3,
            turn: V(0, 70, 20))
        .BuildLook();

    /// <summary>A folded cloth, striped, with a soft fold on top.</summary>
    static GameObject FoldedCloth() => Weapon("material_cloth1")
        .Block("lower", V(0.32f, 0.05f, 0.24f), V(0, 0.025f, 0), Cloth, Surface.Fabric, bevel: 0.02f)
        .Block("upper", V(0.32f, 0.05f, 0.24f), V(0, 0.075f, 0), Cloth.Shade(0.08f), Surface.Fabric, bevel: 0.02f)
        .Block("stripe", V(0.325f, 0.02f, 0.05f), V(0, 0.092f, -0.05f), Stripe, Surface.Fabric, bevel: 0.008f)
        .Block("stripe2", V(0.325f, 0.02f, 0.05f), V(0, 0.092f, 0.05f), Stripe, Surface.Fabric, bevel: 0.008f)
        .Rod("fold", V(-0.16f, 0.05f, -0.12f), V(-0.16f, 0.05f, 0.12f), 0.05f, Cloth.Shade(-0.05f), Surface.Fabric)
        .BuildLook();

    /// <summary>A stack of paper with a written sheet on top and one sliding off.</summary>
    static GameObject PaperStack() => Weapon("material_paper1")
        .Block("stack", V(0.24f, 0.08f, 0.32f), V(0, 0.04f, 0), Sheet.Shade(-0.06f), Surface.None, bevel: 0.004f)
        .Block("top", V(0.24f, 0.006f, 0.32f), V(0.02f, 0.083f, 0.01f), Sheet, Surface.None, turn: V(0, 8, 0))
        .Block("line", V(0.16f, 0.004f, 0.012f), V(0.02f, 0.087f, 0.08f), Ink, Surface.None, turn: V(0, 8, 0))
        .Block("line2", V(0.16f, 0.004f, 0.012f), V(0.03f, 0.087f, 0.03f), Ink, Surface.None, turn: V(0, 8, 0))
        .Block("line3", V(0.12f, 0.004f, 0.012f), V(0.015f, 0.087f, -0.02f), Ink, Surface.None, turn: V(0, 8, 0))
        .Block("slid", V(0.24f, 0.006f, 0.32f), V(-0.09f, 0.03f, -0.05f), Sheet, Surface.None, turn: V(0, -25, 14))
        .BuildLook();

    /// <summary>A thick gold coin standing on its edge, with a raised rim and a raised middle catching the light.</summary>
    static GameObject Coin() => Weapon("material_gold")
        .Disc("coin", V(0, 0.16f, 0), V(0.35f, 0, -1), 0.16f, 0.04f, Gold, Surface.Metal, sides: 28)
        .Hoop("rim", V(0, 0.16f, 0), V(0.35f, 0, -1), 0.145f, 0.016f, DeepGold, Surface.Metal, segments: 28, sides: 6)
        .Disc("boss", V(0, 0.16f, 0), V(0.35f, 0, -1), 0.075f, 0.056f, Gold.Shade(0.25f), Surface.Metal, sides: 20)
        .BuildLook();

    /// <summary>A cut gem that glows from inside, on a little gold claw.</summary>
    static GameObject GodStone()
    {
        var root = Claw(Weapon("material_god_stone")).BuildLook();
        var stone = root.AddChild("gem");
        stone.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        stone.Transform.LocalScale = new Vector3(0.11f, 0.16f, 0.11f);
        stone.AddComponent<MeshRenderer>(r =>
        {
            // Few rings make the ball a faceted spindle: a cut stone.
            r.Mesh = new MeshBuilder().Paint(Color.White).Sphere(Vector3.Zero, 1f, 8, 3).Build("god_stone_gem");
            r.Material = new Material { Name = "god_stone", Color = Gem, Emission = Gem.Shade(-0.45f) };
        });
        return root;
    }

    /// <summary>The claw under the god stone.</summary>
    static WeaponBuilder Claw(WeaponBuilder stone) => stone
        .Hoop("claw", V(0, 0.08f, 0), Vector3.UnitY, 0.07f, 0.014f, Gold, Surface.Metal, segments: 16, sides: 6)
        .Rod("foot", V(0, 0, 0), V(0, 0.07f, 0), 0.05f, DeepGold, Surface.Metal, sides: 12);
}
