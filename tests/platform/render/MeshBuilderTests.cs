/*
 * Builds solids with MeshBuilder and checks the resulting geometry, shading and colours, as well
 * as the arrays Mesh rejects. Make turns a name from Solids into a mesh with its expected volume
 * and bounds, and the first test walks the triangles to prove the surface closed and facing
 * outwards. The other tests check occlusion, combined parts and constructor errors on meshes of
 * their own.
 */
namespace Zandrovix.Tests.Platform.Render;

public class MeshBuilderTests
{
    /// <summary>
    /// Each name selects a case in Make, whose default branch builds the combined desk, so a new
    /// name needs its own case there.
    /// </summary>
    public static TheoryData<string> Solids => ["box", "bevelled box", "turned bevelled box", "cylinder", "bent tube", "sphere",
        "wedge", "desk top and leg combined"];

    /// <summary>
    /// A volume of NaN means that no expected figure is given; the test then checks only that the
    /// volume is positive.
    /// </summary>
    static (Mesh Mesh, float Volume, Bounds Bounds) Make(string name)
    {
        var b = new MeshBuilder();
        switch (name)
        {
            case "box":
                return (b.Box(new(1, 2, 3), new(2, 1, 0.5f)).Build(), 1f, Bounds.FromCenterSize(new(1, 2, 3), new(2, 1, 0.5f)));
            case "bevelled box":
                // Cutting 0.1 off each edge of a unit cube leaves 1 - 12 edge prisms - 8 corner tetrahedra.
                return (b.Box(Vector3.Zero, Vector3.One, 0.1f).Build(), 1f - 12 * 0.005f * 0.8f - 8 * 0.001f / 6,
                    Bounds.FromCenterSize(Vector3.Zero, Vector3.One));
            case "turned bevelled box":
                // The outermost corner (0.5, 0.45) turned by 45 degrees lands 0.95 / √2, about
                // 0.672, from the axis, so the full width is about 1.344.
                return (b.Box(Vector3.Zero, new(1, 1, 1), 0.05f, Rotation3.Yaw(45)).Build(), float.NaN,
                    // The chamfered upright edges sit 0.95 of a half-diagonal out.
                    Bounds.FromCenterSize(Vector3.Zero, new(0.95f * MathF.Sqrt(2), 1, 0.95f * MathF.Sqrt(2))));
            case "cylinder":
                // Twelve sides: the polygon's area is 3 r², a little under π r².
                return (b.Cylinder(Vector3.Zero, new(0, 2, 0), 0.5f, 12).Build(), 3 * 0.25f * 2,
                    new Bounds(new(-0.5f, 0, -0.5f), new(0.5f, 2, 0.5f)));
            case "bent tube":
                // The tube adds its radius of 0.05 around the path, but both open ends of the path
                // point up and are cut flat, so Y stops at 1.
                return (b.Tube([new(0, 1, 0), new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)], 0.05f, 8, 0.2f).Build(), float.NaN,
                    new Bounds(new(-0.05f, -0.05f, -0.05f), new(1.05f, 1, 0.05f)));
            case "sphere":
                return (b.Sphere(new(0, 1, 0), 1f, 16, 10).Build(), float.NaN, Bounds.FromCenterSize(new(0, 1, 0), new(2)));
            case "wedge":
                // A wedge fills half of its 2 by 1 by 1 box, which gives 1.
                return (b.Wedge(Vector3.Zero, new(2, 1, 1)).Build(), 1f, Bounds.FromCenterSize(Vector3.Zero, new(2, 1, 1)));
            default:
                // The top is centred at 0.72 and 0.03 thick, so it ends at 0.735. It also sets the
                // width and depth, since the leg reaches only 0.27 and 0.17; the leg sets the
                // lower bound at 0.
                var top = new MeshBuilder().Paint(Palette.Honey).Box(new(0, 0.72f, 0), new(0.6f, 0.03f, 0.4f), 0.01f).Build();
                var leg = new MeshBuilder().Paint(Palette.Steel).Cylinder(Vector3.Zero, new(0, 0.7f, 0), 0.02f).Build();
                var both = MeshBuilder.Combine("desk", (top, Matrix4x4.Identity, Color.White),
                    (leg, Matrix4x4.CreateTranslation(0.25f, 0, 0.15f), Color.White));
                return (both, float.NaN, new Bounds(new(-0.3f, 0, -0.2f), new(0.3f, 0.735f, 0.2f)));
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_solid_is_closed_faces_outwards_and_has_the_bounds_it_was_asked_for(string name)
    {
        var (mesh, volume, bounds) = Make(name);

        // Closed: with corners welded by position, every edge is walked once each way by the triangles beside it.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        // Faces may keep separate vertices at a shared corner, so edges are matched by position.
        // Rounding to four decimals absorbs small float differences.
        Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        var signedVolume = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                // The key keeps its direction, so a neighbour that shares this edge must add the
                // reversed key.
                var key = (Weld(from), Weld(to));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
            // Sums the signed tetrahedra between the origin and each triangle. For a closed
            // surface the parts outside cancel, so the box centred at (1, 2, 3) still gives 1;
            // triangles wound inwards make the sum negative.
            signedVolume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable direction to compare normals with.
            // Its edges and volume are already counted by now.
            if (face.LengthSquared() < 1e-14f)
                continue;
            foreach (var i in mesh.Indices.AsSpan(t, 3))
                Assert.True(Vector3.Dot(mesh.Normals[i], face) > 0, $"{name}: a corner's normal points into its triangle");
        }
        // A count above 1 means two triangles run the same way along an edge; a missing reverse
        // means a hole or a flipped neighbour.
        foreach (var ((from, to), count) in edges)
            Assert.True(count == 1 && edges.GetValueOrDefault((to, from)) == 1, $"{name}: edge {from}-{to} is open or doubled");

        Assert.True(signedVolume > 0, $"{name} is inside out");
        if (!float.IsNaN(volume))
            Assert.Equal(volume, signedVolume, 0.01f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 0.001f));
        Assert.Equal(bounds.Min.X, mesh.Bounds.Min.X, 0.02f);
        Assert.Equal(bounds.Min.Y, mesh.Bounds.Min.Y, 0.02f);
        Assert.Equal(bounds.Min.Z, mesh.Bounds.Min.Z, 0.02f);
        Assert.Equal(bounds.Max.X, mesh.Bounds.Max.X, 0.02f);
        Assert.Equal(bounds.Max.Y, mesh.Bounds.Max.Y, 0.02f);
        Assert.Equal(bounds.Max.Z, mesh.Bounds.Max.Z, 0.02f);
    }

    [Fact]
    public void Undersides_and_chamfers_are_darker_than_tops_and_combined_parts_keep_their_colours()
    {
        var mesh = new MeshBuilder().Paint(Palette.Coral).Box(Vector3.Zero, Vector3.One, 0.1f).Build();
        // Averages the occlusion of the vertices whose normals match. Average throws on an empty
        // sequence, so a filter that matches no vertex fails the test.
        float Openness(Func<Vector3, bool> facing) =>
            Enumerable.Range(0, mesh.VertexCount).Where(i => facing(mesh.Normals[i])).Average(i => mesh.Occlusion[i]);

        Assert.Equal(1f, Openness(n => n.Y > 0.99f));
        Assert.True(Openness(n => n.Y < -0.99f) < 0.7f);
        // This range picks the upper chamfers and leaves out the top, the upright sides and
        // everything facing down.
        Assert.True(Openness(n => n.Y is > 0.1f and < 0.9f) < 1f);

        var tinted = MeshBuilder.Combine("pair", (mesh, Matrix4x4.Identity, Color.White),
            (mesh, Matrix4x4.CreateTranslation(2, 0, 0), Palette.Mint));
        Assert.Equal(2 * mesh.VertexCount, tinted.VertexCount);
        Assert.Equal(Palette.Coral, tinted.Colors[0]);
        // Parts are appended in the order given, so the last vertex belongs to the second one,
        // whose own colour is multiplied by its tint.
        Assert.Equal(Palette.Coral * Palette.Mint, tinted.Colors[^1]);
        // The second cube is shifted by 2 and has a half width of 0.5.
        Assert.Equal(2.5f, tinted.Bounds.Max.X, 0.001f);
    }

    [Fact]
    public void A_mesh_refuses_arrays_that_do_not_fit_together()
    {
        var one = new[] { Vector3.Zero };
        // Two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh(one, one, [Color.White], [Vector2.Zero], [1f], [0, 0]));
        // Three indices, but index 3 points past the only vertex.
        Assert.Throws<ArgumentException>(() => new Mesh(one, one, [Color.White], [Vector2.Zero], [1f], [0, 0, 3]));
        // One position with no normal: the vertex arrays must have equal lengths.
        Assert.Throws<ArgumentException>(() => new Mesh(one, [], [Color.White], [Vector2.Zero], [1f], []));
    }
}
