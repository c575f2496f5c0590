namespace Zandrovix.Platform;

/// <summary>Where one state stands in its playing: passes completed and how far into the current one.</summary>
internal struct StatePlayhead
{
    public AnimatorState? State;
    public int Passes;

    /// <summary>0 to 1 through the current pass.</summary>
    public float Phase;

    /// <summary>Events at the very start are still due: the state has just been entered.</summary>
    public bool AtStart;

    public readonly float Normalized => Passes + Phase;

    public static StatePlayhead Enter(AnimatorState state) => new() { State = state, AtStart = true };
}

/// <summary>
/// An animator's own playing of one layer: the state it is in, the one it is fading from (or a still of the blend
/// it was in the middle of, when a new transition cut in), and the pose it produced, joint by joint and channel by
/// channel, each with how much of the joint it covers.
/// </summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.Weight;
        Current = StatePlayhead.Enter(layer.DefaultState!);
    }

    public AnimatorLayer Layer { get; }
    public float Weight;
    public StatePlayhead Current;
    public StatePlayhead Previous;
    public bool Fading;
    public bool FromStill;
    public float FadeElapsed;
    public float FadeLength;

    /// <summary>A transition was taken at the start of this frame; one a frame is enough.</summary>
    public bool Moved;

    public bool[] Mask = [];
    public Vector3[] Position = [];
    public Quaternion[] Rotation = [];
    public Vector3[] Scale = [];
    public float[] PositionCover = [];
    public float[] RotationCover = [];
    public float[] ScaleCover = [];

    Vector3[] stillPosition = [];
    Quaternion[] stillRotation = [];
    Vector3[] stillScale = [];
    float[] stillPositionCover = [];
    float[] stillRotationCover = [];
    float[] stillScaleCover = [];

    /// <summary>How far the fade has come, 0 to 1; 1 when there is none.</summary>
    public float FadeProgress => Fading && FadeLength > 0 ? Math.Clamp(FadeElapsed / FadeLength, 0f, 1f) : 1f;

    /// <summary>Nothing here changes until a parameter does: no fade, and a state that has finished or moves nothing.</summary>
    public bool IsStill(float animatorSpeed)
    {
        if (Fading && animatorSpeed > 0)
            return false;
        var state = Current.State;
        return state is null || state.IsEmpty || state.Speed == 0 || animatorSpeed == 0
            || (!state.Loops && Current.Phase >= 1);
    }

    public void Size(int joints, bool[] mask)
    {
        Mask = mask;
        Position = new Vector3[joints];
        Rotation = new Quaternion[joints];
        Scale = new Vector3[joints];
        PositionCover = new float[joints];
        RotationCover = new float[joints];
        ScaleCover = new float[joints];
        stillPosition = new Vector3[joints];
        stillRotation = new Quaternion[joints];
        stillScale = new Vector3[joints];
        stillPositionCover = new float[joints];
        stillRotationCover = new float[joints];
        stillScaleCover = new float[joints];
    }

    public void Clear()
    {
        Array.Clear(PositionCover);
        Array.Clear(RotationCover);
        Array.Clear(ScaleCover);
    }

    /// <summary>Keeps the pose of the blend in progress, to fade out of it when a new transition cuts in.</summary>
    public void KeepStill()
    {
        Position.CopyTo(stillPosition, 0);
        Rotation.CopyTo(stillRotation, 0);
        Scale.CopyTo(stillScale, 0);
        PositionCover.CopyTo(stillPositionCover, 0);
        RotationCover.CopyTo(stillRotationCover, 0);
        ScaleCover.CopyTo(stillScaleCover, 0);
    }

    public void AddStill(float weight)
    {
        for (var j = 0; j < Mask.Length; j++)
        {
            if (stillPositionCover[j] > 0)
                AddPosition(j, stillPosition[j], weight * stillPositionCover[j]);
            if (stillRotationCover[j] > 0)
                AddRotation(j, stillRotation[j], weight * stillRotationCover[j]);
            if (stillScaleCover[j] > 0)
                AddScale(j, stillScale[j], weight * stillScaleCover[j]);
        }
    }

    // Each addition mixes in by its share of the weight so far, so the result is the weighted mean of all added.
    public void AddPosition(int joint, Vector3 value, float weight)
    {
        var cover = PositionCover[joint] + weight;
        Position[joint] = PositionCover[joint] <= 0 ? value : Vector3.Lerp(Position[joint], value, weight / cover);
        PositionCover[joint] = cover;
    }

    public void AddRotation(int joint, Quaternion value, float weight)
    {
        var cover = RotationCover[joint] + weight;
        Rotation[joint] = RotationCover[joint] <= 0 ? value : Quaternion.Lerp(Rotation[joint], value, weight / cover);
        RotationCover[joint] = cover;
    }

    public void AddScale(int joint, Vector3 value, float weight)
    {
        var cover = ScaleCover[joint] + weight;
        Scale[joint] = ScaleCover[joint] <= 0 ? value : Vector3.Lerp(Scale[joint], value, weight / cover);
        ScaleCover[joint] = cover;
    }
}
