namespace Zandrovix.Platform;

/// <summary>
/// A named motion of jointed parts: smooth keyed curves per joint path, played once or looped, with events at
/// chosen times. Clips are authored in code, shared by every figure that uses them, and fixed once first played.
/// Paths name joints below the animator's object, such as "body/arm_l"; "" is the object itself.
/// </summary>
public sealed partial class AnimationClip
{
    readonly List<JointTrack> tracks = [];
    readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop)
    {
        if (!(length > 0) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The clip {name} needs a length above 0 s");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at normal speed.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The joint paths the clip moves.</summary>
    public IEnumerable<string> Paths => tracks.Select(t => t.Path);

    internal IReadOnlyList<JointTrack> Tracks => tracks;

    internal bool IsSealed { get; private set; }

    /// <summary>Whole rotations: Euler degrees about x, y and z at each time.</summary>
    public AnimationClip Rotate(string path, params (float Time, float X, float Y, float Z)[] keys)
    {
        var curve = NewRotation(path, keys.Length);
        foreach (var (time, x, y, z) in keys)
            curve.Add(CheckTime(time), ToVector(Rotation3.Euler(x, y, z)));
        return this;
    }

    public AnimationClip Rotate(string path, params (float Time, Quaternion Rotation)[] keys)
    {
        var curve = NewRotation(path, keys.Length);
        foreach (var (time, rotation) in keys)
            curve.Add(CheckTime(time), ToVector(Quaternion.Normalize(rotation)));
        return this;
    }

    /// <summary>Degrees about one axis; unlike whole rotations, a turn may go past half a circle between keys.</summary>
    public AnimationClip RotateX(string path, params (float Time, float Degrees)[] keys) =>
        Angles(path, keys, t => t.EulerX, (t, c) => t.EulerX = c);

    public AnimationClip RotateY(string path, params (float Time, float Degrees)[] keys) =>
        Angles(path, keys, t => t.EulerY, (t, c) => t.EulerY = c);

    public AnimationClip RotateZ(string path, params (float Time, float Degrees)[] keys) =>
        Angles(path, keys, t => t.EulerZ, (t, c) => t.EulerZ = c);

    /// <summary>Local positions in metres.</summary>
    public AnimationClip Move(string path, params (float Time, float X, float Y, float Z)[] keys)
    {
        RequireKeys(keys.Length, path);
        var track = Track(path);
        if (track.Position is not null)
            throw new InvalidOperationException($"The clip {Name} already moves {path}");
        track.Position = Vectors(keys);
        return this;
    }

    /// <summary>Local scale factors.</summary>
    public AnimationClip Scale(string path, params (float Time, float X, float Y, float Z)[] keys)
    {
        RequireKeys(keys.Length, path);
        var track = Track(path);
        if (track.Scale is not null)
            throw new InvalidOperationException($"The clip {Name} already scales {path}");
        track.Scale = Vectors(keys);
        return this;
    }

    /// <summary>An event at <paramref name="time"/> seconds, with an optional number, amount and text.</summary>
    public AnimationClip Event(float time, string name, int number = 0, float amount = 0, string? text = null)
    {
        CheckOpen();
        events.Add(new AnimationEvent(name, CheckTime(time), number, amount, text));
        return this;
    }

    /// <summary>Fixes the keys and puts the events in order; a clip that has been played takes no more keys.</summary>
    internal void Seal()
    {
        if (IsSealed)
            return;
        IsSealed = true;
        foreach (var track in tracks)
            track.Seal(Length, Loop);
        // The end of a loop is the start of the next pass, so an event there belongs to the start.
        if (Loop)
            for (var i = 0; i < events.Count; i++)
                if (events[i].Time >= Length)
                    events[i] = events[i] with { Time = 0 };
        // A stable sort keeps events at the same moment in the order they were written.
        var ordered = events.OrderBy(e => e.Time).ToList();
        events.Clear();
        events.AddRange(ordered);
    }

    public override string ToString() => Name;

    AnimationClip Angles(string path, (float Time, float Degrees)[] keys, Func<JointTrack, Curve?> get,
        Action<JointTrack, Curve> set)
    {
        RequireKeys(keys.Length, path);
        var track = Track(path);
        if (track.Rotation is not null || get(track) is not null)
            throw new InvalidOperationException($"The clip {Name} already turns {path} that way");
        var curve = new Curve(isRotation: false);
        foreach (var (time, degrees) in keys)
            curve.Add(CheckTime(time), new Vector4(degrees, 0, 0, 0));
        set(track, curve);
        return this;
    }

    Curve NewRotation(string path, int count)
    {
        RequireKeys(count, path);
        var track = Track(path);
        if (track.HasRotation)
            throw new InvalidOperationException($"The clip {Name} already turns {path}");
        track.Rotation = new Curve(isRotation: true);
        return track.Rotation;
    }

    Curve Vectors((float Time, float X, float Y, float Z)[] keys)
    {
        var curve = new Curve(isRotation: false);
        foreach (var (time, x, y, z) in keys)
            curve.Add(CheckTime(time), new Vector4(x, y, z, 0));
        return curve;
    }

    JointTrack Track(string path)
    {
        CheckOpen();
        foreach (var track in tracks)
            if (track.Path == path)
                return track;
        var made = new JointTrack(path);
        tracks.Add(made);
        return made;
    }

    void RequireKeys(int count, string path)
    {
        if (count == 0)
            throw new ArgumentException($"The clip {Name} has no keys for {path}");
    }

    float CheckTime(float time)
    {
        if (!(time >= 0 && time <= Length + 1e-4f))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"The clip {Name} runs from 0 to {Length} s");
        return MathF.Min(time, Length);
    }

    void CheckOpen()
    {
        if (IsSealed)
            throw new InvalidOperationException($"The clip {Name} has been played and can no longer change");
    }

    static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
