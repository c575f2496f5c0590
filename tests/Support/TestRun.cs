namespace Zandrovix.Tests.Support;

/// <summary>
/// A headless run for platform tests: a fresh data folder, a fixed seed, repeatable physics, and frames stepped by hand.
/// </summary>
public sealed class TestRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestRun(string? dataFolder = null, int seed = 1, (int, int)? screen = null, ITextEngine? text = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "zandrovix-tests", Guid.NewGuid().ToString("N"));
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

    /// <summary>Places a detached tree in the active scene.</summary>
    public GameObject Spawn(GameObject root) => Scene.Add(root);

    public void Dispose() => App.Dispose();
}
