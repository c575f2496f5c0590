namespace Zandrovix.Content;

/// <summary>
/// A toy person: the jointed frame of <see cref="Skeleton"/> dressed in clothes, a face and hair, each a part that
/// can be swapped while it plays. It holds a near and a far renderer on every dressed joint, and swapping a part
/// only hands those renderers other shared meshes, so changing clothes costs nothing per frame and no garbage.
/// The root carries the animator that plays <see cref="PersonAnimator"/>; the right fist holds the weapon socket.
/// </summary>
public sealed class ToyFigure : Component
{
    /// <summary>Screen heights (fractions of the picture) down to which the near and the far meshes are drawn.</summary>
    const float NearDownTo = 0.09f, FarDownTo = 0.012f;

    /// <summary>Degrees the right wrist is bent down at rest.</summary>
    const float RestingWrist = 30f;

    static readonly (Slot Slot, string Path)[] Dressed =
    [
        (Slot.Hips, Skeleton.Hips), (Slot.Torso, Skeleton.Chest), (Slot.HeadWear, Skeleton.Head),
        (Slot.UpperArm, Skeleton.LeftUpperArm), (Slot.LowerArm, Skeleton.LeftLowerArm), (Slot.Hand, Skeleton.LeftHand),
        (Slot.UpperArm, Skeleton.RightUpperArm), (Slot.LowerArm, Skeleton.RightLowerArm), (Slot.Hand, Skeleton.RightHand),
        (Slot.UpperLeg, Skeleton.LeftUpperLeg), (Slot.LowerLeg, Skeleton.LeftLowerLeg), (Slot.Foot, Skeleton.LeftFoot),
        (Slot.UpperLeg, Skeleton.RightUpperLeg), (Slot.LowerLeg, Skeleton.RightLowerLeg), (Slot.Foot, Skeleton.RightFoot),
    ];

    readonly (Slot Slot, MeshRenderer Near, MeshRenderer Far)[] clothes = new (Slot, MeshRenderer, MeshRenderer)[Dressed.Length];
    MeshRenderer faceNear = null!, faceFar = null!;
    MeshRenderer hairNear = null!, hairFar = null!, trimNear = null!, trimFar = null!;

    public static int ClothesCount => Outfits.All.Count;
    public static int FaceCount => Faces.Names.Count;
    public static int HairCount => Hairstyles.Names.Count;

    public FigureLook Look { get; private set; }

    /// <summary>The holder of the weapon in the right fist (named "Item").</summary>
    public Transform WeaponSocket { get; private set; } = null!;

    public Transform RightHand { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;

    /// <summary>The face part under the head; its first child holds the hair mount.</summary>
    public Transform Face { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    /// <summary>The colours a beaten figure bursts into: its clothes first, then its hair.</summary>
    public IReadOnlyList<Color> ConfettiColors
    {
        get
        {
            var colors = new List<Color>();
            if (Look.Clothes >= 0)
                colors.AddRange(Outfits.All[Look.Clothes].Colors);
            if (Look.Hair >= 0)
                colors.Add(Look.HairColor);
            if (colors.Count == 0)
                colors.Add(FigureColors.Skin);
            return colors;
        }
    }

    /// <summary>A detached figure in <paramref name="look"/>, standing on its origin and facing +z.</summary>
    public static GameObject Build(FigureLook look, string name = "Human")
    {
        var root = new GameObject(name);
        var joints = new Dictionary<string, Transform>();
        foreach (var (path, local) in Skeleton.Joints)
        {
            var slash = path.LastIndexOf('/');
            var parent = slash < 0 ? root.Transform : joints[path[..slash]];
            var joint = parent.GameObject.AddChild(Skeleton.NameOf(path));
            joint.Transform.LocalPosition = local;
            joints[path] = joint.Transform;
        }
        var figure = root.AddComponent<ToyFigure>();
        figure.Assemble(joints);
        figure.Animator = root.AddComponent<Animator>(a => a.Controller = PersonAnimator.For(App.Current));
        root.AddComponent<FigureMotion>();
        ShadowPatch.Add(root, new Vector2(0.3f, 0.24f));
        figure.SetLook(look);
        return root;
    }

    public void SetLook(FigureLook look)
    {
        SetClothes(look.Clothes);
        SetFace(look.Face);
        SetHair(look.Hair, look.HairColor);
    }

    /// <summary>Dresses the figure in clothes part <paramref name="index"/>; -1 leaves the frame bare and unseen.</summary>
    public void SetClothes(int index)
    {
        var meshes = Meshes(index, ClothesCount, "clothes");
        Look = Look with { Clothes = index < ClothesCount ? index : -1 };
        foreach (var (slot, near, far) in clothes)
        {
            near.Mesh = Look.Clothes < 0 ? null : meshes.Clothes(Look.Clothes, slot, Detail.Near);
            far.Mesh = Look.Clothes < 0 ? null : meshes.Clothes(Look.Clothes, slot, Detail.Far);
        }
    }

    public void SetFace(int index)
    {
        var meshes = Meshes(index, FaceCount, "face");
        Look = Look with { Face = index < FaceCount ? index : -1 };
        faceNear.Mesh = Look.Face < 0 ? null : meshes.Face(Look.Face, Detail.Near);
        faceFar.Mesh = Look.Face < 0 ? null : meshes.Face(Look.Face, Detail.Far);
    }

    /// <summary>Gives the figure hair style <paramref name="index"/> in <paramref name="color"/> (its present colour
    /// when none is given).</summary>
    public void SetHair(int index, Color? color = null)
    {
        var meshes = Meshes(index, HairCount, "hair");
        Look = Look with { Hair = index < HairCount ? index : -1 };
        hairNear.Mesh = Look.Hair < 0 ? null : meshes.HairOf(Look.Hair, Detail.Near);
        hairFar.Mesh = Look.Hair < 0 ? null : meshes.HairOf(Look.Hair, Detail.Far);
        trimNear.Mesh = Look.Hair < 0 ? null : meshes.HairTrim(Look.Hair, Detail.Near);
        trimFar.Mesh = Look.Hair < 0 ? null : meshes.HairTrim(Look.Hair, Detail.Far);
        SetHairColor(color ?? Look.HairColor);
    }

    /// <summary>Tints the hair; the trimmings keep their own colours.</summary>
    public void SetHairColor(Color color)
    {
        Look = Look with { HairColor = color.WithAlpha(1) };
        hairNear.Tint = hairFar.Tint = Look.HairColor;
    }

    /// <summary>Every renderer of the figure's parts, near and far, including those with nothing to draw now.</summary>
    public IEnumerable<MeshRenderer> Renderers
    {
        get
        {
            foreach (var (_, near, far) in clothes)
            {
                yield return near;
                yield return far;
            }
            foreach (var renderer in (MeshRenderer[])[faceNear, faceFar, hairNear, hairFar, trimNear, trimFar])
                yield return renderer;
        }
    }

    /// <summary>Triangles the figure draws at a level of detail.</summary>
    public int Triangles(Detail detail)
    {
        var near = detail == Detail.Near;
        var sum = 0;
        foreach (var (_, n, f) in clothes)
            sum += (near ? n : f).Mesh?.TriangleCount ?? 0;
        foreach (var renderer in near ? [faceNear, hairNear, trimNear] : (MeshRenderer[])[faceFar, hairFar, trimFar])
            sum += renderer.Mesh?.TriangleCount ?? 0;
        return sum;
    }

    FigureMeshes Meshes(int index, int count, string kind)
    {
        if (index >= count || index < -1)
            Log.Warning($"{Name} has no {kind} part {index} of {count}; it is left off");
        return FigureMeshes.Of(App);
    }

    void Assemble(Dictionary<string, Transform> joints)
    {
        var meshes = FigureMeshes.Of(App);
        for (var i = 0; i < Dressed.Length; i++)
        {
            var (slot, path) = Dressed[i];
            var joint = joints[path].GameObject;
            clothes[i] = (slot, Renderer(joint, meshes.Cloth), Renderer(joint, meshes.Cloth));
        }
        RightHand = joints[Skeleton.RightHand];
        // At rest the weapon points down and ahead, as a bat is carried; the swings key the wrist for themselves.
        RightHand.LocalRotation = Rotation3.Euler(RestingWrist, 0, 0);
        Head = joints[Skeleton.Head];
        var socket = RightHand.GameObject.AddChild("Item");
        socket.Transform.SetLocal(new Vector3(0, -0.045f, 0.005f), Rotation3.Euler(90, 0, 0));
        WeaponSocket = socket.Transform;

        var face = Head.GameObject.AddChild("Face");
        var head = face.AddChild("head");
        faceNear = Renderer(head, meshes.Skin);
        faceFar = Renderer(head, meshes.Skin);
        var mount = head.AddChild(Skeleton.HairMount);
        mount.Transform.LocalPosition = new Vector3(0, Skeleton.HeadCenter, 0);
        hairNear = Renderer(mount, meshes.Hair);
        hairFar = Renderer(mount, meshes.Hair);
        trimNear = Renderer(mount, meshes.Cloth);
        trimFar = Renderer(mount, meshes.Cloth);
        Face = face.Transform;

        GameObject.AddComponent<LodGroup>(lod =>
        {
            lod.Size = 1.5f;
            lod.SetLevels(
                new LodLevel(NearDownTo, [.. clothes.Select(c => c.Near), faceNear, hairNear, trimNear]),
                new LodLevel(FarDownTo, [.. clothes.Select(c => c.Far), faceFar, hairFar, trimFar]));
        });
    }

    static MeshRenderer Renderer(GameObject on, Material material) => on.Add(new MeshRenderer { Material = material });
}
