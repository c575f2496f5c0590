namespace Zandrovix.Platform;

/// <summary>Joints and poses: finding the parts once, mixing the layers' poses and writing them to the parts.</summary>
public sealed partial class Animator
{
    /// <summary>Paths name descendants with "/" between names; the empty path is the animator's own object.</summary>
    const char PathSeparator = '/';

    Transform[]? joints;
    Transform[] boundBefore = [];
    Dictionary<AnimationClip, int[]> trackJoints = [];
    Vector3[] restPosition = [];
    Quaternion[] restRotation = [];
    Vector3[] restScale = [];
    Vector3[] restEuler = [];
    bool[] movesPosition = [];
    bool[] movesRotation = [];
    bool[] movesScale = [];
    Vector3[] position = [];
    Quaternion[] rotation = [];
    Vector3[] scale = [];

    /// <summary>The parts this animator moves, in the order it found them.</summary>
    public IReadOnlyList<Transform> Joints
    {
        get
        {
            if (joints is null && controller is not null)
                Bind();
            return joints ?? [];
        }
    }

    void Unbind()
    {
        if (joints is not null)
            boundBefore = joints;
        joints = null;
    }

    /// <summary>Finds each joint any clip of the controller moves, and keeps the pose it stands in as its rest.</summary>
    void Bind()
    {
        var found = new List<Transform>();
        var byPath = new Dictionary<string, int>();
        var channels = new List<(bool Position, bool Rotation, bool Scale)>();
        trackJoints = [];
        foreach (var layer in controller!.Layers)
            foreach (var state in layer.States)
                foreach (var (_, clip) in state.Clips)
                    if (!trackJoints.ContainsKey(clip))
                        trackJoints[clip] = MapTracks(clip, found, byPath, channels);

        var count = found.Count;
        restEuler = new Vector3[count];
        movesPosition = new bool[count];
        movesRotation = new bool[count];
        movesScale = new bool[count];
        position = new Vector3[count];
        rotation = new Quaternion[count];
        scale = new Vector3[count];
        var before = (restPosition, restRotation, restScale);
        restPosition = new Vector3[count];
        restRotation = new Quaternion[count];
        restScale = new Vector3[count];
        for (var j = 0; j < count; j++)
        {
            // A part bound before stands in an animated pose by now: it keeps the rest it had.
            var old = Array.IndexOf(boundBefore, found[j]);
            restPosition[j] = old >= 0 ? before.restPosition[old] : found[j].LocalPosition;
            restRotation[j] = old >= 0 ? before.restRotation[old] : found[j].LocalRotation;
            restScale[j] = old >= 0 ? before.restScale[old] : found[j].LocalScale;
            restEuler[j] = Rotation3.ToEuler(restRotation[j]);
            (movesPosition[j], movesRotation[j], movesScale[j]) = channels[j];
        }
        boundBefore = [];
        var paths = new string[count];
        foreach (var (path, index) in byPath)
            if (index >= 0)
                paths[index] = path;
        foreach (var layer in layers)
        {
            var mask = new bool[count];
            for (var j = 0; j < count; j++)
                mask[j] = InMask(paths[j], layer.Layer.Mask);
            layer.Size(count, mask);
        }
        joints = [.. found];
    }

    /// <summary>
    /// The joint of each track of <paramref name="clip"/>, as an index into <paramref name="found"/> (-1 for a part the
    /// figure lacks): joints met for the first time are found and added, and each notes the channels it is moved in.
    /// </summary>
    int[] MapTracks(AnimationClip clip, List<Transform> found, Dictionary<string, int> byPath,
        List<(bool Position, bool Rotation, bool Scale)> channels)
    {
        var map = new int[clip.Tracks.Count];
        for (var k = 0; k < map.Length; k++)
        {
            var track = clip.Tracks[k];
            if (!byPath.TryGetValue(track.Path, out var index))
            {
                var joint = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
                if (joint is null)
                {
                    Warn("joint " + track.Path, $"{Who} has no part {track.Path} for the animation {clip.Name}");
                    index = -1;
                }
                else
                {
                    index = found.Count;
                    found.Add(joint);
                    channels.Add((false, false, false));
                }
                byPath[track.Path] = index;
            }
            map[k] = index;
            if (index >= 0)
            {
                var (p, r, s) = channels[index];
                channels[index] = (p || track.Position is not null, r || track.HasRotation, s || track.Scale is not null);
            }
        }
        return map;
    }

    static bool InMask(string path, IReadOnlyList<string> mask)
    {
        if (mask.Count == 0)
            return true;
        foreach (var root in mask)
        {
            if (root.Length == 0 || path == root)
                return true;
            if (path.Length > root.Length && path[root.Length] == PathSeparator
                && path.StartsWith(root, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Starts from the rest pose, lays each layer over what lies below it by its weight and by how much of each joint
    /// its states cover, and writes only the channels that some clip moves, so code may move the others freely.
    /// </summary>
    void Pose()
    {
        var count = joints!.Length;
        restPosition.CopyTo(position, 0);
        restRotation.CopyTo(rotation, 0);
        restScale.CopyTo(scale, 0);
        foreach (var layer in layers)
        {
            if (layer.Weight <= 0)
                continue;
            layer.Clear();
            var progress = layer.FadeProgress;
            if (layer.Fading)
            {
                if (layer.FromStill)
                    layer.AddStill(1 - progress);
                else
                    AddState(layer, layer.Previous, 1 - progress);
            }
            AddState(layer, layer.Current, progress);
            for (var j = 0; j < count; j++)
            {
                if (!layer.Mask[j])
                    continue;
                var w = layer.Weight;
                if (layer.PositionCover[j] > 0)
                    position[j] = Vector3.Lerp(position[j], layer.Position[j], MathF.Min(1, layer.PositionCover[j] * w));
                if (layer.RotationCover[j] > 0)
                    rotation[j] = Quaternion.Lerp(rotation[j], layer.Rotation[j], MathF.Min(1, layer.RotationCover[j] * w));
                if (layer.ScaleCover[j] > 0)
                    scale[j] = Vector3.Lerp(scale[j], layer.Scale[j], MathF.Min(1, layer.ScaleCover[j] * w));
            }
        }
        for (var j = 0; j < count; j++)
        {
            var joint = joints[j];
            if (joint.GameObject.IsDestroyed)
                continue;
            if (movesPosition[j] && movesRotation[j])
                joint.SetLocal(position[j], rotation[j]);
            else if (movesPosition[j])
                joint.LocalPosition = position[j];
            else if (movesRotation[j])
                joint.LocalRotation = rotation[j];
            if (movesScale[j])
                joint.LocalScale = scale[j];
        }
    }

    void AddState(LayerPlayback layer, in StatePlayhead head, float weight)
    {
        if (weight <= 0 || head.State is not { IsEmpty: false } state)
            return;
        var blend = Blend(state);
        AddClip(layer, state.Clips[blend.Low].Clip, head.Phase, weight * (1 - blend.Weight));
        if (blend.High != blend.Low)
            AddClip(layer, state.Clips[blend.High].Clip, head.Phase, weight * blend.Weight);
    }

    void AddClip(LayerPlayback layer, AnimationClip clip, float phase, float weight)
    {
        if (weight <= 0)
            return;
        var time = MathF.Min(phase, 1) * clip.Length;
        var map = trackJoints[clip];
        var tracks = clip.Tracks;
        for (var k = 0; k < map.Length; k++)
        {
            var j = map[k];
            if (j < 0 || !layer.Mask[j])
                continue;
            var track = tracks[k];
            if (track.Position is { } move)
            {
                var v = move.Sample(time);
                layer.AddPosition(j, new Vector3(v.X, v.Y, v.Z), weight);
            }
            if (track.HasRotation)
                layer.AddRotation(j, track.SampleRotation(time, restEuler[j]), weight);
            if (track.Scale is { } grow)
            {
                var v = grow.Sample(time);
                layer.AddScale(j, new Vector3(v.X, v.Y, v.Z), weight);
            }
        }
    }
}
