using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

/// <summary>The school's furniture, registered as templates under "props/".</summary>
public static class SchoolProps
{
    public static void Register(TemplateLibrary templates)
    {
        templates.Register("props/school_desk", SchoolDesk);
        templates.Register("props/school_chair", SchoolChair);
        templates.Register("props/locker", Locker);
    }

    public static GameObject SchoolDesk() => Prop("school_desk", Surface.Wood)
        .Slab(size: (0.65f, 0.03f, 0.45f), y: 0.72f, Palette.Honey)
        .Tray(under: 0.70f, Palette.Steel)
        .TubeLegs(height: 0.705f, Palette.Steel)
        .BreaksIntoItsPieces();

    public static GameObject SchoolChair() => Prop("school_chair", Surface.Wood)
        .Slab(size: (0.40f, 0.025f, 0.38f), y: 0.44f, Palette.Honey)
        .TubeLegs(height: 0.428f, Palette.Steel)
        .Bar("post", new Vector3(-0.15f, 0.43f, 0.17f), new Vector3(-0.15f, 0.78f, 0.2f), 0.013f, Palette.Steel)
        .Bar("post", new Vector3(0.15f, 0.43f, 0.17f), new Vector3(0.15f, 0.78f, 0.2f), 0.013f, Palette.Steel)
        .Block("back", (0.40f, 0.16f, 0.022f), (0, 0.72f, 0.205f), Palette.Honey)
        .BreaksIntoItsPieces();

    public static GameObject Locker()
    {
        const float Width = 0.42f, Height = 1.8f, Depth = 0.48f;
        var locker = Prop("locker", Surface.Metal)
            .Block("body", (Width, Height - 0.06f, Depth), (0, Height / 2 + 0.03f, 0), Palette.Mint, bevel: 0.012f)
            .Block("plinth", (Width - 0.02f, 0.06f, Depth - 0.04f), (0, 0.03f, 0.01f), Palette.BoardGreen)
            .Block("door", (Width - 0.05f, Height - 0.16f, 0.012f), (0, Height / 2 + 0.04f, -Depth / 2 - 0.004f),
                Palette.Mint.Shade(0.12f), bevel: 0.004f)
            .Block("handle", (0.025f, 0.11f, 0.025f), (Width / 2 - 0.07f, Height * 0.52f, -Depth / 2 - 0.018f), Palette.Steel,
                bevel: 0.006f);
        for (var i = 0; i < 4; i++)
            locker = locker.Block("vent", (Width * 0.5f, 0.012f, 0.006f), (0, Height - 0.18f - i * 0.035f, -Depth / 2 - 0.012f),
                Palette.BoardGreen, Surface.None, 0.002f);
        return locker.BreaksIntoItsPieces();
    }
}
