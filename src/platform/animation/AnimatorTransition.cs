namespace Zandrovix.Platform;

/// <summary>
/// A way from one state to another with a cross-fade, taken once every condition holds and, if it has one, once
/// the state has played to its exit time. A trigger it waits for is used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>Seconds of cross-fade unless a transition says otherwise: short enough to read as one motion.</summary>
    public const float DefaultFade = 0.2f;

    readonly AnimatorController controller;
    readonly List<Condition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState target, float fade, bool fromAny)
    {
        this.controller = controller;
        Target = target;
        Fade = Math.Max(0, fade);
        FromAnyState = fromAny;
    }

    public AnimatorState Target { get; }

    /// <summary>Seconds over which the new state fades in.</summary>
    public float Fade { get; }

    public bool FromAnyState { get; }

    /// <summary>How far through the state (1 = one whole pass) it must have played first; null when it need not.</summary>
    public float? ExitTime { get; private set; }

    internal IReadOnlyList<Condition> Conditions => conditions;
    internal bool TakesTrigger { get; private set; }

    /// <summary>Waits for the trigger, and uses it up.</summary>
    public AnimatorTransition OnTrigger(string trigger)
    {
        TakesTrigger = true;
        return With(trigger, AnimatorParameterKind.Trigger, Test.Set, 0);
    }

    /// <summary>The integer equals <paramref name="value"/>.</summary>
    public AnimatorTransition When(string integer, int value) => With(integer, AnimatorParameterKind.Integer, Test.Equal, value);

    public AnimatorTransition WhenNot(string integer, int value) =>
        With(integer, AnimatorParameterKind.Integer, Test.NotEqual, value);

    /// <summary>The float (or integer) is above <paramref name="value"/>.</summary>
    public AnimatorTransition WhenAbove(string number, float value) =>
        With(number, AnimatorParameterKind.Float, Test.Above, value);

    public AnimatorTransition WhenBelow(string number, float value) =>
        With(number, AnimatorParameterKind.Float, Test.Below, value);

    public AnimatorTransition WhenTrue(string flag) => With(flag, AnimatorParameterKind.Bool, Test.Set, 0);

    public AnimatorTransition WhenFalse(string flag) => With(flag, AnimatorParameterKind.Bool, Test.Clear, 0);

    /// <summary>Waits until the state has played <paramref name="normalizedTime"/> passes (1 = to its end).</summary>
    public AnimatorTransition AtTime(float normalizedTime)
    {
        controller.CheckOpen();
        if (FromAnyState)
            throw new InvalidOperationException("A transition from any state has no state to time");
        ExitTime = Math.Max(0, normalizedTime);
        return this;
    }

    /// <summary>Waits until the state has played to its end.</summary>
    public AnimatorTransition AfterEnd() => AtTime(1);

    AnimatorTransition With(string name, AnimatorParameterKind kind, Test test, float value)
    {
        controller.CheckOpen();
        conditions.Add(new Condition(controller.Use(name, kind), test, value));
        return this;
    }

    internal enum Test { Set, Clear, Equal, NotEqual, Above, Below }

    /// <summary>One test of one parameter; integers compare exactly.</summary>
    internal readonly record struct Condition(int Parameter, Test Test, float Value);

    public override string ToString() => $"to {Target.Name}";
}
