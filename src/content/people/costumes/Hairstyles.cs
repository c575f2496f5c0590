namespace Zandrovix.Content;

/// <summary>
/// The ten hair styles, in the order the costume table's hair rows index them. Strand is made in white and greys and
/// takes its colour from the tint a figure gives it; what is not hair (ties, pins, a cap) is made in its own colours
/// and stays as it is. Every style starts from a shell over the crown a little larger than the head, so hair sits on
/// the head without a gap at any angle.
/// </summary>
public static class Hairstyles
{
    public static readonly IReadOnlyList<string> Names =
        ["bob", "short", "ponytail", "twin_tails", "spiky", "bun", "curls", "long", "cap", "mohawk"];

    /// <summary>What each style adds to the hair and to the trimmings, in the order of <see cref="Names"/>.</summary>
    static readonly Action<Shaper, Shaper>[] Styles =
        [Bob, Short, Ponytail, TwinTails, Spiky, Bun, Curls, Long, Cap, Mohawk];

    static readonly Color Strand = Color.White;
    static readonly Color Shade = Color.Hex("D8D8D8");
    static readonly Color Stubble = Color.Hex("9A9A9A");

    /// <summary>The tinted hair of style <paramref name="index"/>, around the head's middle.</summary>
    public static Mesh? Hair(int index, Detail detail) => Build(index, detail, trim: false);

    /// <summary>The untinted trimmings of style <paramref name="index"/> (ties, pins, a cap), or null.</summary>
    public static Mesh? Trim(int index, Detail detail) => Build(index, detail, trim: true);

    static Mesh? Build(int index, Detail detail, bool trim)
    {
        var hair = new Shaper(detail);
        var extra = new Shaper(detail);
        Styles[index](hair, extra);
        return trim ? extra.Build($"hair_{Names[index]}_trim_{detail}") : hair.Build($"hair_{Names[index]}_{detail}");
    }

    /// <summary>Chin-length, with a straight fringe.</summary>
    static void Bob(Shaper hair, Shaper extra)
    {
        Crown(hair);
        hair.Block(new(0, 0.0f, -0.165f), new(0.47f, 0.36f, 0.1f), Strand, 0.04f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            hair.Block(new(side * 0.225f, -0.01f, -0.02f), new(0.06f, 0.34f, 0.36f), Strand, 0.025f);
        Fringe(hair, 0.0f);
    }

    /// <summary>Cropped close at the sides, with a quiff swept over the brow.</summary>
    static void Short(Shaper hair, Shaper extra)
    {
        Crown(hair);
        hair.Block(new(0, 0.06f, -0.17f), new(0.46f, 0.24f, 0.09f), Strand, 0.04f);
        Sides(hair, 0.14f);
        hair.Block(new(-0.04f, 0.16f, 0.19f), new(0.36f, 0.07f, 0.06f), Strand, 0.025f, Rotation3.Euler(0, 0, -8));
    }

    /// <summary>One tail from the back of the head, tied in red.</summary>
    static void Ponytail(Shaper hair, Shaper extra)
    {
        Crown(hair);
        BackOfHead(hair);
        Sides(hair, 0.16f);
        Fringe(hair, 0.0f);
        hair.Ball(new(0, 0.06f, -0.27f), new(0.06f, 0.07f, 0.06f), Strand);
        hair.Block(new(0, -0.1f, -0.29f), new(0.09f, 0.26f, 0.08f), Strand, 0.035f, Rotation3.Euler(-12, 0, 0));
        hair.Ball(new(0, -0.24f, -0.31f), new(0.045f, 0.05f, 0.045f), Shade);
        extra.Block(new(0, 0.07f, -0.225f), new(0.08f, 0.05f, 0.04f), FigureColors.Red, 0.015f);
    }

    /// <summary>A tail over each ear, tied in yellow.</summary>
    static void TwinTails(Shaper hair, Shaper extra)
    {
        Crown(hair);
        BackOfHead(hair);
        Fringe(hair, 0.0f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            hair.Ball(new(side * 0.27f, 0.08f, -0.06f), new(0.05f, 0.06f, 0.05f), Strand);
            hair.Block(new(side * 0.3f, -0.07f, -0.06f), new(0.08f, 0.26f, 0.085f), Strand, 0.035f,
                Rotation3.Euler(0, 0, side * 10));
            extra.Block(new(side * 0.238f, 0.09f, -0.06f), new(0.035f, 0.06f, 0.06f), FigureColors.Yellow, 0.012f);
        }
    }

    /// <summary>Spikes all over the crown.</summary>
    static void Spiky(Shaper hair, Shaper extra)
    {
        Crown(hair);
        BackOfHead(hair);
        Sides(hair, 0.12f);
        for (var i = 0; i < 7; i++)
        {
            var angle = -75f + i * 25f;
            var lean = Rotation3.Euler(i % 2 == 0 ? -20 : 15, 45, angle * 0.5f);
            var at = new Vector3(MathF.Sin(angle * MathF.PI / 180) * 0.17f, 0.24f - MathF.Abs(angle) * 0.0006f,
                (i % 2 == 0 ? 0.06f : -0.08f));
            hair.Block(at, new(0.09f, 0.13f, 0.09f), i % 2 == 0 ? Strand : Shade, 0.02f, lean);
        }
        hair.Block(new(0.02f, 0.17f, 0.2f), new(0.3f, 0.06f, 0.05f), Strand, 0.02f, Rotation3.Euler(0, 0, 10));
    }

    /// <summary>A bun on top, held by a gold pin.</summary>
    static void Bun(Shaper hair, Shaper extra)
    {
        Crown(hair);
        BackOfHead(hair);
        Sides(hair, 0.14f);
        Fringe(hair, 0.02f);
        hair.Ball(new(0, 0.28f, -0.06f), new(0.1f, 0.09f, 0.1f), Strand);
        extra.Bar(new(-0.14f, 0.3f, -0.04f), new(0.14f, 0.27f, -0.08f), 0.01f, FigureColors.Gold);
    }

    /// <summary>A head of round curls.</summary>
    static void Curls(Shaper hair, Shaper extra)
    {
        for (var i = 0; i < 9; i++)
        {
            var around = i * MathF.Tau / 9;
            var at = new Vector3(MathF.Sin(around) * 0.2f, 0.16f + (i % 2) * 0.03f, MathF.Cos(around) * 0.18f - 0.03f);
            if (at.Z > 0.12f)
                at.Y += 0.03f;
            hair.Ball(at, new(0.1f, 0.09f, 0.1f), i % 2 == 0 ? Strand : Shade);
        }
        hair.Ball(new(0, 0.22f, -0.02f), new(0.21f, 0.1f, 0.2f), Strand);
        hair.Ball(new(0, 0.02f, -0.18f), new(0.2f, 0.16f, 0.08f), Shade);
    }

    /// <summary>Long to the shoulders, parted in the middle.</summary>
    static void Long(Shaper hair, Shaper extra)
    {
        Crown(hair);
        hair.Block(new(0, -0.08f, -0.165f), new(0.47f, 0.52f, 0.1f), Strand, 0.04f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            hair.Block(new(side * 0.225f, -0.05f, -0.03f), new(0.06f, 0.42f, 0.34f), Strand, 0.025f);
            hair.Block(new(side * 0.1f, 0.16f, 0.19f), new(0.2f, 0.07f, 0.06f), Strand, 0.025f,
                Rotation3.Euler(0, 0, side * -14));
        }
    }

    /// <summary>A red cap over short hair.</summary>
    static void Cap(Shaper hair, Shaper extra)
    {
        hair.Block(new(0, 0.0f, -0.15f), new(0.45f, 0.2f, 0.12f), Shade, 0.03f);
        Sides(hair, 0.04f);
        var cap = FigureColors.Red;
        extra.Block(new(0, 0.17f, -0.005f), new(0.48f, 0.13f, 0.44f), cap, 0.06f);
        extra.Block(new(0, 0.115f, 0.25f), new(0.34f, 0.025f, 0.16f), cap.Shade(-0.15f), 0.01f);
        extra.Ball(new(0, 0.24f, 0.0f), new(0.03f, 0.02f, 0.03f), FigureColors.White);
        extra.Block(new(0, 0.16f, 0.222f), new(0.1f, 0.07f, 0.012f), FigureColors.White, 0.004f);
    }

    /// <summary>A crest of hair down the middle of a shaven head.</summary>
    static void Mohawk(Shaper hair, Shaper extra)
    {
        hair.Block(new(0, 0.1f, -0.01f), new(0.458f, 0.24f, 0.418f), Stubble, 0.085f);
        for (var i = 0; i < 5; i++)
        {
            var z = 0.17f - i * 0.085f;
            hair.Block(new(0, 0.25f + 0.012f * (i % 2), z), new(0.07f, 0.14f, 0.1f), i % 2 == 0 ? Strand : Shade, 0.02f,
                Rotation3.Euler(-15 + i * 5, 0, 0));
        }
    }

    /// <summary>The shell over the top of the head that every style grows from.</summary>
    static void Crown(Shaper s) => s.Block(new(0, 0.15f, -0.01f), new(0.47f, 0.15f, 0.43f), Strand, 0.07f);

    static void BackOfHead(Shaper s) => s.Block(new(0, 0.04f, -0.17f), new(0.46f, 0.28f, 0.09f), Strand, 0.04f);

    static void Sides(Shaper s, float down)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Block(new(side * 0.225f, 0.17f - down * 0.5f - 0.05f, -0.05f), new(0.05f, down + 0.08f, 0.3f), Strand, 0.02f);
    }

    static void Fringe(Shaper s, float part) =>
        s.Block(new(part, 0.155f, 0.19f), new(0.42f, 0.08f, 0.06f), Strand, 0.03f);
}
