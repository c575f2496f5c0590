namespace Zandrovix.Platform;

/// <summary>
/// One state machine of a controller: its states, the transitions that may be taken from any of them, the joints
/// it moves and how strongly it plays over the layers below. The first state added is where it starts.
/// </summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> fromAny = [];

    internal AnimatorLayer(AnimatorController controller, string name, float weight, string[] mask)
    {
        Controller = controller;
        Name = name;
        Weight = weight;
        Mask = mask;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }

    /// <summary>The weight it starts with; an animator may change its own.</summary>
    public float Weight { get; }

    /// <summary>Paths whose joints (and those below them) this layer moves; empty moves all.</summary>
    public IReadOnlyList<string> Mask { get; }

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> FromAnyState => fromAny;

    public AnimatorState? DefaultState { get; set; }

    /// <summary>A state that plays one clip.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1) =>
        Add(new AnimatorState(this, name, [(0, clip)], null, speed));

    /// <summary>A state that moves nothing: an upper layer rests here while the layers below show through.</summary>
    public AnimatorState AddEmpty(string name) => Add(new AnimatorState(this, name, [], null, 1));

    /// <summary>
    /// A state that blends its clips by a float parameter: at each clip's threshold that clip plays alone, and
    /// between two thresholds the neighbours mix. The clips keep step with one another, as feet do from walk to run.
    /// </summary>
    public AnimatorState AddBlend(string name, string parameter, params (float Threshold, AnimationClip Clip)[] clips)
    {
        if (clips.Length == 0)
            throw new ArgumentException($"The blend {name} has no clips");
        var ordered = clips.OrderBy(c => c.Threshold).ToArray();
        return Add(new AnimatorState(this, name, ordered, Controller.Use(parameter, AnimatorParameterKind.Float), 1));
    }

    /// <summary>A transition that may be taken whatever state the layer is in; it does not restart the state it
    /// leads to unless it is taken on a trigger.</summary>
    public AnimatorTransition FromAny(AnimatorState target, float fade = AnimatorTransition.DefaultFade)
    {
        Controller.CheckOpen();
        CheckOwn(target);
        var transition = new AnimatorTransition(Controller, target, fade, fromAny: true);
        fromAny.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var state in states)
            if (state.Name == name)
                return state;
        return null;
    }

    internal void CheckOwn(AnimatorState state)
    {
        if (state.Layer != this)
            throw new ArgumentException($"The state {state.Name} belongs to another layer than {Name}");
    }

    internal void Fix()
    {
        if (states.Count == 0)
            throw new InvalidOperationException($"The layer {Name} of {Controller.Name} has no states");
        DefaultState ??= states[0];
        foreach (var state in states)
            foreach (var (_, clip) in state.Clips)
                clip.Seal();
    }

    AnimatorState Add(AnimatorState state)
    {
        Controller.CheckOpen();
        if (Find(state.Name) is not null)
            throw new ArgumentException($"The layer {Name} already has a state {state.Name}");
        state.Index = states.Count;
        states.Add(state);
        return state;
    }

    public override string ToString() => Name;
}
