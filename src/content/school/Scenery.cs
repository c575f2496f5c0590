namespace Zandrovix.Content;

/// <summary>
/// The parts of the school that no hit breaks (the ground, beams over the walls, sills, the roof, the stairs, the fence
/// and the backdrop), gathered as boxes into a few meshes per district so that they draw in a handful of calls and are
/// still culled by district, each box also a static collider tagged so that a hit on it breaks nothing.
/// </summary>
public sealed class Scenery
{
    /// <summary>Districts are this many metres on a side: big enough for few calls, small enough to cull.</summary>
    const float District = 20f;

    readonly Dictionary<(int, int, Surface), MeshBuilder> meshes = [];
    readonly Dictionary<(int, int), GameObject> solids = [];
    readonly GameObject root = new("Scenery");

    public int Boxes { get; private set; }

    /// <summary>An axis-aligned box from its centre and full size; <paramref name="solid"/> false draws it only.</summary>
    public void Box(Vector3 center, Vector3 size, Color color, Surface surface = Surface.Plaster, bool solid = true,
        float bevel = 0f)
    {
        var key = ((int)MathF.Floor(center.X / District), (int)MathF.Floor(center.Z / District));
        if (!meshes.TryGetValue((key.Item1, key.Item2, surface), out var mesh))
            meshes[(key.Item1, key.Item2, surface)] = mesh = new MeshBuilder();
        mesh.Paint(color).Box(center, size, bevel);
        Boxes++;
        if (solid)
            Collider(center, size, key);
    }

    /// <summary>A collider without a picture: a ramp over stair steps, the fence's upper guard.</summary>
    public void Collider(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        if (rotation is { } turn)
        {
            var piece = root.AddChild("guard");
            piece.Tag = AttackCollider.NonBreakTag;
            piece.Transform.SetLocal(center, turn);
            piece.AddComponent<BoxCollider>(c => c.Size = size);
            return;
        }
        Collider(center, size, ((int)MathF.Floor(center.X / District), (int)MathF.Floor(center.Z / District)));
    }

    void Collider(Vector3 center, Vector3 size, (int, int) key)
    {
        if (!solids.TryGetValue(key, out var holder))
        {
            solids[key] = holder = root.AddChild($"solid_{key.Item1}_{key.Item2}");
            holder.Tag = AttackCollider.NonBreakTag;
        }
        holder.AddComponent<BoxCollider>(c =>
        {
            c.Center = center;
            c.Size = Vector3.Max(size, new Vector3(0.02f));
        });
    }

    /// <summary>The finished tree: one drawn child per district and surface, and the colliders.</summary>
    public GameObject Finish()
    {
        foreach (var ((x, z, surface), builder) in meshes)
        {
            var part = root.AddChild($"{surface}_{x}_{z}".ToLowerInvariant());
            part.Tag = AttackCollider.NonBreakTag;
            var mesh = builder.Build(part.Name);
            part.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = Material.Lit(Color.White, surface, "scenery_" + surface.ToString().ToLowerInvariant());
            });
        }
        return root;
    }
}
