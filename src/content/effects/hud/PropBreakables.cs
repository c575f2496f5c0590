namespace Zandrovix.Content;

/// <summary>
/// Makes a built prop breakable: an object named as the prop in the object table, its HP bar above its top, debris of
/// its main colour, a collider when it has none, and, for props that break into their own parts, a debris model of
/// those parts that flies apart.
/// </summary>
public static class PropBreakables
{
    /// <summary>The HP bar floats this far above the prop's top, in metres.</summary>
    const float BarClearance = 0.3f;

    /// <summary>Parts smaller than this on every side (feet, vents) are not worth a piece of their own.</summary>
    const float SmallestPiece = 0.035f;

    /// <summary>Each piece's kilograms: the break's kick throws it a metre or two, not across the room.</summary>
    const float PieceMass = 4f;

    public static ObjectBase Make(GameObject prop) => Make<ObjectBase>(prop, null);

    /// <summary>
    /// Makes <paramref name="prop"/> breakable as a <typeparamref name="T"/>: a collider round its shape if it has
    /// none, a bar over its top, and its own pieces as debris; <paramref name="set"/> fills in the rest.
    /// </summary>
    public static T Make<T>(GameObject prop, Action<T>? set) where T : ObjectBase, new()
    {
        var shape = prop.GetComponent<PropShape>();
        var bounds = shape?.Bounds ?? new Bounds(Vector3.Zero, Vector3.One);
        if (prop.GetComponent<Collider>() is null)
            prop.AddComponent<BoxCollider>(c =>
            {
                c.Center = bounds.Center;
                c.Size = bounds.Size;
            });
        return prop.AddComponent<T>(o =>
        {
            o.objectName = prop.Name;
            o.hpBarPosition = new Vector3(0, bounds.Max.Y + BarClearance, 0);
            o.destoryColor = shape is null ? o.destoryColor : MainColour(shape);
            if (shape is { BreaksIntoPieces: true })
                o.breakObject = () => Pieces(shape);
            set?.Invoke(o);
        });
    }

    static Color MainColour(PropShape shape)
    {
        var best = shape.Parts.Count > 0 ? shape.Parts[0] : default;
        foreach (var part in shape.Parts)
            if (Volume(part.Size) > Volume(best.Size))
                best = part;
        return best.Color;
    }

    /// <summary>One loose body per part, where the part sat, in the part's colour.</summary>
    static GameObject Pieces(PropShape shape)
    {
        var holder = new GameObject(shape.Name + "_pieces");
        var cache = App.Current.Service(() => new PieceMeshes());
        for (var i = 0; i < shape.Parts.Count; i++)
        {
            var part = shape.Parts[i];
            if (MathF.Max(part.Size.X, MathF.Max(part.Size.Y, part.Size.Z)) < SmallestPiece)
                continue;
            var index = i;
            var piece = holder.AddChild(part.Name);
            piece.Layer = Layers.Debris;
            piece.Transform.LocalPosition = part.Center;
            piece.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = cache.For(shape.Name, index, () => PieceMesh(part));
                r.Material = Material.Lit(Color.White, part.Surface, "piece");
            });
            piece.AddComponent<BoxCollider>(c => c.Size = Vector3.Max(part.Size, new Vector3(0.02f)));
            piece.AddComponent<Rigidbody>(r => r.Mass = PieceMass);
        }
        holder.AddComponent<BreakObject>();
        return holder;
    }

    /// <summary>
    /// A part drawn alone about its centre. A bent tube frame is recorded as the box around it; as a piece it is the
    /// frame's two uprights, which reads as a leg rather than as a panel.
    /// </summary>
    static Mesh PieceMesh(PropPart part)
    {
        var builder = new MeshBuilder().Paint(part.Color);
        var s = part.Size;
        if (part.Name == "leg")
        {
            var radius = s.X / 2;
            var z = s.Z / 2 - radius;
            builder.Cylinder(new Vector3(0, -s.Y / 2, -z), new Vector3(0, s.Y / 2, -z), radius, 8)
                .Cylinder(new Vector3(0, -s.Y / 2, z), new Vector3(0, s.Y / 2, z), radius, 8)
                .Cylinder(new Vector3(0, -s.Y / 2 + radius, -z), new Vector3(0, -s.Y / 2 + radius, z), radius, 8);
        }
        else
            builder.Box(Vector3.Zero, s, MathF.Min(PropBuilder.Bevel, MathF.Min(s.X, MathF.Min(s.Y, s.Z)) * 0.3f));
        return builder.Build("piece_" + part.Name);
    }

    static float Volume(Vector3 size) => size.X * size.Y * size.Z;

    sealed class PieceMeshes
    {
        readonly Dictionary<(string, int), Mesh> made = [];

        public Mesh For(string prop, int index, Func<Mesh> build)
        {
            if (!made.TryGetValue((prop, index), out var mesh))
                made[(prop, index)] = mesh = build();
            return mesh;
        }
    }
}
