namespace Zandrovix.Game;

/// <summary>
/// The part templates a stage may be built from, by name: the 34 of the palette. The list that initialised last is
/// the one builders use.
/// </summary>
public sealed class BuildList : PrefabDicBase<BuildList.Template>
{
    /// <summary>A part template: its name and the function that builds a detached copy.</summary>
    public sealed record Template(string Name, Func<GameObject> Build);

    sealed class State
    {
        public BuildList? instance;
    }

    static State Shared => App.Current.Service(() => new State());

    public static BuildList? instance => Shared.instance is { GameObject.IsDestroyed: false } live ? live : null;

    public static BuildList? Instance
    {
        get => instance;
        set
        {
            if (instance is null)
                value?.Initialize();
            Shared.instance = value;
        }
    }

    protected override void Init() => Shared.instance = this;

    protected override string NameOf(Template template) => template.Name;
}
