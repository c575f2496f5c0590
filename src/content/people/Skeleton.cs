namespace Zandrovix.Content;

/// <summary>
/// The jointed frame every toy person shares: the names of its joints, where each sits on its parent, and the paths
/// that clips and game code use to reach them. A figure stands on its origin facing +z, about 1.5 m tall with a
/// head a third of that, so it reads as a toy from across a classroom.
/// </summary>
public static class Skeleton
{
    public const string Hips = "Hips";
    public const string Spine = Hips + "/Spine";
    public const string Chest = Spine + "/Chest";
    public const string Neck = Chest + "/Neck";
    public const string Head = Neck + "/Head";
    public const string LeftShoulder = Chest + "/LeftShoulder";
    public const string LeftUpperArm = LeftShoulder + "/LeftUpperArm";
    public const string LeftLowerArm = LeftUpperArm + "/LeftLowerArm";
    public const string LeftHand = LeftLowerArm + "/LeftHand";
    public const string RightShoulder = Chest + "/RightShoulder";
    public const string RightUpperArm = RightShoulder + "/RightUpperArm";
    public const string RightLowerArm = RightUpperArm + "/RightLowerArm";
    public const string RightHand = RightLowerArm + "/RightHand";
    public const string LeftUpperLeg = Hips + "/LeftUpperLeg";
    public const string LeftLowerLeg = LeftUpperLeg + "/LeftLowerLeg";
    public const string LeftFoot = LeftLowerLeg + "/LeftFoot";
    public const string RightUpperLeg = Hips + "/RightUpperLeg";
    public const string RightLowerLeg = RightUpperLeg + "/RightLowerLeg";
    public const string RightFoot = RightLowerLeg + "/RightFoot";

    /// <summary>The holder of the weapon, in the right fist: its +y runs out of the fist along the grip.</summary>
    public const string WeaponSocket = RightHand + "/Item";

    /// <summary>Name of the mount under the face that hair hangs on.</summary>
    public const string HairMount = "hear";

    /// <summary>Height of the hip joint above the soles when standing, in metres.</summary>
    public const float HipHeight = 0.60f;

    /// <summary>Height of the head joint (where the neck meets the head) when standing, in metres.</summary>
    public const float HeadHeight = 1.03f;

    /// <summary>Half the size of the head block, in metres: wide, tall and deep.</summary>
    public static readonly Vector3 HeadHalf = new(0.22f, 0.21f, 0.20f);

    /// <summary>The head block's middle above the head joint.</summary>
    public const float HeadCenter = 0.21f;

    /// <summary>Every joint, parent before child, with its place on its parent in metres.</summary>
    public static readonly (string Path, Vector3 Local)[] Joints =
    [
        (Hips, new(0, HipHeight, 0)),
        (Spine, new(0, 0.08f, 0)),
        (Chest, new(0, 0.12f, 0)),
        (Neck, new(0, 0.19f, 0)),
        (Head, new(0, 0.04f, 0)),
        (LeftShoulder, new(-0.17f, 0.14f, 0)),
        (LeftUpperArm, new(-0.045f, 0, 0)),
        (LeftLowerArm, new(0, -0.21f, 0)),
        (LeftHand, new(0, -0.19f, 0)),
        (RightShoulder, new(0.17f, 0.14f, 0)),
        (RightUpperArm, new(0.045f, 0, 0)),
        (RightLowerArm, new(0, -0.21f, 0)),
        (RightHand, new(0, -0.19f, 0)),
        (LeftUpperLeg, new(-0.08f, -0.04f, 0)),
        (LeftLowerLeg, new(0, -0.24f, 0)),
        (LeftFoot, new(0, -0.24f, 0)),
        (RightUpperLeg, new(0.08f, -0.04f, 0)),
        (RightLowerLeg, new(0, -0.24f, 0)),
        (RightFoot, new(0, -0.24f, 0)),
    ];

    /// <summary>The last name of a path: the joint object's own name.</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
