using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

public static partial class SchoolProps
{
    /// <summary>A big honey building block with darker inset faces.</summary>
    static GameObject WoodCube() => Prop("cube1", Surface.Wood)
        .Block("block", (1f, 1f, 1f), (0, 0.5f, 0), Palette.Honey, bevel: 0.05f)
        .Block("inset", (0.7f, 0.7f, 1.01f), (0, 0.5f, 0), Palette.DarkHoney, bevel: 0f)
        .Block("inset", (1.01f, 0.7f, 0.7f), (0, 0.5f, 0), Palette.DarkHoney, bevel: 0f)
        .BreaksIntoItsPieces();

    /// <summary>A coral toy block with mint studs on top.</summary>
    static GameObject ToyCube()
    {
        var cube = Prop("cube2", Surface.None)
            .Block("block", (1f, 1f, 1f), (0, 0.5f, 0), Palette.Coral, bevel: 0.05f);
        foreach (var x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
            foreach (var z in (ReadOnlySpan<float>)[-0.25f, 0.25f])
                cube = cube.Disc("stud", 0.13f, 0.08f, (x, 0.99f, z), Palette.Coral.Shade(0.15f), sides: 8);
        return cube.BreaksIntoItsPieces();
    }

    /// <summary>A dark steel block bound with bands and studded at the corners: nothing breaks it.</summary>
    static GameObject SolidCube()
    {
        var cube = Prop("cube_indestructible", Surface.Metal)
            .Block("block", (1f, 1f, 1f), (0, 0.5f, 0), DarkSteel, bevel: 0.04f)
            .Block("band", (1.02f, 0.1f, 1.02f), (0, 0.2f, 0), Palette.BoardGreen, bevel: 0f)
            .Block("band", (1.02f, 0.1f, 1.02f), (0, 0.8f, 0), Palette.BoardGreen, bevel: 0f);
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            foreach (var z in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                cube = cube.Block("stud", (0.08f, 0.08f, 0.08f), (x * 0.86f, 0.96f, z * 0.86f), Palette.Steel, bevel: 0f);
        return cube.Unbreakable();
    }

    /// <summary>A honey wooden ramp.</summary>
    static GameObject WoodRamp() => Prop("triangle1", Surface.Wood)
        .Ramp("ramp", (1f, 1f, 1f), (0, 0.5f, 0), Palette.Honey, yaw: 180)
        .BreaksIntoItsPieces();

    /// <summary>A long, low mint plastic ramp.</summary>
    static GameObject ToyRamp() => Prop("triangle2", Surface.None)
        .Ramp("ramp", (1f, 0.5f, 2f), (0, 0.25f, 0), Palette.Mint, yaw: 180)
        .Block("edge", (1.02f, 0.5f, 0.04f), (0, 0.25f, 1.0f), Palette.Mint.Shade(-0.15f), bevel: 0f)
        .BreaksIntoItsPieces();

    /// <summary>A coral arrow sign on a steel post, to point the way.</summary>
    static GameObject Arrow() => Prop("arrow", Surface.Wood)
        .Disc("foot", 0.2f, 0.04f, (0, 0, 0), DarkSteel, Surface.Metal, sides: 8)
        .Bar("post", new Vector3(0, 0.04f, 0.04f), new Vector3(0, 1.2f, 0.04f), 0.025f, Palette.Steel)
        .Cutout("arrow", PropPrism.Arrow(0.45f, 0.2f, 0.35f, 0.48f), 0.05f, (0.05f, 1.1f, 0), Palette.Coral,
            hub: new Vector2(0.02f, 0))
        .BreaksIntoItsPieces();

    /// <summary>A thick orange arrow lying on the floor.</summary>
    static GameObject FloorArrow() => Prop("arrow2", Surface.None)
        .Cutout("arrow", PropPrism.Arrow(0.6f, 0.3f, 0.5f, 0.7f), 0.08f, (0.05f, 0.04f, 0), Palette.Orange,
            hub: new Vector2(0.02f, 0), turn: (90, 0, 0))
        .BreaksIntoItsPieces();

    /// <summary>A big yellow star standing on two of its points.</summary>
    static GameObject Star()
    {
        const float Radius = 0.55f;
        var lowest = Radius * MathF.Cos(MathF.PI / 5);
        return Prop("star", Surface.None)
            .Cutout("star", PropPrism.Star(Radius), 0.16f, (0, lowest, 0), Sunny)
            .Cutout("face", PropPrism.Star(Radius * 0.7f), 0.18f, (0, lowest, 0), Sunny.Shade(0.25f))
            .Debris(Sunny);
    }
}
