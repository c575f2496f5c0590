namespace Zandrovix.Content;

/// <summary>Flat outlines made thick: stars, arrows and signs cut out of board, which boxes and wedges cannot draw.</summary>
static class PropPrism
{
    /// <summary>Faces that look at the floor read darker, as the builder's solids do.</summary>
    const float UndersideOpenness = 0.55f;

    /// <summary>
    /// A white prism of <paramref name="outline"/> (x, y; either winding) from z = -depth/2 to depth/2. The two faces are
    /// fans from <paramref name="hub"/>, the middle of the outline unless given, which must see every corner.
    /// </summary>
    public static Mesh Extrude(Vector2[] outline, float depth, Vector2? hub = null)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var openness = new List<float>();
        var indices = new List<ushort>();
        var middle = hub ?? outline.Aggregate(Vector2.Zero, (sum, p) => sum + p) / outline.Length;
        var half = depth / 2;
        var turn = Winding(outline);

        int Corner(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
            openness.Add(normal.Y < -0.5f ? UndersideOpenness : 1f);
            return positions.Count - 1;
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var normal = new Vector3(0, 0, side);
            var center = Corner(new Vector3(middle, side * half), normal, middle);
            var first = positions.Count;
            foreach (var p in outline)
                Corner(new Vector3(p, side * half), normal, p);
            for (var i = 0; i < outline.Length; i++)
            {
                var (a, b) = (first + i, first + (i + 1) % outline.Length);
                // Corners wind so that the cross product points out of the face.
                if (turn * side > 0)
                    indices.AddRange([(ushort)center, (ushort)a, (ushort)b]);
                else
                    indices.AddRange([(ushort)center, (ushort)b, (ushort)a]);
            }
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var (p, q) = (outline[i], outline[(i + 1) % outline.Length]);
            var edge = q - p;
            var outward = Vector2.Normalize(turn > 0 ? new Vector2(edge.Y, -edge.X) : new Vector2(-edge.Y, edge.X));
            var normal = new Vector3(outward, 0);
            var length = edge.Length();
            var a = Corner(new Vector3(p, -half), normal, new Vector2(0, 0));
            var b = Corner(new Vector3(q, -half), normal, new Vector2(length, 0));
            var c = Corner(new Vector3(q, half), normal, new Vector2(length, depth));
            var d = Corner(new Vector3(p, half), normal, new Vector2(0, depth));
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normal) >= 0)
                indices.AddRange([(ushort)a, (ushort)b, (ushort)c, (ushort)a, (ushort)c, (ushort)d]);
            else
                indices.AddRange([(ushort)a, (ushort)c, (ushort)b, (ushort)a, (ushort)d, (ushort)c]);
        }
        FaceOutwards(positions, normals, indices);
        return new Mesh([.. positions], [.. normals], [.. positions.Select(_ => Color.White)], [.. uvs], [.. openness],
            [.. indices], "cutout");
    }

    /// <summary>Positive when the outline runs anticlockwise.</summary>
    static float Winding(Vector2[] outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var (p, q) = (outline[i], outline[(i + 1) % outline.Length]);
            area += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Sign(area);
    }

    /// <summary>A five-pointed star of outer radius <paramref name="radius"/>, point up.</summary>
    public static Vector2[] Star(float radius, float inner = 0.45f) =>
    [
        .. Enumerable.Range(0, 10).Select(i =>
        {
            var r = i % 2 == 0 ? radius : radius * inner;
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 + i * MathF.PI / 5);
            return new Vector2(cos * r, sin * r);
        }),
    ];

    /// <summary>An arrow along +x: a shaft of <paramref name="shaft"/> by <paramref name="width"/>, then its head.</summary>
    public static Vector2[] Arrow(float shaft, float width, float head, float headWidth) =>
    [
        new(-shaft, -width / 2), new(0, -width / 2), new(0, -headWidth / 2), new(head, 0), new(0, headWidth / 2),
        new(0, width / 2), new(-shaft, width / 2),
    ];

    /// <summary>A white round taper on the origin, flat-faced, closed at both ends (the top only if it has a radius).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int sides)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var openness = new List<float>();
        var indices = new List<ushort>();
        int Corner(Vector3 position, Vector3 normal, float open)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(new Vector2(position.X + position.Z, position.Y));
            openness.Add(open);
            return positions.Count - 1;
        }
        Vector3 Rim(float radius, float y, int i)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / sides);
            return new Vector3(cos * radius, y, sin * radius);
        }
        var slope = (bottomRadius - topRadius) / height;
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            var normal = Vector3.Normalize(new Vector3(cos, slope, sin));
            var a = Corner(Rim(bottomRadius, 0, i), normal, 0.8f);
            var b = Corner(Rim(bottomRadius, 0, i + 1), normal, 0.8f);
            var c = Corner(Rim(topRadius, height, i + 1), normal, 1f);
            var d = Corner(Rim(topRadius, height, i), normal, 1f);
            // Anticlockwise seen from outside: bottom edge, then up the far side.
            indices.AddRange([(ushort)a, (ushort)c, (ushort)b]);
            if (topRadius > 0)
                indices.AddRange([(ushort)a, (ushort)d, (ushort)c]);
        }
        foreach (var (y, radius, normal) in (ReadOnlySpan<(float, float, Vector3)>)[(0f, bottomRadius, -Vector3.UnitY),
            (height, topRadius, Vector3.UnitY)])
        {
            if (radius <= 0)
                continue;
            var hub = Corner(new Vector3(0, y, 0), normal, normal.Y < 0 ? UndersideOpenness : 1f);
            var first = positions.Count;
            for (var i = 0; i < sides; i++)
                Corner(Rim(radius, y, i), normal, normal.Y < 0 ? UndersideOpenness : 1f);
            for (var i = 0; i < sides; i++)
            {
                var (a, b) = ((ushort)(first + i), (ushort)(first + (i + 1) % sides));
                if (normal.Y > 0)
                    indices.AddRange([(ushort)hub, b, a]);
                else
                    indices.AddRange([(ushort)hub, a, b]);
            }
        }
        FaceOutwards(positions, normals, indices);
        return new Mesh([.. positions], [.. normals], [.. positions.Select(_ => Color.White)], [.. uvs], [.. openness],
            [.. indices], "taper");
    }

    /// <summary>Turns any triangle whose corners wind against its normal, so hand-written fans cannot show their backs.</summary>
    static void FaceOutwards(List<Vector3> positions, List<Vector3> normals, List<ushort> indices)
    {
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a]) < 0)
                (indices[i + 1], indices[i + 2]) = (c, b);
        }
    }
}
