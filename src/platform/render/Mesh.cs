namespace Zandrovix.Platform;

/// <summary>
/// Triangles with a colour and an openness per corner, in the object's own space. Corners wind so that the cross
/// product of (b - a) and (c - a) points out of the surface. The device copies a mesh once and again only when its
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    /// <summary>Corners per mesh are indexed with 16 bits on the device.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, float[] occlusion, ushort[] indices,
        string name = "mesh")
    {
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"A mesh holds at most {MaxVertices} corners; {name} has {positions.Length}");
        if (normals.Length != positions.Length || colors.Length != positions.Length || uvs.Length != positions.Length
            || occlusion.Length != positions.Length)
            throw new ArgumentException($"Every corner of {name} needs a normal, a colour, a uv and an openness");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"The indices of {name} do not make whole triangles");
        foreach (var index in indices)
            if (index >= positions.Length)
                throw new ArgumentException($"{name} points at corner {index} of {positions.Length}");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Occlusion = occlusion;
        Indices = indices;
        Bounds = Measure(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }

    /// <summary>Surface coordinates in metres along the face, for the generated surface textures.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>How open each corner is to the sky, 0 to 1; tucked-in corners are drawn darker.</summary>
    public float[] Occlusion { get; }

    public ushort[] Indices { get; }
    public Bounds Bounds { get; private set; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Goes up whenever the arrays were edited in place, so the device copies them again.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's own copy of this mesh.</summary>
    public object? DeviceHandle { get; set; }

    static Bounds Measure(Vector3[] positions)
    {
        var bounds = Bounds.Empty;
        foreach (var p in positions)
            bounds = bounds.Encapsulate(p);
        return bounds;
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
