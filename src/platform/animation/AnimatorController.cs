namespace Zandrovix.Platform;

/// <summary>The kinds of value an animator is driven by.</summary>
public enum AnimatorParameterKind { Float, Integer, Bool, Trigger }

/// <summary>
/// How a kind of figure moves: its parameters and its layers of states and transitions. One controller is authored
/// once and shared by every <see cref="Animator"/> that plays it; it is fixed once the first animator takes it.
/// Parameters named by a condition are declared by it; declare one yourself to give it a starting value.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorLayer> layers = [];
    readonly List<(string Name, AnimatorParameterKind Kind, float Start)> parameters = [];
    readonly Dictionary<string, int> parameterIndex = [];

    public string Name { get; } = name;

    /// <summary>In drawing order: each layer plays over the ones before it, within its mask.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    internal IReadOnlyList<(string Name, AnimatorParameterKind Kind, float Start)> Parameters => parameters;

    internal bool IsFixed { get; private set; }

    /// <summary>
    /// Adds a layer; the first is the base. A layer moves the joints under the paths of <paramref name="mask"/> (all
    /// joints when none are given), laid over the layers before it by its weight.
    /// </summary>
    public AnimatorLayer AddLayer(string name, float weight = 1, params string[] mask)
    {
        CheckOpen();
        var layer = new AnimatorLayer(this, name, Math.Clamp(weight, 0f, 1f), mask);
        layers.Add(layer);
        return layer;
    }

    public AnimatorController Float(string name, float start = 0) => Declare(name, AnimatorParameterKind.Float, start);
    public AnimatorController Integer(string name, int start = 0) => Declare(name, AnimatorParameterKind.Integer, start);
    public AnimatorController Bool(string name, bool start = false) => Declare(name, AnimatorParameterKind.Bool, start ? 1 : 0);
    public AnimatorController Trigger(string name) => Declare(name, AnimatorParameterKind.Trigger, 0);

    internal bool TryFind(string name, out int index) => parameterIndex.TryGetValue(name, out index);

    /// <summary>The index of a parameter, declared on first mention; a mention of another kind is a fault.</summary>
    internal int Use(string name, AnimatorParameterKind kind)
    {
        if (parameterIndex.TryGetValue(name, out var index))
        {
            var declared = parameters[index].Kind;
            var numeric = declared is AnimatorParameterKind.Float or AnimatorParameterKind.Integer;
            if (declared != kind && !(numeric && kind == AnimatorParameterKind.Float))
                throw new ArgumentException($"The parameter {name} of {Name} is a {declared}, not a {kind}");
            return index;
        }
        CheckOpen();
        parameterIndex[name] = parameters.Count;
        parameters.Add((name, kind, 0));
        return parameters.Count - 1;
    }

    /// <summary>Nothing more may be added once an animator plays the controller: the animators size themselves by it.</summary>
    internal void Fix()
    {
        if (IsFixed)
            return;
        if (layers.Count == 0)
            throw new InvalidOperationException($"The controller {Name} has no layers");
        foreach (var layer in layers)
            layer.Fix();
        IsFixed = true;
    }

    internal void CheckOpen()
    {
        if (IsFixed)
            throw new InvalidOperationException($"The controller {Name} is in use and can no longer change");
    }

    AnimatorController Declare(string name, AnimatorParameterKind kind, float start)
    {
        CheckOpen();
        if (parameterIndex.TryGetValue(name, out var index))
        {
            if (parameters[index].Kind != kind)
                throw new ArgumentException($"The parameter {name} of {Name} is already a {parameters[index].Kind}");
            parameters[index] = (name, kind, start);
            return this;
        }
        parameterIndex[name] = parameters.Count;
        parameters.Add((name, kind, start));
        return this;
    }

    public override string ToString() => Name;
}
