namespace Zandrovix.Platform;

/// <summary>The state machines: time, events and transitions, layer by layer.</summary>
public sealed partial class Animator
{
    /// <summary>A frame that spans more passes of a short loop than this raises the events of only this many.</summary>
    const int MostPassesPerFrame = 4;

    readonly List<AnimationEvent> raised = [];

    /// <summary>One frame of <paramref name="seconds"/> of game time; false once there is nothing left to play.</summary>
    internal bool Step(float seconds)
    {
        if (controller is null || !IsActiveAndEnabled)
            return false;
        if (joints is null)
            Bind();
        var delta = seconds * speed;
        var changed = false;
        // Transitions are looked for before time moves, so a parameter set this frame shows this frame, and again
        // after, so a state that reaches its exit time moves on before the animator could settle on it.
        foreach (var layer in layers)
        {
            layer.Moved = TakeTransition(layer);
            changed |= layer.Moved;
            Advance(layer, delta);
        }
        foreach (var layer in layers)
            if (!layer.Moved)
                changed |= TakeTransition(layer);
        UseUpTriggers();
        Pose();
        Raise();
        if (changed)
            return true;
        foreach (var layer in layers)
            if (!layer.IsStill(speed))
                return true;
        return false;
    }

    void Advance(LayerPlayback layer, float delta)
    {
        Advance(ref layer.Current, delta);
        if (!layer.Fading)
            return;
        if (!layer.FromStill)
            Advance(ref layer.Previous, delta);
        layer.FadeElapsed += delta;
        if (layer.FadeElapsed >= layer.FadeLength)
        {
            layer.Fading = false;
            layer.FromStill = false;
            layer.Previous = default;
        }
    }

    void Advance(ref StatePlayhead head, float delta)
    {
        if (head.State is not { IsEmpty: false } state || delta <= 0 || state.Speed <= 0)
            return;
        var blend = Blend(state);
        var length = blend.Length;
        var step = delta * state.Speed / length;
        var eventClip = blend.Weight < 0.5f ? state.Clips[blend.Low].Clip : state.Clips[blend.High].Clip;
        if (!state.Loops)
        {
            if (head.Phase >= 1)
                return;
            var end = MathF.Min(1, head.Phase + step);
            Collect(eventClip, head.Phase, end, head.AtStart);
            head.Phase = end;
            head.AtStart = false;
            return;
        }
        var to = head.Phase + step;
        if (to < 1)
        {
            Collect(eventClip, head.Phase, to, head.AtStart);
            head.Phase = to;
            head.AtStart = false;
            return;
        }
        // The rest of this pass, every whole pass skipped over, then the start of the new one.
        Collect(eventClip, head.Phase, 1, head.AtStart);
        to -= 1;
        var whole = (int)MathF.Floor(to);
        for (var i = 0; i < Math.Min(whole, MostPassesPerFrame); i++)
            Collect(eventClip, 0, 1, true);
        to -= whole;
        Collect(eventClip, 0, to, true);
        head.Passes += 1 + whole;
        head.Phase = to;
        head.AtStart = false;
    }

    /// <summary>Queues the events between two points of a pass (0 to 1); the later point is included, the earlier only
    /// when the pass has just begun.</summary>
    void Collect(AnimationClip clip, float from, float to, bool withStart)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].Time / clip.Length;
            if (at > to)
                break;
            if (at > from || (withStart && at >= from))
                raised.Add(events[i]);
        }
    }

    bool TakeTransition(LayerPlayback layer)
    {
        var current = layer.Current.State;
        // Index loops throughout: walking a read-only list with foreach would allocate every frame.
        var fromAny = layer.Layer.FromAnyState;
        for (var i = 0; i < fromAny.Count; i++)
        {
            var transition = fromAny[i];
            if (transition.Target == current && !transition.TakesTrigger)
                continue;
            if (Holds(transition, layer.Current))
                return Begin(layer, transition);
        }
        if (current is null)
            return false;
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i], layer.Current))
                return Begin(layer, own[i]);
        return false;
    }

    bool Holds(AnimatorTransition transition, in StatePlayhead head)
    {
        if (transition.ExitTime is { } exit && head.Normalized < exit)
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var value = values[condition.Parameter];
            var holds = condition.Test switch
            {
                AnimatorTransition.Test.Set => value != 0,
                AnimatorTransition.Test.Clear => value == 0,
                AnimatorTransition.Test.Equal => value == condition.Value,
                AnimatorTransition.Test.NotEqual => value != condition.Value,
                AnimatorTransition.Test.Above => value > condition.Value,
                _ => value < condition.Value,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    bool Begin(LayerPlayback layer, AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (controller!.Parameters[conditions[i].Parameter].Kind == AnimatorParameterKind.Trigger)
                usedTriggers[conditions[i].Parameter] = true;
        if (transition.Fade <= 0)
        {
            layer.Fading = false;
            layer.FromStill = false;
            layer.Previous = default;
        }
        else
        {
            // Cutting into a fade: fade out of the mix as it stands rather than jump back to either side of it.
            if (layer.Fading)
            {
                layer.KeepStill();
                layer.FromStill = true;
                layer.Previous = default;
            }
            else
            {
                layer.Previous = layer.Current;
                layer.FromStill = false;
            }
            layer.Fading = true;
            layer.FadeElapsed = 0;
            layer.FadeLength = transition.Fade;
        }
        layer.Current = StatePlayhead.Enter(transition.Target);
        return true;
    }

    /// <summary>A trigger taken in one layer is seen by the others in the same frame, then it is gone.</summary>
    void UseUpTriggers()
    {
        for (var i = 0; i < usedTriggers.Length; i++)
        {
            if (!usedTriggers[i])
                continue;
            usedTriggers[i] = false;
            values[i] = 0;
        }
    }

    void Raise()
    {
        if (raised.Count == 0)
            return;
        // Handlers may play, set parameters or even switch this animator off; they run after the pose is written.
        for (var i = 0; i < raised.Count; i++)
        {
            var animationEvent = raised[i];
            EventRaised?.Invoke(animationEvent);
            var components = GameObject.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is IAnimationEventReceiver receiver && components[c].Enabled)
                    receiver.OnAnimationEvent(animationEvent);
        }
        raised.Clear();
    }

    /// <summary>The two clips of a state that play now, how far the upper one is mixed in, and the mixed pass length.</summary>
    (int Low, int High, float Weight, float Length) Blend(AnimatorState state)
    {
        var clips = state.Clips;
        if (clips.Length == 1 || state.BlendParameter < 0)
            return (0, 0, 0, clips[0].Clip.Length);
        var value = values[state.BlendParameter];
        if (value <= clips[0].Threshold)
            return (0, 0, 0, clips[0].Clip.Length);
        var last = clips.Length - 1;
        if (value >= clips[last].Threshold)
            return (last, last, 0, clips[last].Clip.Length);
        var low = 0;
        while (clips[low + 1].Threshold <= value)
            low++;
        var span = clips[low + 1].Threshold - clips[low].Threshold;
        var weight = span <= 0 ? 1 : (value - clips[low].Threshold) / span;
        var length = (1 - weight) * clips[low].Clip.Length + weight * clips[low + 1].Clip.Length;
        return (low, low + 1, weight, length);
    }
}
