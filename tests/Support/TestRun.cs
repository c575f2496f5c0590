namespace Zandrovix.Tests.Support;

/// <summary>
/// A headless run for platform tests: a fresh data folder, a fixed seed, repeatable physics, and frames stepped by hand.
/// </summary>
public sealed class TestRun : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The real time given to other threads between frames while a step waits on them, in milliseconds.</summary>
    const int WaitPauseMs = 2;

    public TestRun(string? dataFolder = null, int seed = 1, (int, int)? screen = null, ITextEngine? text = null)
    {
        DataFolder = dataFolder ?? NewFolder();
        App = new App(new AppOptions
        {
            DataFolder = DataFolder,
            Seed = seed,
            RethrowExceptions = true,
            RepeatablePhysics = true,
            ScreenSize = screen ?? (1280, 720),
            Devices = text is null ? null : Devices.Headless(DataFolder, text),
        });
        App.Scenes.Register("Empty", _ => { });
        App.Scenes.LoadNow("Empty");
    }

    /// <summary>A data folder of its own for a test, under the temporary folder; it is made on first write.</summary>
    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "zandrovix-tests", Guid.NewGuid().ToString("N"));

    public App App { get; }
    public string DataFolder { get; }
    public Scene Scene => App.Scenes.Active;

    public TestRun Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            App.Frame(Frame);
        return this;
    }

    public TestRun Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>
    /// Steps frames until <paramref name="done"/>, giving work off the main thread (the network, a local server) up to
    /// <paramref name="seconds"/> of real time, and fails saying what it waited for.
    /// </summary>
    public TestRun StepUntil(Func<bool> done, string what = "it", float seconds = 10)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && waited.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            Step();
            Thread.Sleep(WaitPauseMs);
        }
        Assert.True(done(), $"waited {seconds} seconds in vain for {what}");
        return this;
    }

    /// <summary>The texts logged at <paramref name="level"/> from now on, gathered as they come.</summary>
    public List<string> Lines(LogLevel level)
    {
        var lines = new List<string>();
        App.Log.AddSink(entry =>
        {
            if (entry.Level == level)
                lines.Add(entry.Text);
        });
        return lines;
    }

    /// <summary>Places a detached tree in the active scene.</summary>
    public GameObject Spawn(GameObject root) => Scene.Add(root);

    public void Dispose() => App.Dispose();
}
