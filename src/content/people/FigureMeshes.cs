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
            mesh = build();
            made[key] = mesh;
        }
        return mesh;
    }
}
