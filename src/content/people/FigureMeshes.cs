namespace Zandrovix.Content;

/// <summary>
/// The meshes and materials of the run's toy people, made once per part and level of detail and shared by every
/// figure that wears them, so a classroom of pupils in the same uniform draws each limb in one instanced call.
/// </summary>
sealed class FigureMeshes
{
    readonly Dictionary<(int Kind, int Index, int Slot, Detail Detail), Mesh?> made = [];

    public static FigureMeshes Of(App app) => app.Service(() => new FigureMeshes());

    /// <summary>Cloth, with the fabric's weave; the skin of necks and hands is painted onto it.</summary>
    public Material Cloth { get; } = Material.Lit(Color.White, Surface.Fabric, "figure_cloth");

    public Material Skin { get; } = Material.Lit(Color.White, Surface.None, "figure_skin");

    /// <summary>Hair is white in the mesh; each figure tints it with its own colour.</summary>
    public Material Hair { get; } = Material.Lit(Color.White, Surface.None, "figure_hair");

    public Mesh? Clothes(int index, Slot slot, Detail detail) =>
        Get((0, index, (int)slot, detail), () => OutfitShapes.Build(Outfits.All[index], slot, detail));

    public Mesh? Face(int index, Detail detail) => Get((1, index, 0, detail), () => Faces.Build(index, detail));

    public Mesh? HairOf(int index, Detail detail) => Get((2, index, 0, detail), () => Hairstyles.Hair(index, detail));

    public Mesh? HairTrim(int index, Detail detail) => Get((2, index, 1, detail), () => Hairstyles.Trim(index, detail));

    Mesh? Get((int, int, int, Detail) key, Func<Mesh?> build)
    {
        if (!made.TryGetValue(key, out var mesh))
        {
            mesh = Shared(build());
            made[key] = mesh;
        }
        return mesh;
    }

    /// <summary>
    /// The part already made with the very same shape and paint, if there is one: bare hands, white socks and black
    /// shoes are alike in many outfits, and one mesh for them all is one draw for them all.
    /// </summary>
    Mesh? Shared(Mesh? mesh)
    {
        if (mesh is null)
            return null;
        var key = ContentKey(mesh);
        if (!alike.TryGetValue(key, out var same))
            alike[key] = same = [];
        foreach (var other in same)
            if (Alike(mesh, other))
                return other;
        same.Add(mesh);
        return mesh;
    }

    readonly Dictionary<int, List<Mesh>> alike = [];

    static int ContentKey(Mesh mesh)
    {
        var hash = new HashCode();
        hash.Add(mesh.VertexCount);
        hash.Add(mesh.Indices.Length);
        foreach (var p in mesh.Positions)
            hash.Add(p);
        foreach (var c in mesh.Colors)
            hash.Add(c);
        return hash.ToHashCode();
    }

    static bool Alike(Mesh a, Mesh b) =>
        a.Positions.AsSpan().SequenceEqual(b.Positions) && a.Normals.AsSpan().SequenceEqual(b.Normals)
        && a.Colors.AsSpan().SequenceEqual(b.Colors) && a.Uvs.AsSpan().SequenceEqual(b.Uvs)
        && a.Occlusion.AsSpan().SequenceEqual(b.Occlusion) && a.Indices.AsSpan().SequenceEqual(b.Indices);
}
