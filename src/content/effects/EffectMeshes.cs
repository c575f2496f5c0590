namespace Zandrovix.Content;

/// <summary>The small meshes and shared materials of the run's effects, made once per run.</summary>
public sealed class EffectMeshes
{
    public Mesh Ring { get; } = new MeshBuilder().Tube(Circle(1f, 28), 0.06f, 5, bendRadius: 0f).Build("effect_ring");
    public Mesh Ball { get; } = new MeshBuilder().Sphere(Vector3.Zero, 1f, 14, 8).Build("effect_ball");

    /// <summary>A flat round plate a unit across the ground, for a zone's frost or glow underfoot.</summary>
    public Mesh Disc { get; } = new MeshBuilder().Cylinder(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 1f, 28)
        .Build("effect_disc");

    public Mesh Cube { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One, 0.12f).Build("effect_cube");

    /// <summary>A thin three-cornered sliver: glass and ice.</summary>
    public Mesh Shard { get; } = new MeshBuilder().Wedge(Vector3.Zero, new Vector3(1f, 0.12f, 1f)).Build("effect_shard");

    /// <summary>A paper square: confetti.</summary>
    public Mesh Flake { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("effect_flake");

    public Mesh Coin { get; } = new MeshBuilder().Cylinder(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, 12)
        .Build("effect_coin");

    /// <summary>A four-pointed glint, drawn as a sharp double pyramid.</summary>
    public Mesh Star { get; } = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 4, 2).Build("effect_star");

    /// <summary>A leaf or a feather: a flattened, faceted spindle.</summary>
    public Mesh Leaf { get; } = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 6, 3).Build("effect_leaf");

    public Material Glow { get; } = Material.Glowing(Color.White);
    public Material Solid { get; } = Material.Lit(Color.White, name: "effect_piece");
    public Material Metal { get; } = Material.Lit(Color.White, Surface.Metal, "effect_metal");

    static Vector3[] Circle(float radius, int segments)
    {
        var points = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            points[i] = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
