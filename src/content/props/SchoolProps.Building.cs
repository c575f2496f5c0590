using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

public static partial class SchoolProps
{
    /// <summary>
    /// Metres within which the bevels of the building's walls and floors are drawn: farther, a centimetre's chamfer is
    /// under a pixel at the window's size, and the hundreds of walls and floor squares in view would pay three times
    /// their plain triangles for it.
    /// </summary>
    const float ShellBevelsSeenWithin = 8f;

    /// <summary>A classroom wall: cream plaster over honey panelling, with a dado rail and a skirting board.</summary>
    static GameObject SchoolWall() => Prop("school_wall", Surface.Plaster)
        .Block("plaster", (3f, 2.0f, 0.2f), (0, 2.0f, 0), Palette.Plaster, bevel: 0f)
        .Block("panelling", (3f, 0.9f, 0.22f), (0, 0.55f, 0), Palette.Honey, Surface.Wood, 0f)
        .Block("rail", (3f, 0.06f, 0.25f), (0, 1.0f, 0), Palette.DarkHoney, Surface.Wood, 0.01f)
        .Block("skirting", (3f, 0.1f, 0.24f), (0, 0.05f, 0), Palette.DarkHoney, Surface.Wood, 0f)
        .BevelsWithin(ShellBevelsSeenWithin)
        .Debris(Palette.Plaster);

    /// <summary>A plain plaster partition with a cream cap.</summary>
    static GameObject SimpleWall() => Prop("simple_wall", Surface.Plaster)
        .Block("plaster", (2f, 2.46f, 0.12f), (0, 1.23f, 0), Palette.Plaster, bevel: 0.01f)
        .Block("cap", (2.02f, 0.04f, 0.16f), (0, 2.48f, 0), Palette.Cream, Surface.None, 0.008f)
        .Block("skirting", (2.0f, 0.08f, 0.14f), (0, 0.04f, 0), Palette.Mint, Surface.None, 0f)
        .BevelsWithin(ShellBevelsSeenWithin);

    /// <summary>The entrance hall's front: a cream tiled base, a tall pane in a steel frame and a plaster lintel.</summary>
    static GameObject EntranceWall() => Prop("entrance_wall", Surface.Tiles)
        .Block("tiles", (3f, 1.0f, 0.22f), (0, 0.5f, 0), Palette.Cream, bevel: 0.01f)
        .Pane("pane", (2.84f, 1.66f, 0.012f), (0, 1.88f, 0))
        .Frame("frame", (2.84f, 1.66f), 0.05f, 0.08f, (0, 1.88f, 0), Palette.Steel, Surface.Metal)
        .Block("lintel", (3f, 0.24f, 0.2f), (0, 2.88f, 0), Palette.Plaster, Surface.Plaster, 0f)
        .Block("mullion", (0.04f, 1.66f, 0.06f), (0, 1.88f, 0), Palette.Steel, Surface.Metal, 0f)
        .Debris(Palette.Cream);

    /// <summary>A square concrete pillar of the school building, with a base, a cap and a coral band.</summary>
    static GameObject Pillar() => Prop("school_kousya_hasira2", Surface.Plaster)
        .Block("base", (0.58f, 0.16f, 0.58f), (0, 0.08f, 0), Concrete.Shade(-0.1f))
        .Block("shaft", (0.46f, 3.7f, 0.46f), (0, 2.0f, 0), Concrete, bevel: 0.015f)
        .Block("band", (0.47f, 0.1f, 0.47f), (0, 1.1f, 0), Palette.Coral, Surface.None, 0f)
        .Block("cap", (0.58f, 0.15f, 0.58f), (0, 3.925f, 0), Concrete.Shade(-0.1f));

    /// <summary>A square of honey floorboards; the seams between them go once they are thinner than a pixel.</summary>
    static GameObject WoodFloor()
    {
        const float SeamsSeenWithin = 7.5f;
        var floor = Prop("floor", Surface.Wood).Block("boards", (2f, 0.1f, 2f), (0, 0.05f, 0), Palette.Honey, bevel: 0.006f);
        for (var i = -2; i <= 2; i++)
            floor = floor.Block("seam", (2f, 0.004f, 0.012f), (0, 0.1f, i * 0.36f), Palette.DarkHoney, Surface.None, 0f);
        return floor.FineDetail("seam", within: SeamsSeenWithin);
    }

    /// <summary>A square of cream tiles, as in corridors and the toilets.</summary>
    static GameObject TiledFloor() => Prop("floor2", Surface.Tiles)
        .Block("tiles", (2f, 0.1f, 2f), (0, 0.05f, 0), Palette.Cream, bevel: 0.006f)
        .Block("border", (2f, 0.004f, 0.1f), (0, 0.1f, -0.9f), Palette.Mint, Surface.None, 0f)
        .Block("border", (2f, 0.004f, 0.1f), (0, 0.1f, 0.9f), Palette.Mint, Surface.None, 0f)
        .BevelsWithin(ShellBevelsSeenWithin);

    /// <summary>A square of paving for the yard and the roof.</summary>
    static GameObject StoneFloor() => Prop("floor3", Surface.Plaster)
        .Block("paving", (2f, 0.12f, 2f), (0, 0.06f, 0), Concrete, bevel: 0.01f)
        .Block("joint", (2f, 0.004f, 0.02f), (0, 0.12f, 0), Concrete.Shade(-0.2f), Surface.None, 0f)
        .Block("joint", (0.02f, 0.004f, 2f), (0, 0.12f, 0), Concrete.Shade(-0.2f), Surface.None, 0f)
        .BevelsWithin(ShellBevelsSeenWithin);

    /// <summary>A hinged honey door in its frame, with two sunk panels and a steel lever handle.</summary>
    static GameObject Door() => Prop("door", Surface.Wood)
        .Block("leaf", (0.86f, 2.0f, 0.04f), (0, 1.0f, 0), Palette.Honey)
        .Block("panel", (0.62f, 0.8f, 0.006f), (0, 1.45f, -0.022f), Palette.DarkHoney, bevel: 0f)
        .Block("panel", (0.62f, 0.7f, 0.006f), (0, 0.48f, -0.022f), Palette.DarkHoney, bevel: 0f)
        .Block("jamb", (0.06f, 2.06f, 0.1f), (-0.46f, 1.03f, 0), Palette.Cream, Surface.None, 0f)
        .Block("jamb", (0.06f, 2.06f, 0.1f), (0.46f, 1.03f, 0), Palette.Cream, Surface.None, 0f)
        .Block("head", (0.98f, 0.06f, 0.1f), (0, 2.09f, 0), Palette.Cream, Surface.None, 0f)
        .Block("plate", (0.04f, 0.16f, 0.01f), (0.34f, 1.0f, -0.025f), Palette.Steel, Surface.Metal, 0f)
        .Bar("handle", new Vector3(0.34f, 1.03f, -0.06f), new Vector3(0.22f, 1.03f, -0.06f), 0.012f, Palette.Steel)
        .BreaksIntoItsPieces();

    /// <summary>The sliding classroom door: honey boards round a little window, a finger pull and a floor track.</summary>
    static GameObject SlidingDoor() => Prop("sliding_door", Surface.Wood)
        .Block("lower", (0.92f, 1.2f, 0.04f), (0, 0.62f, 0), Palette.Honey)
        .Block("upper", (0.92f, 0.14f, 0.04f), (0, 1.85f, 0), Palette.Honey, bevel: 0f)
        .Block("stile", (0.22f, 0.58f, 0.04f), (-0.35f, 1.51f, 0), Palette.Honey, bevel: 0f)
        .Block("stile", (0.22f, 0.58f, 0.04f), (0.35f, 1.51f, 0), Palette.Honey, bevel: 0f)
        .Pane("window", (0.48f, 0.58f, 0.01f), (0, 1.51f, 0))
        .Block("pull", (0.03f, 0.12f, 0.008f), (0.38f, 1.0f, -0.022f), Palette.Brown, Surface.None, 0f)
        .Block("track", (1.0f, 0.02f, 0.07f), (0, 0.01f, 0), Palette.Steel, Surface.Metal, 0f)
        .BreaksIntoItsPieces();

    /// <summary>A green steel double exit door with push bars and a lit exit sign with an arrow.</summary>
    static GameObject ExitDoor()
    {
        var color = Palette.Mint.Shade(-0.3f);
        var door = Prop("ExitDoor", Surface.Metal)
            .Block("head", (1.74f, 0.07f, 0.12f), (0, 2.135f, 0), Palette.Steel, bevel: 0f)
            .Block("sign", (0.5f, 0.2f, 0.07f), (0, 2.27f, -0.01f), ExitGreen, Surface.None, 0.01f)
            .Cutout("arrow", PropPrism.Arrow(0.13f, 0.05f, 0.09f, 0.12f), 0.01f, (0.03f, 2.27f, -0.05f), Chalk,
                hub: new Vector2(0.02f, 0), surface: Surface.None);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            door = door.Block("leaf", (0.8f, 2.08f, 0.05f), (side * 0.41f, 1.05f, 0), color, bevel: 0.006f)
                .Block("jamb", (0.06f, 2.17f, 0.12f), (side * 0.84f, 1.085f, 0), Palette.Steel, bevel: 0f)
                .Bar("push_bar", new Vector3(side * 0.1f, 1.0f, -0.07f), new Vector3(side * 0.7f, 1.0f, -0.07f), 0.02f,
                    Palette.Steel);
        return door.BreaksIntoItsPieces();
    }

    static GameObject WindowGlass() => Pane("window_glass", 0.9f, 1.2f);

    static GameObject SmallWindowGlass() => Pane("window_glass_small", 0.6f, 0.6f);

    /// <summary>
    /// A pane of window glass in a thin aluminium sash: see-through, and it shatters. Farther than the sash is a
    /// pixel wide on the picture, the glass is drawn alone: the school has a thousand panes.
    /// </summary>
    static PropBuilder Pane(string name, float width, float height)
    {
        const float Sash = 0.025f;
        const float SashSeenWithin = 16f;
        return Prop(name, Surface.Metal)
            .Pane("glass", (width - 2 * Sash, height - 2 * Sash, 0.008f), (0, height / 2, 0))
            .Frame("sash", (width - 2 * Sash, height - 2 * Sash), Sash, 0.035f, (0, height / 2, 0), Palette.Steel)
            .FineDetail("sash", within: SashSeenWithin)
            .Debris(Palette.Glass.WithAlpha(0.7f));
    }
}
