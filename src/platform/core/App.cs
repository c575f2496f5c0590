using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zandrovix.Platform;

/// <summary>
/// One run of the game: it owns the clock, the random source, the devices, the scenes and everything else that
/// exists once per run. Static facades such as <see cref="Time"/> and <see cref="Log"/> forward to the current app,
/// so a test that makes a new app on the same data folder restarts the game, and tests run side by side.
/// </summary>
public sealed partial class App : IDisposable
{
    [ThreadStatic] static App? current;

    readonly ConcurrentQueue<Action> posted = new();
    readonly Dictionary<Type, object> services = [];
    readonly Stopwatch realClock = Stopwatch.StartNew();
    float physicsBacklog;
    bool disposed;

    public App(AppOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        Log = new Logger(() => realClock.Elapsed.TotalSeconds);
        Devices = options.Devices ?? Devices.Headless(options.DataFolder);
        Screen = new Screen(options.ScreenSize.Width, options.ScreenSize.Height);
        Scenes = new SceneDirector(this);
        Physics = new PhysicsWorld(this);
        Graphics = new Graphics();
        Ui = new UiSystem(this);
        Templates = new TemplateLibrary();
        MakeCurrent();
    }

    /// <summary>The app of this thread; every game-logic call runs on the thread that steps its app.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app runs on this thread");
    public static App? CurrentOrNull => current;

    public AppOptions Options { get; }
    public GameClock Clock { get; } = new();
    public Random Random { get; }
    public Logger Log { get; }
    public Devices Devices { get; }
    public Input Input => Devices.Input;
    public Screen Screen { get; }
    public SceneDirector Scenes { get; }
    public PhysicsWorld Physics { get; }
    public Graphics Graphics { get; }
    public UiSystem Ui { get; }
    public TemplateLibrary Templates { get; }

    /// <summary>The window has lost focus, or the game was sent to the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The game asked to end, or its window was closed; the host stops stepping it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Seconds since the app was made, from the wall clock, whatever the game clock does.</summary>
    public double RealSeconds => realClock.Elapsed.TotalSeconds;

    public void MakeCurrent() => current = this;

    /// <summary>The one <typeparamref name="T"/> of this run, made on first use.</summary>
    public T Service<T>(Func<T> make) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = make();
        services[typeof(T)] = made;
        return made;
    }

    public T? ServiceOrNull<T>() where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Steps the whole game by one frame of <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        MakeCurrent();
        Clock.Advance(realSeconds);
        while (posted.TryDequeue(out var action))
            Guard(action);
        Scenes.BeforeFrame();
        RunStarts();

        physicsBacklog += Clock.DeltaTime;
        var step = GameClock.PhysicsStep * Clock.TimeScale;
        var steps = 0;
        while (step > 0 && physicsBacklog >= step && steps < MaxPhysicsStepsPerFrame)
        {
            physicsBacklog -= step;
            steps++;
            RunHooks(Hook.PhysicsStep);
            Physics.Step(step);
        }
        if (steps == MaxPhysicsStepsPerFrame)
            physicsBacklog = 0;
        Clock.Interpolation = step > 0 ? Math.Clamp(physicsBacklog / step, 0f, 1f) : 1f;
        Physics.Interpolate(Clock.Interpolation);

        Ui.Frame();
        RunHooks(Hook.Frame);
        StepSequences(endOfFrame: false);
        RunHooks(Hook.LateFrame);
        Input.EndFrame();
        StepSequences(endOfFrame: true);
        FlushDestroyed();
        Scenes.AfterFrame();
    }

    const int MaxPhysicsStepsPerFrame = 5;

    /// <summary>The window lost or regained focus; every component hears of it.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (paused)
            Input.ReleaseAll();
        foreach (var component in AllComponents())
            Guard(component, c => c.OnPause(paused));
    }

    /// <summary>Ends the run: every component hears it, then the host stops.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        foreach (var component in AllComponents())
            Guard(component, c => c.OnQuit());
    }

    IEnumerable<Component> AllComponents()
    {
        foreach (var scene in Scenes.Loaded().ToArray())
            foreach (var root in scene.Roots.ToArray())
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                    yield return component;
    }

    /// <summary>Runs a piece of game code; an exception is logged and the frame goes on, unless the run is a test.</summary>
    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (!Options.RethrowExceptions)
        {
            Log.Write(LogLevel.Exception, exception.ToString());
        }
    }

    internal void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception) when (!Options.RethrowExceptions)
        {
            Log.Write(LogLevel.Exception, exception.ToString());
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        // Services go first, newest first, so that a save still being written reaches the disk before the devices close.
        foreach (var service in services.Values.Reverse())
            (service as IDisposable)?.Dispose();
        Physics.Dispose();
        Devices.Dispose();
        if (current == this)
            current = null;
    }
}

/// <summary>What a run is made with.</summary>
public sealed record AppOptions
{
    public required string DataFolder { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public (int Width, int Height) ScreenSize { get; init; } = (1280, 720);

    /// <summary>Tests want an exception in a component to fail them; the game logs it and plays on.</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>
    /// Has the solver take contacts in a fixed order, so that the same inputs give the same motion to the last bit in
    /// every process. The solver's own order is quicker but follows where its memory happened to land, which differs
    /// from run to run; a run stepped by hand for a test wants the repeatable one.
    /// </summary>
    public bool RepeatablePhysics { get; init; }

    /// <summary>The devices; none means headless: no window, silent audio, scripted input.</summary>
    public Devices? Devices { get; init; }

    /// <summary>How the program was started: edition, server address, developer mode.</summary>
    public RunSettings Settings { get; init; } = new();
}

/// <summary>The drawing area in pixels, origin bottom left, as the host last reported it.</summary>
public sealed class Screen(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    /// <summary>The part of the screen that is free of notches and rounded corners; the whole of a desktop window.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
