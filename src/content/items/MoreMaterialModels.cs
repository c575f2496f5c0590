/*
 * Maps item ids to recipes that assemble small models out of rods, blocks, discs and hoops, and
 * offers them to the item icons. Install hands Build over as a model source; given an item, Build
 * looks up its id, runs the matching recipe and turns the resulting builder into a GameObject. The
 * recipes are delegates, so filling the table assembles nothing, and each successful lookup runs
 * its recipe afresh.
 */
using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>
/// Models of the materials that the later school props drop: chalk, rubber, textbooks, tiles, copper wire, rope,
/// cardboard, bolts and springs, small toy pieces that read at icon size.
/// </summary>
public static class MoreMaterialModels
{
    /// <summary>
    /// Also colours the textbook's pages, so a change here shows on both items.
    /// </summary>
    static readonly Color Chalk = Color.Hex("F7F4EC");
    /// <summary>
    /// Shared by one chalk stick and the eraser.
    /// </summary>
    static readonly Color Pink = Color.Hex("F2A7B5");
    static readonly Color Copper = Color.Hex("C7743C");
    static readonly Color Hemp = Color.Hex("D9B77A");
    static readonly Color Card = Color.Hex("C8A06A");
    static readonly Color Cover = Color.Hex("3D5A8A");

    /// <summary>
    /// Keys match by exact case, and a key entered twice would silently replace the earlier recipe
    /// instead of throwing. Parts that touch are sized to overlap a little: the textbook's pages
    /// reach up to 0.02 + 0.0175 = 0.0375, while the upper cover starts at 0.04 - 0.003 = 0.037, so
    /// no gap shows.
    /// </summary>
    static readonly Dictionary<string, Func<WeaponBuilder>> All = new(StringComparer.Ordinal)
    {
        ["chalk"] = () => Weapon("chalk")
            .Rod("stick", V(-0.05f, 0, 0), V(0.07f, 0.02f, 0), 0.014f, Chalk, Surface.Plaster)
            .Rod("stick", V(-0.06f, 0.03f, 0.03f), V(0.05f, 0.05f, 0.02f), 0.014f, Palette.Sky, Surface.Plaster)
            .Rod("stick", V(-0.04f, 0.03f, -0.03f), V(0.06f, 0.04f, -0.03f), 0.014f, Pink, Surface.Plaster),
        ["rubber"] = () => Weapon("rubber")
            .Block("eraser", V(0.1f, 0.04f, 0.06f), V(0, 0.02f, 0), Pink, Surface.None)
            .Block("sleeve", V(0.05f, 0.042f, 0.062f), V(0.03f, 0.02f, 0), Palette.Sky, Surface.None),
        ["textbook"] = () => Weapon("textbook")
            .Block("pages", V(0.16f, 0.035f, 0.12f), V(0.005f, 0.02f, 0), Chalk, Surface.None)
            .Block("cover", V(0.17f, 0.006f, 0.125f), V(0, 0.04f, 0), Cover, Surface.Fabric)
            .Block("cover", V(0.17f, 0.006f, 0.125f), V(0, 0.0f, 0), Cover, Surface.Fabric)
            .Block("spine", V(0.008f, 0.046f, 0.125f), V(-0.085f, 0.02f, 0), Cover, Surface.Fabric),
        ["tile"] = () => Weapon("tile")
            .Block("tile", V(0.14f, 0.015f, 0.14f), V(0, 0.01f, 0), Palette.Mint, Surface.Tiles, turn: V(0, 12, 0))
            .Block("crack", V(0.15f, 0.017f, 0.006f), V(0, 0.01f, 0), Palette.Brown, Surface.None, turn: V(0, 40, 0)),
        ["copper_wire"] = () => Weapon("copper_wire")
            .Hoop("coil", V(0, 0.02f, 0), Vector3.UnitY, 0.05f, 0.006f, Copper, Surface.Metal)
            .Hoop("coil", V(0, 0.035f, 0), Vector3.UnitY, 0.05f, 0.006f, Copper, Surface.Metal)
            .Rod("end", V(0.05f, 0.035f, 0), V(0.1f, 0.06f, 0.02f), 0.005f, Copper),
        ["rope"] = () => Weapon("rope")
            .Hoop("loop", V(0, 0.02f, 0), Vector3.UnitY, 0.06f, 0.014f, Hemp, Surface.Fabric)
            .Hoop("loop", V(0, 0.045f, 0), Vector3.UnitY, 0.055f, 0.014f, Hemp, Surface.Fabric)
            .Rod("tail", V(0.05f, 0.045f, 0), V(0.1f, 0.01f, 0.05f), 0.012f, Hemp, Surface.Fabric),
        ["cardboard"] = () => Weapon("cardboard")
            .Block("sheet", V(0.16f, 0.01f, 0.12f), V(0, 0.005f, 0), Card, Surface.Wood)
            .Block("sheet", V(0.15f, 0.01f, 0.11f), V(0.01f, 0.016f, 0.005f), Card, Surface.Wood, turn: V(0, 10, 0))
            .Block("tape", V(0.04f, 0.012f, 0.12f), V(0, 0.022f, 0), Palette.Honey, Surface.None),
        ["bolt"] = () => Weapon("bolt")
            .Rod("shaft", V(0, 0, 0), V(0, 0.08f, 0), 0.012f, Palette.Steel, sides: 8)
            .Disc("head", V(0, 0.085f, 0), Vector3.UnitY, 0.024f, 0.014f, Palette.Steel, Surface.Metal, sides: 6)
            .Disc("nut", V(0.05f, 0.01f, 0.02f), Vector3.UnitY, 0.02f, 0.014f, Palette.Steel, Surface.Metal, sides: 6),
        ["spring_coil"] = () =>
        {
            var spring = Weapon("spring_coil");
            // Stacks separate rings 0.018 apart, at heights 0.012, 0.030, 0.048, 0.066 and 0.084.
            // Each result is assigned back so the next ring joins what the last call returned.
            for (var i = 0; i < 5; i++)
                spring = spring.Hoop("turn", V(0, 0.012f + i * 0.018f, 0), Vector3.UnitY, 0.035f, 0.005f, Palette.Steel,
                    Surface.Metal);
            // Still a builder, as in the other recipes; Build finishes it with BuildLook.
            return spring;
        },
    };

    /// <summary>The item ids that have a model here.</summary>
    public static IEnumerable<string> Ids => All.Keys;

    /// <summary>Registers the models as item icons; the source answers null for every other item.</summary>
    public static void Install() => ItemIcons.AddModels(Build);

    /// <summary>
    /// Null means no recipe has this id: "bolt" gives a model, "Bolt" gives null. The id itself
    /// must not be null, because the dictionary lookup throws on a null key.
    /// </summary>
    public static GameObject? Build(ItemDataManager.ItemData item) =>
        All.TryGetValue(item.id, out var make) ? make().BuildLook() : null;

    /// <summary>
    /// Serves sizes, positions and turns alike, so only the argument's place in a call tells which
    /// is meant.
    /// </summary>
    static Vector3 V(float x, float y, float z) => new(x, y, z);
}
