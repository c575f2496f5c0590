namespace Zandrovix.Platform;

/// <summary>The six planes that bound what a camera (or the sun's shadow box) can see; normals point inwards.</summary>
public readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a view times projection matrix whose depth runs 0 to 1, as the projections here make it.</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(c4 + c1);
        right = Make(c4 - c1);
        bottom = Make(c4 + c2);
        top = Make(c4 - c2);
        near = Make(c3);
        far = Make(c4 - c3);
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>False only when the box lies wholly outside one plane; a box near a corner may pass.</summary>
    public bool Intersects(Bounds box)
    {
        if (box.IsEmpty)
            return false;
        var center = box.Center;
        var extents = box.Extents;
        return Inside(left, center, extents) && Inside(right, center, extents) && Inside(bottom, center, extents)
            && Inside(top, center, extents) && Inside(near, center, extents) && Inside(far, center, extents);
    }

    static bool Inside(Plane plane, Vector3 center, Vector3 extents)
    {
        var n = plane.Normal;
        var reach = MathF.Abs(n.X) * extents.X + MathF.Abs(n.Y) * extents.Y + MathF.Abs(n.Z) * extents.Z;
        return Vector3.Dot(n, center) + plane.D + reach >= 0;
    }
}
