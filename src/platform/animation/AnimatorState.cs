namespace Zandrovix.Platform;

/// <summary>
/// A state of a layer: one clip, a blend of clips by a float parameter, or nothing, played at its own speed, with
/// the transitions that lead away from it.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorLayer layer, string name, (float Threshold, AnimationClip Clip)[] clips,
        int? blendParameter, float speed)
    {
        Layer = layer;
        Name = name;
        Clips = clips;
        BlendParameter = blendParameter ?? -1;
        Speed = Math.Max(0, speed);
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }

    /// <summary>A multiplier on the clips' own pace.</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal (float Threshold, AnimationClip Clip)[] Clips { get; }
    internal int BlendParameter { get; }
    internal int Index { get; set; }

    public bool IsEmpty => Clips.Length == 0;

    /// <summary>Loops when its (first) clip does; an empty state counts as finished.</summary>
    public bool Loops => Clips.Length > 0 && Clips[0].Clip.Loop;

    /// <summary>A transition to <paramref name="target"/>, cross-fading over <paramref name="fade"/> seconds, taken as soon
    /// as all its conditions hold.</summary>
    public AnimatorTransition To(AnimatorState target, float fade = AnimatorTransition.DefaultFade)
    {
        Layer.Controller.CheckOpen();
        Layer.CheckOwn(target);
        var transition = new AnimatorTransition(Layer.Controller, target, fade, fromAny: false);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
