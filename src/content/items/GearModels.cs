/*
 * Builds the toy models of wearable gear, each from a short recipe that chains parts onto a
 * WeaponBuilder. Build looks an item id up in the All table, runs the recipe found there and turns
 * the result into a GameObject with BuildLook. Install hands that lookup to ItemIcons as a model
 * source, then sets up WornGear. Vest, Dome, Slab and Round are shared bases that several pieces
 * recolour, resize or add parts to.
 */
using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>
/// The armour, helmets and shields as toy models in the weapons' style, each in the frame of the joint it is worn
/// on: armour round the chest joint, a helmet over the head joint, a shield on the outside of the left forearm.
/// They are the items' icons, and <see cref="WornGear"/> puts them on the player's figure.
/// </summary>
public static class GearModels
{
    static readonly Color Tin = Color.Hex("C9CED6");
    static readonly Color Card = Color.Hex("C8A06A");
    static readonly Color White = Color.Hex("F7F4EC");
    static readonly Color Plume = Color.Hex("E0524F");
    static readonly Color Navy = Color.Hex("3D5A8A");
    /// <summary>
    /// Private to this class: MaterialModels has an Ink of its own with another value, so changing
    /// one leaves the other as it is.
    /// </summary>
    static readonly Color Ink = Color.Hex("33303A");
    static readonly Color Lemon = Color.Hex("F6D45C");

    /// <summary>Every piece by item id.</summary>
    static readonly Dictionary<string, Func<WeaponBuilder>> All = new(StringComparer.Ordinal)
    {
        ["floor_armor1"] = () => Vest("floor_armor1", White, Palette.Coral),
        ["cardboard_armor"] = CardboardArmor,
        ["spring_armor"] = SpringArmor,
        ["gym_mat_armor"] = () => Vest("gym_mat_armor", Palette.Sky, Navy, thick: 0.05f),
        ["lab_coat_armor"] = LabCoat,
        ["knight_armor"] = KnightArmor,
        ["bucket_helmet"] = Bucket,
        ["propeller_cap"] = PropellerCap,
        ["hard_hat"] = () => Dome("hard_hat", Lemon, brim: 0.3f),
        ["pot_helmet"] = Pot,
        ["football_helmet"] = FootballHelmet,
        ["knight_helmet"] = KnightHelmet,
        ["tray_shield"] = () => Slab("tray_shield", new Vector2(0.36f, 0.26f), Palette.Mint),
        ["trash_lid_shield"] = () => Round("trash_lid_shield", 0.2f, Palette.Steel, Ink),
        ["drum_shield"] = Drum,
        ["blackboard_shield"] = () => Slab("blackboard_shield", new Vector2(0.42f, 0.3f), Palette.BoardGreen, Palette.DarkHoney),
        ["door_shield"] = Door,
        ["knight_shield"] = KnightShield,
    };

    /// <summary>The item ids that have a model here.</summary>
    public static IEnumerable<string> Ids => All.Keys;

    /// <summary>Registers the models as item icons (null for items that are not gear) and dresses the player in them.</summary>
    public static void Install(App app)
    {
        // The delegate type picks the overload that takes ItemData. AddModels skips a source it
        // already holds, so a second call adds no duplicate.
        ItemIcons.AddModels(Build);
        WornGear.Install(app);
    }

    /// <summary>A detached model of the piece, or null when the item is not one of the pieces here.</summary>
    public static GameObject? Build(ItemDataManager.ItemData item) => Build(item.id);

    /// <summary>
    /// The match is case-sensitive. An unknown id gives null, which makes ItemIcons.Model go on to
    /// its next source. The recipe runs again on each call.
    /// </summary>
    public static GameObject? Build(string id) => All.TryGetValue(id, out var make) ? make().BuildLook() : null;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // Armour: the chest joint is the origin; the torso runs from about 0.12 below it to 0.19 above.
    static WeaponBuilder Vest(string name, Color cloth, Color trim, float thick = 0.03f) => Weapon(name)
        .Block("body", V(0.40f, 0.30f, 0.26f + thick), V(0, 0.03f, 0), cloth, Surface.Fabric)
        .Block("collar", V(0.26f, 0.04f, 0.2f + thick), V(0, 0.19f, 0), trim, Surface.Fabric)
        .Block("hem", V(0.41f, 0.04f, 0.27f + thick), V(0, -0.11f, 0), trim, Surface.Fabric);

    /// <summary>
    /// The box top is at 0.03 + 0.34 / 2 = 0.20, and the flaps tilt in opposite directions just
    /// above it. The tape is 0.005 larger than the box in width and depth, so it shows on the sides
    /// instead of sharing their planes.
    /// </summary>
    static WeaponBuilder CardboardArmor() => Weapon("cardboard_armor")
        .Block("box", V(0.44f, 0.34f, 0.32f), V(0, 0.03f, 0), Card, Surface.Wood)
        .Block("flap", V(0.2f, 0.012f, 0.16f), V(-0.12f, 0.21f, 0), Card, Surface.Wood, turn: V(0, 0, 20))
        .Block("flap", V(0.2f, 0.012f, 0.16f), V(0.12f, 0.21f, 0), Card, Surface.Wood, turn: V(0, 0, -20))
        .Block("tape", V(0.445f, 0.04f, 0.325f), V(0, 0.03f, 0), Palette.Honey);

    static WeaponBuilder SpringArmor()
    {
        // With the default thickness the cloth's front is at z = (0.26 + 0.03) / 2 = 0.145, so
        // coils centred at 0.16 stand just clear of it. A thicker vest would need them moved
        // forward.
        var vest = Vest("spring_armor", Palette.Cream, Palette.Steel);
        // Three columns by two rows give six coils. The lower row reaches down to about -0.04 -
        // 0.04 = -0.08, just above the hem's top edge at -0.09. The cast gives the bracketed list
        // a type, which foreach needs.
        foreach (var x in (ReadOnlySpan<float>)[-0.12f, 0, 0.12f])
            foreach (var y in (ReadOnlySpan<float>)[-0.04f, 0.1f])
                vest = vest.Hoop("coil", V(x, y, 0.16f), Vector3.UnitZ, 0.04f, 0.008f, Palette.Steel, Surface.Metal);
        return vest;
    }

    /// <summary>
    /// The tail's top at -0.11 overlaps the body's bottom at -0.12, so no gap shows. The pocket
    /// spans z 0.145 to 0.155, resting on the front of a default Vest; a thickness of 0.05 would
    /// swallow it.
    /// </summary>
    static WeaponBuilder LabCoat() => Vest("lab_coat_armor", White, Palette.Sky)
        .Block("tail", V(0.42f, 0.16f, 0.28f), V(0, -0.19f, 0), White, Surface.Fabric)
        .Block("pocket", V(0.09f, 0.08f, 0.01f), V(-0.1f, 0.08f, 0.15f), Palette.Sky, Surface.Fabric)
        .Rod("pen", V(-0.12f, 0.1f, 0.16f), V(-0.12f, 0.17f, 0.16f), 0.008f, Palette.Coral, Surface.None);

    /// <summary>
    /// Ball takes half-extents where Block takes full sizes, so the plate reaches z = 0.16 and the
    /// cross, starting at 0.165, stays in front of it. The pauldrons are mirrored by hand: change
    /// both together.
    /// </summary>
    static WeaponBuilder KnightArmor() => Weapon("knight_armor")
        .Ball("plate", V(0, 0.03f, 0), V(0.23f, 0.18f, 0.16f), Tin, Surface.Metal, segments: 12, rings: 6)
        .Block("belt", V(0.44f, 0.05f, 0.3f), V(0, -0.11f, 0), Palette.DarkHoney)
        .Ball("pauldron", V(-0.21f, 0.15f, 0), V(0.08f, 0.05f, 0.09f), Tin, Surface.Metal)
        .Ball("pauldron", V(0.21f, 0.15f, 0), V(0.08f, 0.05f, 0.09f), Tin, Surface.Metal)
        .Block("cross", V(0.04f, 0.16f, 0.01f), V(0, 0.05f, 0.17f), Plume, Surface.None)
        .Block("cross", V(0.12f, 0.04f, 0.01f), V(0, 0.08f, 0.17f), Plume, Surface.None);

    // Helmets: the head joint is the origin; the head's block spans 0 to 0.42 up and 0.22 either side.
    static WeaponBuilder Dome(string name, Color color, float brim) => Weapon(name)
        .Ball("dome", V(0, 0.36f, 0), V(0.25f, 0.15f, 0.24f), color, Surface.None, segments: 14, rings: 7)
        .Disc("brim", V(0, 0.36f, 0.02f), Vector3.UnitY, brim, 0.02f, color, Surface.None, sides: 18);

    /// <summary>
    /// Disc is centred on its point, so the pail spans 0.32 to 0.52 and the rim circles its lower
    /// edge. The handle's ring peaks at 0.36 + 0.26 = 0.62, a tenth above the pail.
    /// </summary>
    static WeaponBuilder Bucket() => Weapon("bucket_helmet")
        .Disc("pail", V(0, 0.42f, 0), Vector3.UnitY, 0.24f, 0.2f, Palette.Steel, Surface.Metal, sides: 16)
        .Disc("rim", V(0, 0.33f, 0), Vector3.UnitY, 0.255f, 0.025f, Tin, Surface.Metal, sides: 16)
        .Hoop("handle", V(0, 0.36f, 0), Vector3.UnitZ, 0.26f, 0.008f, Ink, Surface.Metal);

    /// <summary>
    /// A brim of 0 leaves that disc without a radius, and the peak takes its place in front. The
    /// stalk starts at 0.5, inside the dome's top at 0.51, and ends at 0.57, where the blades'
    /// underside lies. Both blades share one turn to stay at right angles.
    /// </summary>
    static WeaponBuilder PropellerCap() => Dome("propeller_cap", Palette.Coral, brim: 0)
        .Block("peak", V(0.2f, 0.015f, 0.12f), V(0, 0.34f, 0.25f), Navy, Surface.None)
        .Rod("stalk", V(0, 0.5f, 0), V(0, 0.57f, 0), 0.01f, Lemon, Surface.None)
        .Block("blade", V(0.36f, 0.01f, 0.06f), V(0, 0.575f, 0), Palette.Sky, Surface.None, turn: V(0, 25, 0))
        .Block("blade", V(0.06f, 0.01f, 0.36f), V(0, 0.575f, 0), Palette.Mint, Surface.None, turn: V(0, 25, 0));

    /// <summary>
    /// Each handle starts 0.24 from the middle, 0.01 inside the pot's radius of 0.25, so it looks
    /// joined on.
    /// </summary>
    static WeaponBuilder Pot() => Weapon("pot_helmet")
        .Disc("pot", V(0, 0.43f, 0), Vector3.UnitY, 0.25f, 0.18f, Palette.Steel, Surface.Metal, sides: 18)
        .Block("handle", V(0.12f, 0.03f, 0.04f), V(-0.3f, 0.44f, 0), Ink, Surface.None)
        .Block("handle", V(0.12f, 0.03f, 0.04f), V(0.3f, 0.44f, 0), Ink, Surface.None);

    /// <summary>
    /// The shell curves back below its middle: at the lower bar's height its front is near z =
    /// 0.18, so the bar at 0.24 stands clear of the face.
    /// </summary>
    static WeaponBuilder FootballHelmet() => Weapon("football_helmet")
        .Ball("shell", V(0, 0.3f, -0.01f), V(0.26f, 0.24f, 0.25f), Navy, Surface.None, segments: 14, rings: 8)
        .Block("stripe", V(0.05f, 0.02f, 0.4f), V(0, 0.53f, -0.01f), White, Surface.None)
        .Rod("mask", V(-0.16f, 0.14f, 0.24f), V(0.16f, 0.14f, 0.24f), 0.012f, Palette.Steel)
        .Rod("mask", V(-0.16f, 0.22f, 0.25f), V(0.16f, 0.22f, 0.25f), 0.012f, Palette.Steel);

    /// <summary>
    /// The ball is centred on the tube's upper end, 0.3 + 0.2 = 0.5, with the same radius, so its
    /// upper half closes the tube and the rest is hidden inside.
    /// </summary>
    static WeaponBuilder KnightHelmet() => Weapon("knight_helmet")
        .Disc("pot", V(0, 0.3f, 0), Vector3.UnitY, 0.26f, 0.4f, Tin, Surface.Metal, sides: 16)
        .Ball("top", V(0, 0.5f, 0), V(0.26f, 0.08f, 0.26f), Tin, Surface.Metal)
        .Block("slit", V(0.3f, 0.03f, 0.02f), V(0, 0.24f, 0.25f), Ink, Surface.None)
        .Ball("plume", V(0, 0.62f, -0.05f), V(0.04f, 0.1f, 0.14f), Plume, Surface.Fabric);

    // Shields: the left elbow is the origin; the forearm runs 0.19 down -y, and the outside of the arm is -x.
    static WeaponBuilder Slab(string name, Vector2 size, Color face, Color? frame = null)
    {
        // The slab stands edge-on to x: size.X runs along z and size.Y along y, so the tray's 0.36
        // by 0.26 becomes a block 0.02 thick, 0.26 high and 0.36 wide.
        var shield = Weapon(name).Block("face", V(0.02f, size.Y, size.X), V(-0.07f, -0.1f, 0), face);
        // Without a frame colour only the face is returned. With one, bars are centred on the two
        // z edges (±0.21 for a width of 0.42) and a chalk line is added too.
        return frame is { } edge
            ? shield.Block("frame", V(0.025f, size.Y + 0.03f, 0.03f), V(-0.07f, -0.1f, size.X / 2), edge)
                .Block("frame", V(0.025f, size.Y + 0.03f, 0.03f), V(-0.07f, -0.1f, -size.X / 2), edge)
                .Block("chalk", V(0.022f, 0.02f, size.X * 0.5f), V(-0.082f, -0.05f, 0), White, Surface.None)
            : shield;
    }

    /// <summary>
    /// The part named rim is the small boss in the middle: a radius of 0.2 gives it 0.06. It
    /// reaches x = -0.095, past the face's outer side at -0.0825.
    /// </summary>
    static WeaponBuilder Round(string name, float radius, Color face, Color boss) => Weapon(name)
        .Disc("face", V(-0.07f, -0.1f, 0), Vector3.UnitX, radius, 0.025f, face, Surface.Metal, sides: 20)
        .Disc("rim", V(-0.08f, -0.1f, 0), Vector3.UnitX, radius * 0.3f, 0.03f, boss, Surface.Metal);

    /// <summary>
    /// The shell is 0.1 deep, so its centre moves out to -0.11 to keep the inner side at -0.06, as
    /// on a Slab. The skin starts at -0.16, exactly where the shell ends.
    /// </summary>
    static WeaponBuilder Drum() => Weapon("drum_shield")
        .Disc("shell", V(-0.11f, -0.1f, 0), Vector3.UnitX, 0.18f, 0.1f, Plume, Surface.None, sides: 18)
        .Disc("skin", V(-0.165f, -0.1f, 0), Vector3.UnitX, 0.175f, 0.01f, White, Surface.Fabric, sides: 18)
        .Hoop("hoop", V(-0.165f, -0.1f, 0), Vector3.UnitX, 0.18f, 0.01f, Lemon, Surface.Metal, segments: 18);

    /// <summary>
    /// The window is 0.002 thicker than the door on the same centre, so it shows on both sides.
    /// </summary>
    static WeaponBuilder Door() => Weapon("door_shield")
        .Block("door", V(0.03f, 0.5f, 0.26f), V(-0.07f, -0.1f, 0), Palette.Honey)
        .Block("window", V(0.032f, 0.14f, 0.16f), V(-0.07f, 0.02f, 0), Palette.Glass, Surface.None)
        .Ball("knob", V(-0.09f, -0.14f, 0.09f), V(0.02f, 0.02f, 0.02f), Lemon, Surface.Metal);

    /// <summary>
    /// Turned 45 degrees, the square's lower corner reaches -0.22 - 0.141 = -0.361 and forms the
    /// tip, while its upper part merges into the face of the same colour and thickness. The bands
    /// sit 0.002 further out, so they show on the outer side only.
    /// </summary>
    static WeaponBuilder KnightShield() => Weapon("knight_shield")
        .Block("face", V(0.025f, 0.3f, 0.32f), V(-0.07f, -0.04f, 0), Navy)
        .Block("point", V(0.025f, 0.2f, 0.2f), V(-0.07f, -0.22f, 0), Navy, turn: V(45, 0, 0))
        .Block("band", V(0.028f, 0.3f, 0.06f), V(-0.072f, -0.04f, 0), Lemon, Surface.None)
        .Block("band", V(0.028f, 0.06f, 0.32f), V(-0.072f, 0.0f, 0), Lemon, Surface.None);
}
