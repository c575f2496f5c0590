namespace Zandrovix.Platform;

/// <summary>
/// Knows the scenes by name and swaps them. A scene is a builder that adds trees to a new scene and yields its
/// progress from 0 to 1 as it goes; loaded at once it runs to the end, loaded in the background it takes one step
/// a frame while the old scene plays on, and it replaces the old one when allowed to.
/// </summary>
public sealed class SceneDirector
{
    readonly App app;
    readonly Dictionary<string, Func<Scene, IEnumerable<float>>> builders = [];
    SceneLoad? background;
    string? loadAtOnce;

    internal SceneDirector(App app)
    {
        this.app = app;
        Active = new Scene("") { IsLive = true };
        Persistent = new Scene("Kept") { IsLive = true };
    }

    /// <summary>The scene that new objects go to.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public IEnumerable<Scene> Loaded()
    {
        yield return Active;
        yield return Persistent;
    }

    /// <summary>Raised after a new scene has gone live.</summary>
    public event Action<Scene>? Changed;

    public void Register(string name, Func<Scene, IEnumerable<float>> build) => builders[name] = build;

    public void Register(string name, Action<Scene> build) => builders[name] = scene => BuildAtOnce(build, scene);

    public bool Has(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void Load(string name)
    {
        Require(name);
        loadAtOnce = name;
    }

    /// <summary>Starts building a scene, a step each frame; it replaces the active one once built and allowed.</summary>
    public SceneLoad LoadInBackground(string name)
    {
        Require(name);
        var scene = new Scene(name);
        background = new SceneLoad(scene, builders[name](scene).GetEnumerator());
        return background;
    }

    /// <summary>Builds a scene to its end and makes it the active one now, outside the frame; for tools and tests.</summary>
    public Scene LoadNow(string name)
    {
        Require(name);
        var scene = new Scene(name);
        foreach (var _ in builders[name](scene)) { }
        Swap(scene);
        return scene;
    }

    internal void BeforeFrame()
    {
        if (background is not { } load)
            return;
        if (!load.Built)
            load.Step();
        if (load.Built && load.AllowActivation)
        {
            background = null;
            Swap(load.Scene);
            load.Finish();
        }
    }

    internal void AfterFrame()
    {
        if (loadAtOnce is not { } name)
            return;
        loadAtOnce = null;
        background = null;
        var scene = new Scene(name);
        foreach (var _ in builders[name](scene)) { }
        Swap(scene);
    }

    void Swap(Scene next)
    {
        var old = Active;
        Active = next;
        old.Unload();
        next.GoLive();
        app.Log.Write(LogLevel.Info, $"Scene {next.Name} is live");
        Changed?.Invoke(next);
    }

    void Require(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene is named {name}", nameof(name));
    }

    static IEnumerable<float> BuildAtOnce(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield return 1f;
    }
}

/// <summary>A scene being built in the background: its progress, and whether it may replace the active scene.</summary>
public sealed class SceneLoad
{
    readonly IEnumerator<float> steps;

    internal SceneLoad(Scene scene, IEnumerator<float> steps)
    {
        Scene = scene;
        this.steps = steps;
    }

    public Scene Scene { get; }

    /// <summary>0 to 0.9 while building, as the platform convention has it, and 1 once the scene is live.</summary>
    public float Progress { get; private set; }

    /// <summary>While false a built scene waits; the old scene keeps drawing (the loading screen, say).</summary>
    public bool AllowActivation { get; set; } = true;

    public bool Built { get; private set; }
    public bool IsDone { get; private set; }

    internal void Step()
    {
        if (steps.MoveNext())
            Progress = Math.Clamp(steps.Current, 0f, 1f) * 0.9f;
        else
        {
            Built = true;
            Progress = 0.9f;
        }
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
    }
}
