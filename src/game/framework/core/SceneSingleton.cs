namespace Zandrovix.Game;

/// <summary>
/// The base of every scene service that exists once: <see cref="Instance"/> finds the one in the loaded scenes or
/// makes it, and <see cref="Initialize"/> runs once per type per run, however often the service's object is replaced.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    /// <summary>Set by the base <see cref="Initialize"/>.</summary>
    public bool isStart;

    /// <summary>The registered instance and whether the type was initialised, kept per run rather than per process.</summary>
    sealed class State
    {
        public T? instance;
        public bool isInitialize;
    }

    static State Registry => App.Current.Service(() => new State());

    /// <summary>Whether <see cref="Initialize"/> has run for this type in this run.</summary>
    public static bool isInitialize => Registry.isInitialize;

    /// <summary>The registered instance, or null; unlike <see cref="Instance"/> it never looks or makes.</summary>
    public static T? instance => Registry.instance is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>The service: the registered one, else the first active one in the loaded scenes, else a new one.</summary>
    public static T Instance
    {
        get
        {
            var state = Registry;
            if (state.instance is { GameObject.IsDestroyed: false } live)
                return live;
            state.instance = SceneQuery.FindFirst<T>() ?? MakeNew();
            if (!state.isInitialize)
                state.instance.Initialize();
            return state.instance;
        }
    }

    static T MakeNew()
    {
        // The creation hook runs as the component is added, and registers it.
        var made = GameObject.Create(typeof(T).Name).AddComponent<T>();
        return Registry.instance ?? made;
    }

    /// <summary>The first object of the type registers itself; a later one stays in its scene, unregistered.</summary>
    protected override void OnCreate()
    {
        var state = Registry;
        if (state.instance is { GameObject.IsDestroyed: false })
            return;
        state.instance = (T)this;
        if (!state.isInitialize)
            Initialize();
    }

    public virtual void Initialize()
    {
        Registry.isInitialize = true;
        isStart = true;
    }
}
