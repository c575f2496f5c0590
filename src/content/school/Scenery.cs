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

    /// <summary>
    /// Districts of the other surfaces (trims, step noses, the fence, roads and the backdrop), metres: they hold few
    /// triangles, so wider districts save calls for little that culling would have saved.
    /// </summary>
    const float TrimDistrict = 60f;

    /// <summary>
    /// Districts of the sun's picture, metres: smaller, as the sun's box is small and most of it lies out of view, so
    /// that what casts where nobody looks is left out.
    /// </summary>
    const float ShadowDistrict = 10f;

    /// <summary>Corners of a plain box, four to a side.</summary>
    const int BoxCorners = 24;

    /// <summary>How near, metres, a side must lie to a covering box's side or inside it to count as covered.</summary>
    const float Touching = 0.002f;

    readonly List<Drawn> drawn = [];
    readonly Dictionary<(int, int), GameObject> solids = [];
    readonly GameObject root = new("Scenery");

    public int Boxes { get; private set; }

    /// <summary>
    /// The storey whose closed rooms alone see the boxes added now, counting from one, or 0 for boxes seen from all over
    /// the school; boxes of each go into meshes of their own, so that they can be hidden with their storey.
    /// </summary>
    public int Storey { get; set; }

    /// <summary>After <see cref="Finish"/>, the drawn parts that only one storey's closed rooms see, with that storey.</summary>
    public List<(GameObject Part, int Storey)> StoreyParts { get; } = [];

    /// <summary>An axis-aligned box from its centre and full size; <paramref name="solid"/> false draws it only.</summary>
    public void Box(Vector3 center, Vector3 size, Color color, Surface surface = Surface.Plaster, bool solid = true,
        float bevel = 0f)
    {
        var key = ((int)MathF.Floor(center.X / District), (int)MathF.Floor(center.Z / District));
        drawn.Add(new Drawn(key, surface, Bounds.FromCenterSize(center, Vector3.Abs(size)), color, bevel, Storey));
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

    /// <summary>
    /// The finished tree: one drawn child per district and surface, and the colliders. The sides that another box
    /// covers (a post standing on a sill, the ends where one wall bay meets the next, a step against the one above)
    /// are left out: nobody sees them, and they were a third of the building's triangles.
    /// </summary>
    public GameObject Finish()
    {
        var hidden = CoveredSides();
        var meshes = new Dictionary<(int, int, Surface, int), MeshBuilder>();
        foreach (var (box, sides) in Runs(hidden, box => (MeshKey(box), box.Color)))
        {
            var key = MeshKey(box);
            if (!meshes.TryGetValue(key, out var mesh))
                meshes[key] = mesh = new MeshBuilder();
            mesh.Paint(box.Color).Box(box.Bounds.Center, box.Bounds.Size, box.Bevel, hidden: sides);
        }
        // The sun's picture holds depth alone: a district casts in one draw, whatever its surfaces and colours.
        var shadows = new Dictionary<(int, int), List<MeshBuilder>>();
        foreach (var (box, sides) in Runs(hidden, box => DistrictOf(box.Bounds.Center, ShadowDistrict)))
        {
            var patch = DistrictOf(box.Bounds.Center, ShadowDistrict);
            if (!shadows.TryGetValue(patch, out var casting))
                shadows[patch] = casting = [new MeshBuilder()];
            if (casting[^1].VertexCount + BoxCorners > Mesh.MaxVertices)
                casting.Add(new MeshBuilder());
            // The sun's picture is drawn from the sides facing away from the sun, which for a box under a high sun
            // is its bottom: left out where a box below covers it, it let a sliver of sunlight in under a window's
            // head onto a classroom's side wall. The bottoms cost a few hundred triangles a view.
            casting[^1].Box(box.Bounds.Center, box.Bounds.Size, hidden: sides & ~BoxSides.Bottom);
        }
        foreach (var ((x, z, surface, storey), builder) in meshes)
        {
            var part = root.AddChild((storey > 0 ? $"{surface}_{x}_{z}_s{storey}" : $"{surface}_{x}_{z}").ToLowerInvariant());
            if (storey > 0)
                StoreyParts.Add((part, storey - 1));
            part.Tag = AttackCollider.NonBreakTag;
            var mesh = builder.Build(part.Name);
            part.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = Material.Lit(Color.White, surface, "scenery_" + surface.ToString().ToLowerInvariant());
                r.CastsShadows = false;
            });
        }
        foreach (var ((x, z), casting) in shadows)
            foreach (var shadow in casting)
            {
                var part = root.AddChild($"shadow_{x}_{z}");
                part.Tag = AttackCollider.NonBreakTag;
                var mesh = shadow.Build(part.Name);
                part.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = mesh;
                    r.ShadowOnly = true;
                });
            }
        return root;
    }

    /// <summary>
    /// The mesh a box is drawn in: its district, surface and storey. Only plaster is worth a mesh of its own per storey:
    /// the other surfaces are thin trims of few triangles.
    /// </summary>
    static (int, int, Surface, int) MeshKey(Drawn box)
    {
        var (x, z) = DistrictOf(box.Bounds.Center, box.Surface == Surface.Plaster ? District : TrimDistrict);
        return (x, z, box.Surface, box.Surface == Surface.Plaster ? box.Storey : 0);
    }

    /// <summary>
    /// The boxes to draw, with their hidden sides: runs of plain boxes of one <paramref name="drawnAlike"/> key (for
    /// the camera a mesh and a colour, for the sun's picture a district) that meet end to end with the same
    /// cross-section (the beam over each bay of a corridor, the sill under each window of a wing, the roof over each
    /// cell) become one long box, first along x and then along z. A side of the run is left out where every box of it
    /// had that side covered; the faces between them were covered already. A run of ten beams drew eighty triangles
    /// where one long beam draws eight.
    /// </summary>
    List<(Drawn Box, BoxSides Hidden)> Runs<TKey>(BoxSides[] hidden, Func<Drawn, TKey> drawnAlike)
    {
        var pieces = drawn.Select((box, i) => (box, hidden[i])).ToList();
        foreach (var axis in (ReadOnlySpan<int>)[0, 2])
            pieces = Joined(pieces, axis, drawnAlike);
        return pieces;
    }

    static List<(Drawn Box, BoxSides Hidden)> Joined<TKey>(List<(Drawn Box, BoxSides Hidden)> pieces, int axis,
        Func<Drawn, TKey> drawnAlike)
    {
        var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
        var (low, high) = ((BoxSides)(1 << (axis * 2)), (BoxSides)(1 << (axis * 2 + 1)));
        static int Mm(float metres) => (int)MathF.Round(metres * 1000);
        var joined = pieces.Where(p => !Plain(p.Box)).ToList();
        var runs = pieces.Where(p => Plain(p.Box)).GroupBy(p => (drawnAlike(p.Box),
            Mm(p.Box.Bounds.Min[u]), Mm(p.Box.Bounds.Max[u]), Mm(p.Box.Bounds.Min[v]), Mm(p.Box.Bounds.Max[v])));
        foreach (var run in runs)
        {
            (Drawn Box, BoxSides Hidden)? open = null;
            foreach (var next in run.OrderBy(p => p.Box.Bounds.Min[axis]))
            {
                if (open is not { } at || next.Box.Bounds.Min[axis] > at.Box.Bounds.Max[axis] + Touching)
                {
                    if (open is { } done)
                        joined.Add(done);
                    open = next;
                    continue;
                }
                var (a, b) = (at.Box.Bounds, next.Box.Bounds);
                // Each end of the run is the end of the box that reaches farthest; where both reach as far, either may
                // show it.
                var end = b.Max[axis] > a.Max[axis] + Touching ? next.Hidden & high
                    : a.Max[axis] > b.Max[axis] + Touching ? at.Hidden & high : at.Hidden & next.Hidden & high;
                var start = b.Min[axis] > a.Min[axis] + Touching ? at.Hidden & low : at.Hidden & next.Hidden & low;
                var sides = at.Hidden & next.Hidden & ~(low | high);
                open = (at.Box with { Bounds = a.Encapsulate(b) }, start | end | sides);
            }
            if (open is { } last)
                joined.Add(last);
        }
        return joined;
    }

    static (int, int) DistrictOf(Vector3 center, float wide) =>
        ((int)MathF.Floor(center.X / wide), (int)MathF.Floor(center.Z / wide));

    /// <summary>
    /// For each box, the sides lying wholly against or inside one other solid box. Boxes are swept in order of their
    /// west edge, so only boxes that reach each other across x are compared.
    /// </summary>
    BoxSides[] CoveredSides()
    {
        var hidden = new BoxSides[drawn.Count];
        var order = Enumerable.Range(0, drawn.Count).Where(i => Plain(drawn[i])).OrderBy(i => drawn[i].Bounds.Min.X).ToArray();
        for (var a = 0; a < order.Length; a++)
        {
            var one = drawn[order[a]].Bounds;
            for (var b = a + 1; b < order.Length; b++)
            {
                var other = drawn[order[b]].Bounds;
                if (other.Min.X > one.Max.X + Touching)
                    break;
                hidden[order[a]] |= Covered(one, other);
                hidden[order[b]] |= Covered(other, one);
            }
        }
        return hidden;
    }

    /// <summary>Only plain, solid-coloured boxes take part: a chamfered edge or a see-through box shows what is behind.</summary>
    static bool Plain(Drawn box) => box.Bevel <= 0f && box.Color.A >= 1f;

    /// <summary>The sides of <paramref name="box"/> that <paramref name="cover"/> hides.</summary>
    static BoxSides Covered(Bounds box, Bounds cover)
    {
        var sides = BoxSides.None;
        for (var axis = 0; axis < 3; axis++)
        {
            if (!Spans(box, cover, (axis + 1) % 3) || !Spans(box, cover, (axis + 2) % 3))
                continue;
            var (low, high) = (box.Min[axis], box.Max[axis]);
            var (from, to) = (cover.Min[axis], cover.Max[axis]);
            // A side is hidden when the cover reaches from at most its plane to beyond it, outwards.
            if (from < low - Touching && to >= low - Touching)
                sides |= (BoxSides)(1 << (axis * 2));
            if (to > high + Touching && from <= high + Touching)
                sides |= (BoxSides)(1 << (axis * 2 + 1));
        }
        return sides;
    }

    /// <summary>Whether the cover reaches over the whole box along one axis.</summary>
    static bool Spans(Bounds box, Bounds cover, int axis) =>
        cover.Min[axis] <= box.Min[axis] + Touching && cover.Max[axis] >= box.Max[axis] - Touching;

    readonly record struct Drawn((int, int) District, Surface Surface, Bounds Bounds, Color Color, float Bevel, int Storey);
}
