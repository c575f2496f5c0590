namespace Zandrovix.Content;

/// <summary>How finely a figure part is made: near figures get bevels and small features, far ones plain blocks.</summary>
public enum Detail { Near, Far }

/// <summary>
/// The few solids that toy people are made of, at either level of detail: rounded blocks, balls squashed to any
/// shape, and thin bent rods for brows, mouths and closed eyes. Small features leave far meshes altogether.
/// </summary>
public sealed class Shaper(Detail detail)
{
    /// <summary>Features thinner than this are not worth triangles on a far figure, in metres.</summary>
    const float FarSmallest = 0.035f;

    /// <summary>Blocks thinner than this are made without bevels, in metres.</summary>
    const float FlatBelow = 0.025f;

    /// <summary>Balls smaller than this radius get the plainer of the near ball meshes, in metres.</summary>
    const float FineFrom = 0.12f;

    readonly MeshBuilder builder = new();

    public Detail Detail { get; } = detail;
    bool Far => Detail == Detail.Far;

    /// <summary>A block whose edges are rounded by <paramref name="round"/> metres (on near figures).</summary>
    public Shaper Block(Vector3 center, Vector3 size, Color color, float round = 0.02f, Quaternion? turn = null)
    {
        if (Far && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < FarSmallest)
            return this;
        // A chamfer on a thin panel is too small to see, so trims, soles and badges stay plain boxes.
        var plain = Far || MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < FlatBelow;
        builder.Paint(color).Box(center, size, plain ? 0 : round, turn);
        return this;
    }

    /// <summary>A ball stretched to the half-widths <paramref name="radii"/>.</summary>
    public Shaper Ball(Vector3 center, Vector3 radii, Color color, Quaternion? turn = null)
    {
        if (Far && MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)) * 2 < FarSmallest)
            return this;
        if (Far)
        {
            // From afar a ball and a box of about its bulk look alike, at a third of the triangles.
            builder.Paint(color).Box(center, radii * 1.7f, 0, turn);
            return this;
        }
        var largest = MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z));
        var unit = largest < 0.015f ? UnitBall.Coarse : largest < FineFrom ? UnitBall.Small : UnitBall.Fine;
        var place = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(center);
        builder.Append(unit, place, color);
        return this;
    }

    /// <summary>A thin rod along <paramref name="path"/>: a brow, a smile, a closed eye. Near figures only.</summary>
    public Shaper Rod(Color color, float radius, params Vector3[] path)
    {
        if (Far)
            return this;
        builder.Paint(color).Tube(path, radius, 5, bendRadius: 0f);
        return this;
    }

    /// <summary>A round bar between two points.</summary>
    public Shaper Bar(Vector3 from, Vector3 to, float radius, Color color)
    {
        if (Far && radius * 2 < FarSmallest)
            return this;
        builder.Paint(color).Cylinder(from, to, radius, Far ? 5 : 8);
        return this;
    }

    /// <summary>A ramp, tall at the back (-z) and nothing at the front (+z).</summary>
    public Shaper Wedge(Vector3 center, Vector3 size, Color color, Quaternion? turn = null)
    {
        builder.Paint(color).Wedge(center, size, turn);
        return this;
    }

    public int Triangles => builder.TriangleCount;

    /// <summary>The mesh, or null when nothing was made (a far figure's hair clip, a bare slot).</summary>
    public Mesh? Build(string name) => builder.TriangleCount == 0 ? null : builder.Build(name);

    /// <summary>Balls of radius one, in white, to be stretched and tinted into eyes, cheeks, buns and curls.</summary>
    static class UnitBall
    {
        public static readonly Mesh Fine = new MeshBuilder().Sphere(Vector3.Zero, 1, 10, 7).Build("ball");
        public static readonly Mesh Small = new MeshBuilder().Sphere(Vector3.Zero, 1, 8, 5).Build("ball_small");
        public static readonly Mesh Coarse = new MeshBuilder().Sphere(Vector3.Zero, 1, 6, 4).Build("ball_far");
    }
}
