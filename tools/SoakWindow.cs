using Zandrovix.Desktop;

namespace Zandrovix.Tools;

public static partial class Soak
{
    /// <summary>The scene of nothing that the window check's marks are taken in.</summary>
    const string BlankScene = "SoakBlank";

    /// <summary>
    /// The device may hold up to this many more resources after the changes than after the first round: caches that
    /// fill on first sight (a person's parts close up, in a look first met later; item pictures) make each of their
    /// things once and stay bounded. A name held twice more is a leak whatever the total, as a cache never makes the
    /// same thing again.
    /// </summary>
    const int DeviceLeak = 32;

    /// <summary>
    /// The scene changes of the memory check once more in a real window, where the renderer puts meshes and camera
    /// pictures on the device: the heap and the device's resources after a first round of every scene against the
    /// end, both in a scene of nothing. Nothing when no display can be opened.
    /// </summary>
    static void WindowMemoryCheck(Edition edition, int seed, SoakFindings findings)
    {
        if (!DesktopWindow.DisplayAvailable())
            return;
        var dataDir = Path.Combine(Path.GetTempPath(), $"zandrovix-soak-window-{Environment.ProcessId}-{seed}");
        if (Launcher.OpenDataFolder(dataDir) is not { } folder)
            return;
        try
        {
            var options = new LaunchOptions { Size = (1280, 720), DataDir = dataDir, Edition = edition };
            using var log = new LogFile(folder);
            using var app = Launcher.StartApp(options, folder, log);
            using var window = DesktopWindow.TryOpen(1280, 720, "Zandrovix soak");
            if (window is null)
                return;
            using var host = new DesktopHost(app, window);
            app.MakeCurrent();
            ConfigAsset.Instance.mode = edition == Edition.Console ? ConfigAsset.Mode.SWITCH : ConfigAsset.Mode.NORMAL;
            app.Log.AddSink(findings.Record);
            Composition.Compose(app);
            app.Scenes.LoadNow(Composition.FirstScene);
            var names = app.Scenes.Names.Order(StringComparer.Ordinal).ToArray();
            app.Scenes.Register(BlankScene, _ => { });
            // A first round of every scene fills the caches that fill on first sight (the people's parts, item
            // pictures); both marks are then taken in a scene of nothing, so that what the device holds is only what
            // outlives scenes, not what the scene of the moment happened to have drawn.
            for (var i = 0; i < names.Length; i++)
                Change(host, app, names[i]);
            var warm = Blank(host, app);
            var warmCensus = host.DeviceCensus();
            // The changes end on the scene the first round ended on, so that the blank scene follows the same one.
            var first = names.Length - SceneChanges % names.Length;
            for (var i = 0; i < SceneChanges; i++)
                Change(host, app, names[(first + i) % names.Length]);
            var end = Blank(host, app);
            var again = false;
            foreach (var (what, count) in host.DeviceCensus())
                if (count - warmCensus.GetValueOrDefault(what) is var more and > 0)
                {
                    findings.DeviceLeft.Add($"{what} +{more}");
                    again |= more > 1;
                }
            findings.WindowMemoryGrowthMb = end.Heap - warm.Heap;
            findings.DeviceGrowth = end.Device - warm.Device;
            findings.Leak |= findings.WindowMemoryGrowthMb > LeakMb || findings.DeviceGrowth > DeviceLeak || again;
        }
        finally
        {
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    static void Change(DesktopHost host, App app, string scene)
    {
        app.Scenes.Load(scene);
        for (var frame = 0; frame < 3; frame++)
            host.Step(Frame);
    }

    static (double Heap, int Device) Blank(DesktopHost host, App app)
    {
        app.Scenes.Load(BlankScene);
        return Settled(host, app);
    }

    /// <summary>The heap after a full collection, and the device's resources once the renderer has swept. A few frames
    /// first, so that a scene change just asked for has happened and the scene before it is gone.</summary>
    static (double Heap, int Device) Settled(DesktopHost host, App app)
    {
        for (var frame = 0; frame < 3; frame++)
            host.Step(Frame);
        var heap = SoakHeapMb();
        for (var frame = 0; frame <= DeviceResources.SweepFrames; frame++)
            host.Step(Frame);
        return (heap, app.Graphics.LastFrame.DeviceResources);
    }
}
