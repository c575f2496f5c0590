/*
 * Adds boxes, ramps, pipes and balls to the mesh under construction. Box and Wedge work out the
 * corners of each flat face and pass them to Face with a point inside the solid. Tube and Sphere
 * instead make corners with Vertex, keep the returned indices and join neighbours with Triangle,
 * passing an outward direction, so those corners are shared and shade smoothly. Tube first rounds
 * its path, then lays one ring of corners per point, and last has Cap close both ends, which must
 * arrive at the same ring angles. The shapes also give each corner an openness that is lower on
 * undersides.
 */
namespace Zandrovix.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A box of <paramref name="size"/> around <paramref name="center"/>, its edges cut back by <paramref name="bevel"/>
    /// metres into flat chamfers that catch the light, as toy furniture has. The <paramref name="hidden"/> sides, in
    /// the box's own axes (left is -x, bottom -y, back -z), are left out where another box covers them.
    /// </summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, float bevel = 0f, Quaternion? rotation = null,
        BoxSides hidden = BoxSides.None)
    {
        var half = Vector3.Abs(size) / 2;
        // The bevel stops at 90% of the smallest half size, so each face keeps some width: a box
        // 0.1 thick with a bevel of 0.2 gets 0.045, which leaves 0.005 of its half thickness. A
        // box with a zero dimension gets no bevel.
        var b = Math.Clamp(bevel, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.9f);
        var inner = half - new Vector3(b);
        // Rotation comes first and the move second, so the box turns about its own centre and not
        // about the world's origin.
        var place = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center);
        var bottom = center.Y - half.Y;
        var height = MathF.Max(size.Y, 1e-4f);
        // Sides brighten from FootOpenness at the bottom to 1 at the top. In an unrotated box with
        // equal cuts, sloping chamfers have a normal Y of about 0.71 on edges and 0.58 on corners.
        // Both pass the 0.5 limit and count as top or underside, so only the side faces and
        // upright edges take the gradient. The lower limit on height avoids dividing by zero for a
        // flat box.
        float Shade(Vector3 p, Vector3 n, float scale) =>
            scale * (n.Y < -0.5f ? UndersideOpenness : n.Y > 0.5f ? 1f
                : FootOpenness + (1 - FootOpenness) * Math.Clamp((p.Y - bottom) / height, 0f, 1f));
        Func<Vector3, Vector3, float> flat = (p, n) => Shade(p, n, 1f);
        Func<Vector3, Vector3, float> chamfer = (p, n) => Shade(p, n, ChamferOpenness);
        // Allocated once outside the loops, because stackalloc memory is released only when the
        // method returns. Place overwrites the corners, so they are filled afresh for each face.
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> tri = stackalloc Vector3[3];

        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // Bits run -x, +x, -y, +y, -z, +z: the bottom is axis 1 with sign -1, which gives
                // bit 2. The values of BoxSides must keep that order.
                if (((int)hidden & (1 << (axis * 2 + (sign + 1) / 2))) != 0)
                    continue;
                // The two axes that span the face. The corners are listed in the same order for
                // both signs, so opposite faces wind opposite ways as seen from outside; the
                // centre given to Face is the inside reference.
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                quad[0] = Corner(axis, sign * half, u, -inner, v, -inner);
                quad[1] = Corner(axis, sign * half, u, inner, v, -inner);
                quad[2] = Corner(axis, sign * half, u, inner, v, inner);
                quad[3] = Corner(axis, sign * half, u, -inner, v, inner);
                Place(quad, place);
                Face(quad, center, flat);
            }
        // Without a bevel, inner equals half, and the strips and corner triangles below would have
        // no area.
        if (b <= 0f)
            return this;

        for (var i = 0; i < 3; i++)
            for (var j = i + 1; j < 3; j++)
            {
                // The axis the edge runs along is the one left over: i = 0 and j = 2 give k = 1.
                // Three pairs with four sign combinations make the 12 edges. Hidden sides are not
                // considered here, so a left-out face keeps its chamfers.
                var k = 3 - i - j;
                for (var si = -1; si <= 1; si += 2)
                    for (var sj = -1; sj <= 1; sj += 2)
                    {
                        // Two corners lie on the face across i and two on the face across j, at
                        // the very positions those faces use, so no gap opens.
                        quad[0] = Corner(i, si * half, j, sj * inner, k, -inner);
                        quad[1] = Corner(i, si * half, j, sj * inner, k, inner);
                        quad[2] = Corner(i, si * inner, j, sj * half, k, inner);
                        quad[3] = Corner(i, si * inner, j, sj * half, k, -inner);
                        Place(quad, place);
                        Face(quad, center, chamfer);
                    }
            }

        for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    // The signs mirror one triangle into all eight corners; its points are where
                    // the three neighbouring faces end.
                    var s = new Vector3(sx, sy, sz);
                    tri[0] = s * new Vector3(half.X, inner.Y, inner.Z);
                    tri[1] = s * new Vector3(inner.X, half.Y, inner.Z);
                    tri[2] = s * new Vector3(inner.X, inner.Y, half.Z);
                    Place(tri, place);
                    Face(tri, center, chamfer);
                }
        return this;
    }

    /// <summary>A ramp: full height at the back (-z), down to nothing at the front (+z).</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var h = Vector3.Abs(size) / 2;
        var place = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), place);
        // The centroid of the triangular profile, a third of the way down and back. The box's
        // centre would not do, since it lies exactly on the slope.
        var inside = Vector3.Transform(new Vector3(0, -h.Y / 3, -h.Z / 3), place);
        Func<Vector3, Vector3, float> shade = (_, n) => n.Y < -0.5f ? UndersideOpenness : 1f;
        Face([P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)], inside, shade);
        Face([P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1)], inside, shade);
        Face([P(-1, 1, -1), P(1, 1, -1), P(1, -1, 1), P(-1, -1, 1)], inside, shade);
        Face([P(-1, -1, -1), P(-1, 1, -1), P(-1, -1, 1)], inside, shade);
        Face([P(1, -1, -1), P(1, 1, -1), P(1, -1, 1)], inside, shade);
        return this;
    }

    /// <summary>A round bar from <paramref name="from"/> to <paramref name="to"/>, closed by flat caps.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 12) =>
        Tube([from, to], radius, sides, bendRadius: 0f);

    /// <summary>
    /// A pipe along <paramref name="path"/>, each inner corner rounded with <paramref name="bendRadius"/>, as bent
    /// steel makes chair legs and bicycle frames. The ends are closed.
    /// </summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8, float bendRadius = 0.06f)
    {
        if (path.Count < 2)
            throw new ArgumentException("A tube needs at least two points");
        sides = Math.Max(3, sides);
        // From here on the rounded points count, not the path: three path points with one rounded
        // corner become 1 + 5 + 1 = 7 rings.
        var points = RoundCorners(path, bendRadius);
        var ring = new int[sides];
        var previous = new int[sides];
        var normal = AnyPerpendicular(Direction(points, 0));
        var along = 0f;
        for (var p = 0; p < points.Count; p++)
        {
            var tangent = Direction(points, p);
            // Carry the ring's orientation along the path, so the pipe does not twist at bends.
            normal = SafeNormal(normal - tangent * Vector3.Dot(normal, tangent));
            var binormal = Vector3.Cross(tangent, normal);
            if (p > 0)
                along += Vector3.Distance(points[p - 1], points[p]);
            for (var s = 0; s < sides; s++)
            {
                var angle = s * MathF.Tau / sides;
                var radial = normal * MathF.Cos(angle) + binormal * MathF.Sin(angle);
                // Openness falls with how far the side faces down, by at most 60% of the way to
                // UndersideOpenness; a radial Y of -0.5 goes 30% of the way.
                var openness = radial.Y < 0 ? 1f - (1f - UndersideOpenness) * -radial.Y * 0.6f : 1f;
                ring[s] = Vertex(points[p] + radial * radius, radial, new Vector2(angle * radius, along), openness);
            }
            if (p > 0)
                for (var s = 0; s < sides; s++)
                {
                    var n = (s + 1) % sides;
                    // The sum of two corner offsets, each from its own ring's centre. It points
                    // out through the middle of this side and serves both of its triangles.
                    var outward = positions[previous[s]] + positions[ring[n]] - 2 * (points[p - 1] + points[p]) / 2;
                    Triangle(previous[s], ring[s], ring[n], outward);
                    Triangle(previous[s], ring[n], previous[n], outward);
                }
            (ring, previous) = (previous, ring);
        }
        Cap(points[0], -Direction(points, 0), radius, sides, points, first: true);
        Cap(points[^1], Direction(points, points.Count - 1), radius, sides, points, first: false);
        return this;
    }

    /// <summary>A round ball, faceted just enough to read as smooth.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 12, int rings = 8)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var top = Vertex(center + new Vector3(0, radius, 0), Vector3.UnitY, new Vector2(0, 0), 1f);
        // The poles are single corners, so only the rings - 1 circles between them are stored.
        // With two rings there is just the equator, both fans meet there and the band loop below
        // does not run.
        var rows = new int[rings - 1, segments];
        for (var r = 1; r < rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s < segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar),
                    MathF.Sin(polar) * MathF.Sin(azimuth));
                var openness = n.Y < 0 ? 1f - (1f - UndersideOpenness) * -n.Y : 1f;
                rows[r - 1, s] = Vertex(center + n * radius, n, new Vector2(azimuth * radius, polar * radius), openness);
            }
        }
        var bottom = Vertex(center - new Vector3(0, radius, 0), -Vector3.UnitY, new Vector2(0, MathF.PI * radius),
            UndersideOpenness);
        for (var s = 0; s < segments; s++)
        {
            var n = (s + 1) % segments;
            // Both fans list s before n, which winds opposite ways at the two poles, so the
            // outward direction is what tells them apart.
            Triangle(top, rows[0, s], rows[0, n], positions[rows[0, s]] - center);
            Triangle(bottom, rows[rings - 2, s], rows[rings - 2, n], positions[rows[rings - 2, s]] - center);
            for (var r = 0; r + 1 < rings - 1; r++)
            {
                var outward = positions[rows[r, s]] + positions[rows[r + 1, n]] - 2 * center;
                Triangle(rows[r, s], rows[r + 1, s], rows[r + 1, n], outward);
                Triangle(rows[r, s], rows[r + 1, n], rows[r, n], outward);
            }
        }
        return this;
    }

    void Cap(Vector3 center, Vector3 outward, float radius, int sides, List<Vector3> points, bool first)
    {
        // The cap shares the ring's corner positions, so the rim is closed, but has its own flat normal.
        var direction = Direction(points, first ? 0 : points.Count - 1);
        // The first ring in Tube starts from this same perpendicular, so the angles agree. The
        // last ring's has been carried through each bend and is recomputed by CarriedNormal; a
        // change to the carrying step in Tube must be made there too, or the end cap's rim turns
        // away from the pipe.
        var normal = AnyPerpendicular(direction);
        if (!first)
            normal = CarriedNormal(points);
        var binormal = Vector3.Cross(direction, normal);
        var hub = Vertex(center, outward, Vector2.Zero, outward.Y < -0.5f ? UndersideOpenness : 1f);
        // Read after the hub is added and before the rim, so that rim + s is the index of rim
        // corner s. No other corner may be added in between.
        var rim = positions.Count;
        for (var s = 0; s < sides; s++)
        {
            var angle = s * MathF.Tau / sides;
            var radial = normal * MathF.Cos(angle) + binormal * MathF.Sin(angle);
            Vertex(center + radial * radius, outward, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius,
                outward.Y < -0.5f ? UndersideOpenness : 1f);
        }
        for (var s = 0; s < sides; s++)
            Triangle(hub, rim + s, rim + (s + 1) % sides, outward);
    }

    /// <summary>The ring orientation at the end of the path, carried the same way as in <see cref="Tube"/>.</summary>
    static Vector3 CarriedNormal(List<Vector3> points)
    {
        var normal = AnyPerpendicular(Direction(points, 0));
        for (var p = 0; p < points.Count; p++)
        {
            var tangent = Direction(points, p);
            normal = SafeNormal(normal - tangent * Vector3.Dot(normal, tangent));
        }
        return normal;
    }

    /// <summary>
    /// End points take the direction of their only segment. Points between take the bisector, with
    /// both segments normalised first so that a longer one does not outweigh the other: arriving
    /// along +x and leaving along +y gives about (0.71, 0.71, 0).
    /// </summary>
    static Vector3 Direction(List<Vector3> points, int at)
    {
        var from = points[Math.Max(0, at - 1)];
        var to = points[Math.Min(points.Count - 1, at + 1)];
        if (at > 0 && at < points.Count - 1)
            return SafeNormal(SafeNormal(points[at] - from) + SafeNormal(to - points[at]));
        return SafeNormal(to - from);
    }

    const int BendSegments = 4;

    static List<Vector3> RoundCorners(IReadOnlyList<Vector3> path, float bendRadius)
    {
        var points = new List<Vector3> { path[0] };
        for (var i = 1; i + 1 < path.Count; i++)
        {
            var corner = path[i];
            var inLength = Vector3.Distance(path[i - 1], corner);
            var outLength = Vector3.Distance(corner, path[i + 1]);
            // The cut along each segment stops at 45% of the shorter neighbour, so two bends
            // sharing a segment cannot overlap. A radius of 0.06 beside a segment of 0.1 becomes
            // 0.045.
            var reach = MathF.Min(bendRadius, MathF.Min(inLength, outLength) * 0.45f);
            // A bend this small would put its five points almost on top of each other, leaving no
            // usable direction between them, so the corner stays sharp.
            if (reach <= 1e-4f)
            {
                points.Add(corner);
                continue;
            }
            var start = corner + SafeNormal(path[i - 1] - corner) * reach;
            var end = corner + SafeNormal(path[i + 1] - corner) * reach;
            // Repeated interpolation traces a quadratic curve from start to end, pulled towards
            // the corner without reaching it. Both ends are included, so four segments give five
            // points.
            for (var s = 0; s <= BendSegments; s++)
            {
                var t = (float)s / BendSegments;
                var a = Vector3.Lerp(start, corner, t);
                var b = Vector3.Lerp(corner, end, t);
                points.Add(Vector3.Lerp(a, b, t));
            }
        }
        points.Add(path[^1]);
        return points;
    }

    /// <summary>
    /// Takes from each vector only the component of its own axis, so callers can pass whole vectors
    /// such as sign * half. The three axes must differ, or a component stays zero.
    /// </summary>
    static Vector3 Corner(int axisA, Vector3 a, int axisB, Vector3 b, int axisC, Vector3 c)
    {
        var result = Vector3.Zero;
        result = With(result, axisA, Get(a, axisA));
        result = With(result, axisB, Get(b, axisB));
        return With(result, axisC, Get(c, axisC));
    }

    static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    static void Place(Span<Vector3> corners, Matrix4x4 place)
    {
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Transform(corners[i], place);
    }
}
