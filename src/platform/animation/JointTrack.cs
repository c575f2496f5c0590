namespace Zandrovix.Platform;

/// <summary>
/// What a clip does to one joint: its path below the animator ("" is the animator's own object) and the channels
/// it keys. A rotation is keyed either whole (quaternions) or one Euler axis at a time; an axis left unkeyed keeps
/// the joint's resting angle.
/// </summary>
internal sealed class JointTrack(string path)
{
    public string Path { get; } = path;
    public Curve? Position { get; set; }
    public Curve? Rotation { get; set; }
    public Curve? EulerX { get; set; }
    public Curve? EulerY { get; set; }
    public Curve? EulerZ { get; set; }
    public Curve? Scale { get; set; }

    public bool HasRotation => Rotation is not null || EulerX is not null || EulerY is not null || EulerZ is not null;

    public void Seal(float length, bool loop)
    {
        Position?.Seal(length, loop);
        Rotation?.Seal(length, loop);
        EulerX?.Seal(length, loop);
        EulerY?.Seal(length, loop);
        EulerZ?.Seal(length, loop);
        Scale?.Seal(length, loop);
    }

    public Quaternion SampleRotation(float time, Vector3 restEuler)
    {
        if (Rotation is not null)
        {
            var q = Rotation.Sample(time);
            return new Quaternion(q.X, q.Y, q.Z, q.W);
        }
        var x = EulerX?.Sample(time).X ?? restEuler.X;
        var y = EulerY?.Sample(time).X ?? restEuler.Y;
        var z = EulerZ?.Sample(time).X ?? restEuler.Z;
        return Rotation3.Euler(x, y, z);
    }
}
