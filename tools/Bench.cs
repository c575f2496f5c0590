using System.Diagnostics;
using System.Globalization;
using Zandrovix.Desktop;

namespace Zandrovix.Tools;

/// <summary>
/// Measures the game against its budgets: a player walks a route through the school, headless with a manual clock for
/// the logic and physics figures, and in the real window for the picture's. Nothing is tuned for it: the scene is
/// the school as the game builds it, with the game's own player, HUD and camera.
/// </summary>
public static partial class Bench
{
    public const string SceneName = "Bench";
    public const float Frame = 1f / 60f;

    /// <summary>How long each part runs; the defaults are the real bench, a test takes a few frames of each.</summary>
    public sealed record Settings
    {
        /// <summary>Frames walked before measuring: start hooks, first contacts and the first of each code path.</summary>
        public int WarmFrames { get; init; } = 180;

        /// <summary>
        /// Seconds of real time walked at the least before measuring, so that the runtime has compiled the hot code
        /// in its optimised form and the figures are those of a game played for minutes, not of its first second.
        /// </summary>
        public double WarmSeconds { get; init; } = 4;
        public int WalkFrames { get; init; } = 1800;
        public int ChaosBodies { get; init; } = 300;
        public int ChaosFrames { get; init; } = 150;
        public int Copies { get; init; } = 4;

        /// <summary>Frames walked in the window: fewer, as each one is drawn by the software rasteriser.</summary>
        public int WindowFrames { get; init; } = 900;

        /// <summary>Frames the real program runs in the child process that reports its first picture.</summary>
        public int FirstFrameFrames { get; init; } = 3;
        public bool Window { get; init; } = true;
    }

    /// <summary>Blast strength in newton-seconds, radius and lift in metres: enough to throw desks about a room.</summary>
    const float BlastImpulse = 900f, BlastRadius = 12f, BlastLift = 1.5f;

    /// <summary>Kilograms of a prop broken loose.</summary>
    const float LooseMass = 15f;

    public static int Run()
    {
        Console.Error.WriteLine("bench: measuring; this takes several minutes on the software rasteriser");
        var figures = Measure(BenchCourse.School, new Settings { Window = DesktopWindow.DisplayAvailable() });
        Console.WriteLine(figures.Table());
        Console.WriteLine(figures.Json());
        return 0;
    }

    public static BenchFigures Measure(BenchCourse course, Settings settings)
    {
        var figures = new BenchFigures();
        // The window comes first, so that the peak memory is the windowed run's and not the fourfold school's.
        if (settings.Window)
        {
            MeasureWindow(course, settings, figures);
            figures["first_frame_ms"] = FirstFrameMs(settings.FirstFrameFrames);
        }
        MeasureHeadless(course, settings, figures);
        return figures;
    }

    static void MeasureHeadless(BenchCourse course, Settings settings, BenchFigures figures)
    {
        double rest;
        using (var run = new HeadlessRun(course, copies: 1))
        {
            figures["school_load_ms"] = run.Stage.LoadMs;
            figures["breakables"] = run.Stage.Breakables;
            run.Warm(settings);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var times = run.Walk(settings.WalkFrames, Frame);
            figures["bytes_per_frame"] = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)settings.WalkFrames;
            rest = Median(times);
            Console.Error.WriteLine($"bench: the walk passed {run.Stage.Walker.PointsPassed} route points, the player is at "
                + $"{run.Stage.Walker.Walker?.Transform.Position}");
            figures["rest_ms"] = rest;
            Console.Error.WriteLine($"bench: walking the school once, {run.Breakdown}");
            figures["chaos_vs_bare_physics"] = run.Chaos(settings.ChaosBodies, settings.ChaosFrames);
        }
        using (var run = new HeadlessRun(course, settings.Copies))
        {
            run.Warm(settings);
            figures["rest_4x_ratio"] = Median(run.Walk(settings.WalkFrames, Frame)) / rest;
            Console.Error.WriteLine($"bench: walking {settings.Copies} schools, {run.Breakdown}");
        }
    }

    /// <summary>One headless run of the bench scene: the game's composition, a fresh data folder, a fixed seed.</summary>
    sealed class HeadlessRun : IDisposable
    {
        readonly string dataDir = Path.Combine(Path.GetTempPath(), $"zandrovix-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");

        public HeadlessRun(BenchCourse course, int copies)
        {
            App = new App(new AppOptions { DataFolder = dataDir, Seed = 1, ScreenSize = (1280, 720) });
            Stage = Prepare(App, course, copies);
            App.Scenes.LoadNow(SceneName);
        }

        public App App { get; }
        public BenchStage Stage { get; }

        public void Warm(Settings settings)
        {
            var started = Stopwatch.GetTimestamp();
            Walk(settings.WarmFrames, Frame);
            while (Stopwatch.GetElapsedTime(started).TotalSeconds < settings.WarmSeconds)
                Walk(settings.WarmFrames, Frame);
        }

        /// <summary>Milliseconds of each frame, logic and physics, walking.</summary>
        public double[] Walk(int frames, float delta)
        {
            var times = new double[frames];
            double solver = 0, step = 0;
            var steps = 0;
            for (var i = 0; i < frames; i++)
            {
                var before = Stage.Steps.Count;
                var started = Stopwatch.GetTimestamp();
                App.Frame(delta);
                times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (Stage.Steps.Count == before)
                    continue;
                steps++;
                solver += App.Physics.LastSolverMilliseconds;
                step += App.Physics.LastStepMilliseconds;
            }
            var physics = App.Physics;
            Breakdown = string.Create(CultureInfo.InvariantCulture,
                $"a step takes {solver / Math.Max(1, steps):0.###} ms in the solver and {step / Math.Max(1, steps):0.###} ms "
                + $"in all; {physics.AwakeBodies} of {physics.Bodies} bodies awake, {physics.StaticColliders} static "
                + $"colliders, {physics.Triggers} triggers");
            return times;
        }

        /// <summary>Where the last walk's physics time went, for finding the cause of a missed budget.</summary>
        public string Breakdown { get; private set; } = "";

        /// <summary>
        /// Breaks the props nearest the player loose and blasts them, then sets the whole frame's time against the
        /// solver's alone. Frames step the physics once each, so every frame holds exactly one solver step.
        /// </summary>
        public double Chaos(int bodies, int frames)
        {
            var centre = Stage.Walker.Walker!.Transform.Position;
            var loose = App.Scenes.Active.AllObjects()
                .Select(o => o.GetComponent<ObjectBase>())
                .Where(o => o is { Kind: ObjectBase.ObjectKind.Object, isDestroy: false })
                .OrderBy(o => Vector3.DistanceSquared(o!.Transform.Position, centre))
                .Take(bodies).ToList();
            foreach (var prop in loose)
                prop!.GameObject.GetOrAddComponent<Rigidbody>().Mass = LooseMass;
            App.Frame(Time.FixedDeltaTime);
            foreach (var prop in loose)
                prop!.Rigid?.AddExplosionForce(BlastImpulse, centre, BlastRadius, BlastLift, ForceMode.Impulse);
            double whole = 0, solver = 0;
            for (var i = 0; i < frames; i++)
            {
                var steps = Stage.Steps.Count;
                var started = Stopwatch.GetTimestamp();
                App.Frame(Time.FixedDeltaTime);
                var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (Stage.Steps.Count - steps != 1)
                    continue;
                whole += elapsed;
                solver += App.Physics.LastSolverMilliseconds;
            }
            return solver > 0 ? whole / solver : double.NaN;
        }

        public void Dispose()
        {
            App.Dispose();
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open is left for the system's temporary folder cleaning.
            }
        }
    }

    static double Median(double[] values) => Percentile(values, 0.5);

    static double Percentile(double[] values, double fraction)
    {
        if (values.Length == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Clamp(Math.Round(fraction * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
