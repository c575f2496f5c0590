namespace Zandrovix.Platform;

/// <summary>
/// Plays a controller on the jointed parts below its object. The game drives it by parameters (triggers, integers,
/// floats and flags) or by <see cref="Play"/>; it fades between states, lays masked layers over one another and
/// raises its clips' events to <see cref="EventRaised"/> and to every <see cref="IAnimationEventReceiver"/> on its
/// object. Joints are found by path once, on the first frame it plays. Only an animator with something still to
/// play costs anything per frame: a settled, disabled or inactive one is not visited.
/// </summary>
public sealed partial class Animator : Component
{
    AnimatorController? controller;
    float[] values = [];
    bool[] usedTriggers = [];
    LayerPlayback[] layers = [];
    float speed = 1;
    HashSet<string>? warned;

    internal int DriverSlot = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller)
                return;
            value?.Fix();
            controller = value;
            Unbind();
            values = new float[value?.Parameters.Count ?? 0];
            usedTriggers = new bool[values.Length];
            for (var i = 0; i < values.Length; i++)
                values[i] = value!.Parameters[i].Start;
            layers = value?.Layers.Select(l => new LayerPlayback(l)).ToArray() ?? [];
            if (value is null)
                Sleep();
            else
                Wake();
        }
    }

    /// <summary>A multiplier on every state's pace and every fade; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Max(0, value) : 1;
            if (clamped == speed)
                return;
            speed = clamped;
            Wake();
        }
    }

    /// <summary>Hears every event of the clips this animator plays, before the receivers on its object do.</summary>
    public Action<AnimationEvent>? EventRaised { get; set; }

    /// <summary>It has something left to play and is stepped each frame.</summary>
    public bool IsPlaying => DriverSlot >= 0;

    /// <summary>The base layer's state; during a fade, the state it fades into.</summary>
    public string CurrentState => GetState(0).State;

    /// <summary>How far the base layer's state has played: 1 is one whole pass, 2.5 halfway through a loop's third.</summary>
    public float NormalizedTime => GetState(0).NormalizedTime;

    public bool IsInTransition => GetState(0).IsInTransition;

    public int LayerCount => layers.Length;

    public AnimatorStateInfo GetState(int layer)
    {
        if ((uint)layer >= (uint)layers.Length)
            return new AnimatorStateInfo("", 0, false);
        var playback = layers[layer];
        return new AnimatorStateInfo(playback.Current.State?.Name ?? "", playback.Current.Normalized, playback.Fading);
    }

    public float GetLayerWeight(int layer) => (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0;

    public void SetLayerWeight(int layer, float weight)
    {
        if ((uint)layer >= (uint)layers.Length)
        {
            Warn($"layer {layer}", $"{Who} has no animation layer {layer}");
            return;
        }
        layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
        Wake();
    }

    /// <summary>Switches a layer to a state at once, from its start and without a fade.</summary>
    public void Play(string state, int layer = 0)
    {
        if ((uint)layer >= (uint)layers.Length || layers[layer].Layer.Find(state) is not { } found)
        {
            Warn($"{layer}:{state}", $"{Who} has no animation state {state} in layer {layer}");
            return;
        }
        var playback = layers[layer];
        playback.Current = StatePlayhead.Enter(found);
        playback.Previous = default;
        playback.Fading = false;
        playback.FromStill = false;
        Wake();
    }

    /// <summary>Sets a trigger; it stays set until a transition that waits for it is taken.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, AnimatorParameterKind.Trigger) is { } index)
            Set(index, 1, always: true);
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, AnimatorParameterKind.Trigger) is { } index)
            values[index] = 0;
    }

    public bool IsTriggerSet(string name) => Find(name, AnimatorParameterKind.Trigger) is { } index && values[index] != 0;

    public void SetInteger(string name, int value)
    {
        if (Find(name, AnimatorParameterKind.Integer) is { } index)
            Set(index, value, always: false);
    }

    public int GetInteger(string name) => Find(name, AnimatorParameterKind.Integer) is { } index ? (int)values[index] : 0;

    public void SetFloat(string name, float value)
    {
        if (Find(name, AnimatorParameterKind.Float) is { } index)
            Set(index, float.IsFinite(value) ? value : 0, always: false);
    }

    public float GetFloat(string name) => Find(name, AnimatorParameterKind.Float) is { } index ? values[index] : 0;

    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimatorParameterKind.Bool) is { } index)
            Set(index, value ? 1 : 0, always: false);
    }

    public bool GetBool(string name) => Find(name, AnimatorParameterKind.Bool) is { } index && values[index] != 0;

    /// <summary>Finds the joints again on the next frame, for when the figure's parts have been rebuilt.</summary>
    public void Rebind()
    {
        Unbind();
        Wake();
    }

    protected internal override void OnEnable() => Wake();

    protected internal override void OnDisable() => Sleep();

    void Set(int index, float value, bool always)
    {
        if (!always && values[index] == value)
            return;
        values[index] = value;
        Wake();
    }

    int? Find(string name, AnimatorParameterKind kind)
    {
        if (controller is null)
        {
            Warn("", $"{Who} has no animation controller");
            return null;
        }
        if (!controller.TryFind(name, out var index))
        {
            Warn(name, $"{Who}: the controller {controller.Name} has no parameter {name}");
            return null;
        }
        if (controller.Parameters[index].Kind != kind)
        {
            Warn(name, $"{Who}: the parameter {name} of {controller.Name} is a {controller.Parameters[index].Kind}");
            return null;
        }
        return index;
    }

    /// <summary>Parameters may be set by a template before the animator is on an object.</summary>
    string Who => GameObject?.Name ?? "An animator";

    /// <summary>Each fault is told once per animator; a game that sets a wrong name every frame would flood the log.</summary>
    void Warn(string key, string text)
    {
        warned ??= [];
        if (warned.Add(key))
            Log.Warning(text);
    }

    void Wake()
    {
        if (controller is not null && DriverSlot < 0 && IsActiveAndEnabled)
            AnimationDriver.Of(App).Wake(this);
    }

    void Sleep()
    {
        if (DriverSlot >= 0)
            App.ServiceOrNull<AnimationDriver>()?.Sleep(this);
    }
}
