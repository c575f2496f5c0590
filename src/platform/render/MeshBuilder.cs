namespace Zandrovix.Platform;

/// <summary>
/// Builds low-poly meshes from simple solids: bevelled boxes, cylinders, bent tubes, spheres and wedges, each painted
/// in the current colour, and whole meshes appended with a placement and a tint. Every solid is closed and faces
/// outwards; tucked-in corners (undersides, chamfers, the foot of a side) get a lower openness so they read darker.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>Openness of faces that look at the floor.</summary>
    const float UndersideOpenness = 0.55f;

    /// <summary>Openness at the foot of a side face; it rises to 1 at the top.</summary>
    const float FootOpenness = 0.8f;

    /// <summary>Chamfers catch less sky than the faces they join.</summary>
    const float ChamferOpenness = 0.9f;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<float> occlusion = [];
    readonly List<ushort> indices = [];
    Color paint = Color.White;

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>The colour of what is added next.</summary>
    public MeshBuilder Paint(Color color)
    {
        paint = color;
        return this;
    }

    /// <summary>Adds a mesh, placed by <paramref name="placement"/> and multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 placement, Color? tint = null)
    {
        var multiply = tint ?? Color.White;
        var first = positions.Count;
        Reserve(mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], placement));
            normals.Add(SafeNormal(Vector3.TransformNormal(mesh.Normals[i], placement)));
            colors.Add(mesh.Colors[i] * multiply);
            uvs.Add(mesh.Uvs[i]);
            occlusion.Add(mesh.Occlusion[i]);
        }
        foreach (var index in mesh.Indices)
            indices.Add((ushort)(first + index));
        return this;
    }

    public MeshBuilder Append(Mesh mesh) => Append(mesh, Matrix4x4.Identity);

    /// <summary>Joins meshes, each placed and tinted, into one that draws in one go.</summary>
    public static Mesh Combine(string name, params ReadOnlySpan<(Mesh Mesh, Matrix4x4 Placement, Color Tint)> parts)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, placement, tint) in parts)
            builder.Append(mesh, placement, tint);
        return builder.Build(name);
    }

    public Mesh Build(string name = "mesh") =>
        new([.. positions], [.. normals], [.. colors], [.. uvs], [.. occlusion], [.. indices], name);

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        occlusion.Clear();
        indices.Clear();
    }

    void Reserve(int more)
    {
        if (positions.Count + more > Mesh.MaxVertices)
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} corners");
    }

    int Vertex(Vector3 position, Vector3 normal, Vector2 uv, float openness)
    {
        Reserve(1);
        positions.Add(position);
        normals.Add(normal);
        colors.Add(paint);
        uvs.Add(uv);
        occlusion.Add(openness);
        return positions.Count - 1;
    }

    /// <summary>A triangle wound so that it faces along <paramref name="outward"/>.</summary>
    void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, outward) < 0)
            (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A flat convex polygon facing away from <paramref name="inside"/>, with its own corners.</summary>
    void Face(ReadOnlySpan<Vector3> corners, Vector3 inside, Func<Vector3, Vector3, float> openness)
    {
        var normal = Vector3.Zero;
        var center = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
            center += a;
        }
        center /= corners.Length;
        normal = SafeNormal(normal);
        if (Vector3.Dot(normal, center - inside) < 0)
            normal = -normal;
        var (tangent, bitangent) = PlaneAxes(normal);
        var first = positions.Count;
        foreach (var corner in corners)
            Vertex(corner, normal, new Vector2(Vector3.Dot(corner, tangent), Vector3.Dot(corner, bitangent)),
                openness(corner, normal));
        for (var i = 1; i + 1 < corners.Length; i++)
            Triangle(first, first + i, first + i + 1, normal);
    }

    /// <summary>Two axes across a face, chosen so that planks on a top run along x and on a side lie level.</summary>
    static (Vector3 Tangent, Vector3 Bitangent) PlaneAxes(Vector3 normal)
    {
        var a = Vector3.Abs(normal);
        if (a.Y >= a.X && a.Y >= a.Z)
            return (Vector3.UnitX, Vector3.UnitZ);
        if (a.X >= a.Z)
            return (Vector3.UnitZ, Vector3.UnitY);
        return (Vector3.UnitX, Vector3.UnitY);
    }

    static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    static Vector3 AnyPerpendicular(Vector3 axis)
    {
        var other = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(other, axis));
    }
}
