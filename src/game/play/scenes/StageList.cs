namespace Zandrovix.Game;

/// <summary>
/// The level-part templates of the school by name. The layout registers its builders; a name it lacks is looked up
/// among the run's templates under "Stage/".
/// </summary>
public sealed class StageList : Component
{
    public const string TemplateFolder = "Stage/";

    readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);

    sealed class State
    {
        public StageList? instance;
    }

    static State Shared => App.Current.Service(() => new State());

    public static StageList? Instance
    {
        get
        {
            var state = Shared;
            if (state.instance is { GameObject.IsDestroyed: false } live)
                return live;
            return state.instance = SceneQuery.FindFirst<StageList>();
        }
    }

    protected override void OnCreate() => Shared.instance = this;

    public void Add(string name, Func<GameObject> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name) || App.Current.Templates.Has(TemplateFolder + name);

    /// <summary>A new, detached copy of the template; null when there is none of that name.</summary>
    public GameObject? Build(string name) =>
        builders.TryGetValue(name, out var build) ? build() : App.Current.Templates.Build(TemplateFolder + name);
}
