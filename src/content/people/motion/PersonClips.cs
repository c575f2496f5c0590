using static Zandrovix.Content.Skeleton;

namespace Zandrovix.Content;

/// <summary>
/// How toy people move, as clips on the joints of <see cref="Skeleton"/>. Angles are degrees from the standing
/// pose: a negative pitch swings a hanging limb forward, a positive one leans the chest forward or bends a knee
/// back. Made afresh for each run's controller, since a played clip is fixed for good.
/// </summary>
static class PersonClips
{
    /// <summary>Arms hang a little away from the body, so the sleeves never sink into the sides.</summary>
    const float ArmsOut = 5f;

    /// <summary>Where the hip joint rests when seated: just above a school chair's seat.</summary>
    public const float SeatHeight = 0.54f;

    static readonly Vector3 Standing = new(0, HipHeight, 0);

    public static AnimationClip Idle() => Clip.Loop("idle", 4f)
        .Breathe(Chest, 0.025f)
        .Bob(Hips, Standing, height: 0.006f)
        .Swing(Head, x: 2.5f, y: 7f, phase: 0.25f)
        .Swing(LeftUpperArm, z: 2f, around: new(0, 0, -ArmsOut))
        .Swing(RightUpperArm, z: 2f, phase: 0.5f, around: new(0, 0, ArmsOut))
        .RotateX(LeftLowerArm, (0, -8))
        .RotateX(RightLowerArm, (0, -8));

    /// <summary>A stroll: long easy steps, arms swinging loose; about a metre a second.</summary>
    public static AnimationClip CalmWalk() => Walking("walk_calm", 1.0f, legs: 26, knees: 34, arms: 20, elbows: 15,
        lean: 2, bob: 0.02f);

    /// <summary>Short quick steps with bent elbows pumping and the chest ahead: late for class, three metres a second.</summary>
    public static AnimationClip HurriedWalk() => Walking("walk_hurried", 0.45f, legs: 38, knees: 60, arms: 34, elbows: 70,
        lean: 9, bob: 0.028f);

    /// <summary>A full run, knees high and arms driving: four metres a second.</summary>
    public static AnimationClip Run() => Walking("run", 0.4f, legs: 50, knees: 88, arms: 52, elbows: 85, lean: 15,
        bob: 0.05f);

    static AnimationClip Walking(string name, float seconds, float legs, float knees, float arms, float elbows, float lean,
        float bob) => Clip.Loop(name, seconds)
        .Swing(LeftUpperLeg, x: legs)
        .Swing(RightUpperLeg, x: legs, phase: 0.5f)
        // Each knee folds as its leg swings through, most as it passes under the hips.
        .Swing(LeftLowerLeg, x: knees / 2, phase: 0.75f, around: new(knees / 2, 0, 0))
        .Swing(RightLowerLeg, x: knees / 2, phase: 0.25f, around: new(knees / 2, 0, 0))
        .Swing(LeftFoot, x: legs * 0.3f, phase: 0.5f)
        .Swing(RightFoot, x: legs * 0.3f)
        .Swing(LeftUpperArm, x: arms, phase: 0.5f)
        .Swing(RightUpperArm, x: arms)
        .RotateZ(LeftUpperArm, (0, -ArmsOut))
        .RotateZ(RightUpperArm, (0, ArmsOut))
        .RotateX(LeftLowerArm, (0, -elbows))
        .RotateX(RightLowerArm, (0, -elbows))
        .Swing(Spine, y: 6, phase: 0.5f)
        .RotateX(Chest, (0, lean))
        .Swing(Head, x: 2, cycles: 2, around: new(-lean * 0.6f, 0, 0))
        .Bob(Hips, Standing, bob)
        .Event(0, "step", number: 0)
        .Event(seconds / 2, "step", number: 1);

    /// <summary>Crouch and spring: arms fling up as the legs push off.</summary>
    public static AnimationClip Jump() => Clip.Once("jump", 0.25f)
        .Move(Hips, (0, 0, HipHeight, 0), (0.08f, 0, HipHeight - 0.09f, 0), (0.25f, 0, HipHeight, 0))
        .RotateX(LeftUpperLeg, (0, 0), (0.08f, -40), (0.25f, -10))
        .RotateX(RightUpperLeg, (0, 0), (0.08f, -40), (0.25f, -25))
        .RotateX(LeftLowerLeg, (0, 0), (0.08f, 75), (0.25f, 30))
        .RotateX(RightLowerLeg, (0, 0), (0.08f, 75), (0.25f, 55))
        .RotateX(LeftUpperArm, (0, 0), (0.08f, 30), (0.25f, -150))
        .RotateX(RightUpperArm, (0, 0), (0.08f, 30), (0.25f, -150))
        .RotateX(Chest, (0, 0), (0.08f, 18), (0.25f, -6));

    /// <summary>Up in the air: knees tucked, arms up and paddling.</summary>
    public static AnimationClip Air() => Clip.Loop("air", 0.8f)
        .Swing(LeftUpperLeg, x: 6, around: new(-30, 0, 0))
        .Swing(RightUpperLeg, x: 6, phase: 0.5f, around: new(-55, 0, 0))
        .RotateX(LeftLowerLeg, (0, 45))
        .RotateX(RightLowerLeg, (0, 80))
        .Swing(LeftUpperArm, z: 14, around: new(0, 0, -25))
        .Swing(RightUpperArm, z: 14, phase: 0.5f, around: new(0, 0, 25))
        .RotateX(LeftUpperArm, (0, -140))
        .RotateX(RightUpperArm, (0, -140))
        .RotateX(Chest, (0, -6));

    /// <summary>A squash on touching down, then up again.</summary>
    public static AnimationClip Land() => Clip.Once("land", 0.3f)
        .Move(Hips, (0, 0, HipHeight - 0.02f, 0), (0.07f, 0, HipHeight - 0.12f, 0), (0.3f, 0, HipHeight, 0))
        .RotateX(LeftUpperLeg, (0, -20), (0.07f, -50), (0.3f, 0))
        .RotateX(RightUpperLeg, (0, -20), (0.07f, -50), (0.3f, 0))
        .RotateX(LeftLowerLeg, (0, 40), (0.07f, 90), (0.3f, 0))
        .RotateX(RightLowerLeg, (0, 40), (0.07f, 90), (0.3f, 0))
        .RotateX(LeftFoot, (0, -20), (0.07f, -40), (0.3f, 0))
        .RotateX(RightFoot, (0, -20), (0.07f, -40), (0.3f, 0))
        .RotateZ(LeftUpperArm, (0, -40), (0.1f, -55), (0.3f, -ArmsOut))
        .RotateZ(RightUpperArm, (0, 40), (0.1f, 55), (0.3f, ArmsOut))
        .RotateX(Chest, (0, 10), (0.07f, 22), (0.3f, 0));

    /// <summary>On a chair: hips on a seat about 0.45 m high, hands on the knees, feet swinging idly.</summary>
    public static AnimationClip SitOnChair() => Seated(Clip.Loop("sit1", 4f))
        .Breathe(Chest, 0.02f)
        .Swing(Head, x: 3, y: 10, phase: 0.3f)
        .RotateX(LeftUpperArm, (0, -25))
        .RotateX(RightUpperArm, (0, -25))
        .RotateX(LeftLowerArm, (0, -45))
        .RotateX(RightLowerArm, (0, -45))
        .Swing(LeftLowerLeg, x: 12, cycles: 2, around: new(85, 0, 0))
        .Swing(RightLowerLeg, x: 12, cycles: 2, phase: 0.5f, around: new(85, 0, 0));

    /// <summary>On the floor, hugging the knees.</summary>
    public static AnimationClip SitOnFloor() => Clip.Loop("sit2", 4f)
        .Move(Hips, (0, 0, 0.13f, -0.05f))
        .RotateX(LeftUpperLeg, (0, -125))
        .RotateX(RightUpperLeg, (0, -125))
        .RotateX(LeftLowerLeg, (0, 118))
        .RotateX(RightLowerLeg, (0, 118))
        .RotateX(LeftFoot, (0, 8))
        .RotateX(RightFoot, (0, 8))
        .RotateX(Chest, (0, 16))
        .Breathe(Chest, 0.02f)
        .Swing(Head, y: 8, x: 3, around: new(-8, 0, 0))
        .Rotate(LeftUpperArm, (0, -62, 0, 12))
        .Rotate(RightUpperArm, (0, -62, 0, -12))
        .RotateX(LeftLowerArm, (0, -55))
        .RotateX(RightLowerArm, (0, -55));

    /// <summary>Dozing at a desk: seated, slumped forward, head lolling, breathing slow and deep.</summary>
    public static AnimationClip Sleep() => Seated(Clip.Loop("sleep1", 5f))
        .Swing(Chest, x: 3, around: new(60, 0, 0))
        .Breathe(Chest, 0.045f)
        .Swing(Head, z: 4, around: new(0, 0, 22))
        .RotateX(Head, (0, 18))
        .Rotate(LeftUpperArm, (0, -75, 0, 18))
        .Rotate(RightUpperArm, (0, -75, 0, -18))
        .RotateX(LeftLowerArm, (0, -60))
        .RotateX(RightLowerArm, (0, -60))
        .RotateX(LeftLowerLeg, (0, 85))
        .RotateX(RightLowerLeg, (0, 85));

    static AnimationClip Seated(AnimationClip clip) => clip
        .Move(Hips, (0, 0, SeatHeight, 0))
        .RotateX(LeftUpperLeg, (0, -88))
        .RotateX(RightUpperLeg, (0, -88));

    /// <summary>Chatting: the right hand waves a point home while the head nods along.</summary>
    public static AnimationClip Talk() => Clip.Once("talk", 2.4f)
        .Breathe(Chest, 0.02f, cycles: 2)
        .RotateX(Head, (0, 0), (0.3f, 6), (0.6f, -2), (0.9f, 5), (1.3f, -3), (1.7f, 5), (2.1f, 0), (2.4f, 0))
        .RotateX(RightUpperArm, (0, 0), (0.3f, -35), (2.0f, -30), (2.4f, 0))
        .RotateZ(RightUpperArm, (0, ArmsOut), (0.3f, 20), (2.0f, 15), (2.4f, ArmsOut))
        .RotateX(RightLowerArm, (0, -8), (0.3f, -80), (0.6f, -55), (0.9f, -85), (1.3f, -50), (1.7f, -85), (2.0f, -70),
            (2.4f, -8))
        .RotateX(LeftLowerArm, (0, -8), (1.0f, -30), (2.4f, -8));

    /// <summary>Struck: the upper body jerks back and the arms fly out.</summary>
    public static AnimationClip Hit() => Clip.Once("hit", 0.4f)
        .RotateX(Chest, (0, 0), (0.06f, -18), (0.4f, 0))
        .RotateX(Head, (0, 0), (0.08f, -20), (0.4f, 0))
        .RotateZ(LeftUpperArm, (0, -ArmsOut), (0.06f, -40), (0.4f, -ArmsOut))
        .RotateZ(RightUpperArm, (0, ArmsOut), (0.06f, 40), (0.4f, ArmsOut));

    // The swings. The weapon's hit box is live for 0.35 s from the start of a swing, so each winds up in a blink
    // and sweeps through the space in front well inside that time; "hit" marks the moment it crosses the middle.

    /// <summary>First normal swing: from over the right shoulder down in front, to the floor underfoot.</summary>
    public static AnimationClip Overhead() => Clip.Once("attack0", 0.55f)
        .RotateX(RightUpperArm, (0, 0), (0.07f, -170), (0.13f, -130), (0.19f, -85), (0.26f, -45), (0.32f, -35), (0.55f, 0))
        .RotateZ(RightUpperArm, (0, ArmsOut), (0.07f, 10), (0.26f, -8), (0.55f, ArmsOut))
        .RotateX(RightLowerArm, (0, -10), (0.07f, -10), (0.13f, -5), (0.19f, 0), (0.32f, 0), (0.55f, -10))
        .RotateX(RightHand, (0, 10), (0.07f, 40), (0.13f, 50), (0.19f, 62), (0.26f, 58), (0.32f, 52), (0.55f, 10))
        .RotateX(LeftUpperArm, (0, 0), (0.07f, -60), (0.26f, 20), (0.55f, 0))
        .RotateX(Chest, (0, 0), (0.07f, -10), (0.13f, 5), (0.19f, 15), (0.26f, 25), (0.32f, 30), (0.55f, 0))
        .RotateY(Spine, (0, 0), (0.07f, 12), (0.26f, -12), (0.55f, 0))
        .Event(0.2f, "hit", number: 0);

    /// <summary>Second normal swing: wound to the right, swept level across the front at desk height.</summary>
    public static AnimationClip SideSweep() => Clip.Once("attack1", 0.55f)
        .RotateY(Spine, (0, 0), (0.09f, 75), (0.2f, 0), (0.32f, -85), (0.42f, -65), (0.55f, 0))
        .RotateX(Chest, (0, 0), (0.09f, 0), (0.2f, 10), (0.32f, 8), (0.55f, 0))
        .RotateX(RightUpperArm, (0, 0), (0.09f, -72), (0.2f, -72), (0.32f, -70), (0.42f, -55), (0.55f, 0))
        .RotateZ(RightUpperArm, (0, ArmsOut), (0.09f, 30), (0.2f, 10), (0.32f, -10), (0.55f, ArmsOut))
        .RotateX(RightLowerArm, (0, -10), (0.09f, -10), (0.55f, -10))
        .RotateX(RightHand, (0, 10), (0.09f, 62), (0.32f, 62), (0.55f, 10))
        .RotateZ(LeftUpperArm, (0, -ArmsOut), (0.09f, -35), (0.32f, -20), (0.55f, -ArmsOut))
        .Event(0.2f, "hit", number: 1);

    /// <summary>The strong swing: arms flung out, the whole upper body spins once round with the weapon at arm's end.</summary>
    public static AnimationClip Spin() => Clip.Once("attack2", 0.75f)
        .RotateY(Spine, (0, 0), (0.1f, 40), (0.42f, -330), (0.55f, -355), (0.75f, -360))
        .RotateX(Chest, (0, 0), (0.1f, 5), (0.42f, 12), (0.75f, 0))
        .RotateZ(RightUpperArm, (0, ArmsOut), (0.1f, 70), (0.5f, 80), (0.75f, ArmsOut))
        .RotateX(RightUpperArm, (0, 0), (0.1f, -15), (0.5f, -10), (0.75f, 0))
        .RotateX(RightHand, (0, 10), (0.1f, 85), (0.5f, 90), (0.75f, 10))
        .RotateZ(LeftUpperArm, (0, -ArmsOut), (0.1f, -75), (0.5f, -80), (0.75f, -ArmsOut))
        .Event(0.21f, "hit", number: 2);
}
