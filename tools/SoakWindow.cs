using Zandrovix.Desktop;

namespace Zandrovix.Tools;

public static partial class Soak
{
    /// <summary>More device resources than this after the scene changes than before them counts as a leak; a few
    /// come from caches (item pictures) that fill on first sight and stay bounded.</summary>
    const int DeviceLeak = 16;

    /// <summary>
    /// The scene changes of the memory check once more in a real window, where the renderer puts meshes and camera
    /// pictures on the device: the heap and the device's resources after the warm changes against the end. Nothing
    /// when no display can be opened.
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
            (double Heap, int Device) warm = default;
            var warmCensus = new Dictionary<string, int>();
            for (var i = 0; i < SceneChanges; i++)
            {
                app.Scenes.Load(names[i % names.Length]);
                for (var frame = 0; frame < 3; frame++)
                    host.Step(Frame);
                if (i == WarmChanges - 1)
                {
                    warm = Settled(host, app);
                    warmCensus = host.DeviceCensus();
                }
            }
            app.Scenes.Load(names[(WarmChanges - 1) % names.Length]);
            var end = Settled(host, app);
            foreach (var (what, count) in host.DeviceCensus())
                if (count - warmCensus.GetValueOrDefault(what) is var more and > 0)
                    findings.DeviceLeft.Add($"{what} +{more}");
            findings.WindowMemoryGrowthMb = end.Heap - warm.Heap;
            findings.DeviceGrowth = end.Device - warm.Device;
            findings.Leak |= findings.WindowMemoryGrowthMb > LeakMb || findings.DeviceGrowth > DeviceLeak;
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
