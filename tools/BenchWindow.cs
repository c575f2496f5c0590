using System.Diagnostics;
using System.Globalization;
using Zandrovix.Desktop;

namespace Zandrovix.Tools;

public static partial class Bench
{
    /// <summary>The window figures are taken at this size, whatever the screen.</summary>
    public const int WindowWidth = 1280, WindowHeight = 720;

    const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>A child program that has not shown its first picture by then is taken as hung.</summary>
    const int ChildTimeoutMs = 120_000;

    /// <summary>
    /// The same walk in the real window, not held to the frame rate: each frame's whole time (input, logic, physics,
    /// drawing, the interface and the swap), the most triangles and draw calls of any frame, and the process's peak
    /// resident memory after it.
    /// </summary>
    static void MeasureWindow(BenchCourse course, Settings settings, BenchFigures figures)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), $"zandrovix-bench-window-{Environment.ProcessId}");
        if (Launcher.OpenDataFolder(dataDir) is not { } folder)
        {
            Console.Error.WriteLine($"bench: the data folder {dataDir} cannot be written; no window figures");
            return;
        }
        try
        {
            var options = new LaunchOptions { Size = (WindowWidth, WindowHeight), DataDir = dataDir };
            using var log = new LogFile(folder);
            using var app = Launcher.StartApp(options, folder, log);
            using var window = DesktopWindow.TryOpen(WindowWidth, WindowHeight, "Zandrovix bench", paced: false);
            if (window is null)
            {
                Console.Error.WriteLine("bench: the window could not be opened; no window figures");
                return;
            }
            using var host = new DesktopHost(app, window);
            Prepare(app, course, copies: 1);
            app.Scenes.LoadNow(SceneName);
            for (var i = 0; i < settings.WarmFrames; i++)
                host.Step(Frame);
            var times = new double[settings.WindowFrames];
            long triangles = 0, drawCalls = 0;
            var slow = new BenchSlowFrames(times.Length);
            slow.Start(app, host.InterfaceTextureBytesMade);
            for (var i = 0; i < times.Length; i++)
            {
                var cpu = BenchSlowFrames.ThreadCpuMs();
                var started = Stopwatch.GetTimestamp();
                host.Step(Frame);
                times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                slow.Record(times[i], BenchSlowFrames.ThreadCpuMs() - cpu ?? double.NaN, host.LastFrame,
                    host.InterfaceTextureBytesMade, app);
                var drawn = app.Graphics.LastFrame;
                triangles = Math.Max(triangles, drawn.Triangles);
                drawCalls = Math.Max(drawCalls, drawn.DrawCalls);
            }
            Console.Error.WriteLine(slow.Table());
            var scale = app.Graphics.RenderScale;
            Console.Error.WriteLine(FormattableString.Invariant(
                $"bench: the window's 3D picture at the first start's resolution scale {scale:0.##} ")
                + FormattableString.Invariant($"({(int)(WindowWidth * scale)}x{(int)(WindowHeight * scale)}), held there;")
                + " the interface at full size");
            figures["frame_ms_median"] = Median(times);
            figures["frame_ms_p99"] = Percentile(times, 0.99);
            figures["triangles"] = triangles;
            figures["draw_calls"] = drawCalls;
            using var process = Process.GetCurrentProcess();
            figures["peak_mb"] = process.PeakWorkingSet64 / BytesPerMegabyte;
            // Where the memory goes: the collected heap, what the collector holds from the system, and the rest
            // (the runtime, the rasteriser, fonts and textures).
            var heap = GC.GetGCMemoryInfo();
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: window run peak {process.PeakWorkingSet64 / BytesPerMegabyte:0} MB; managed heap "
                + $"{heap.HeapSizeBytes / BytesPerMegabyte:0} MB, "
                + $"collector committed {heap.TotalCommittedBytes / BytesPerMegabyte:0} MB, "
                + $"interface textures {host.InterfaceTextureBytes / BytesPerMegabyte:0} MB"));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Starts the real program for a few frames in a fresh data folder and reads back, from its log, how long it took
    /// from its own start to its first picture. None when it cannot be started or does not say.
    /// </summary>
    static double? FirstFrameMs(int frames)
    {
        if (DesktopProgram() is not { } program)
        {
            Console.Error.WriteLine("bench: the desktop program is not built; no first-frame figure");
            return null;
        }
        var dataDir = Path.Combine(Path.GetTempPath(), $"zandrovix-bench-first-{Environment.ProcessId}");
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in
                new[] { program, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir })
                start.ArgumentList.Add(arg);
            using var child = Process.Start(start);
            if (child is null)
                return null;
            var errors = child.StandardError.ReadToEndAsync();
            _ = child.StandardOutput.ReadToEndAsync();
            if (!child.WaitForExit(ChildTimeoutMs))
            {
                child.Kill(entireProcessTree: true);
                Console.Error.WriteLine("bench: the desktop program did not end; no first-frame figure");
                return null;
            }
            if (child.ExitCode != 0)
            {
                Console.Error.WriteLine($"bench: the desktop program failed ({child.ExitCode}): {errors.Result.Trim()}");
                return null;
            }
            var logPath = Path.Combine(dataDir, LogFile.FileName);
            return File.Exists(logPath) ? ReadFirstPicture(File.ReadLines(logPath)) : null;
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The milliseconds of the program's first-picture log line, if it wrote one.</summary>
    public static double? ReadFirstPicture(IEnumerable<string> logLines)
    {
        foreach (var line in logLines)
        {
            var at = line.IndexOf(Launcher.FirstPictureNote, StringComparison.Ordinal);
            if (at < 0)
                continue;
            var number = line[(at + Launcher.FirstPictureNote.Length)..].Trim().Split(' ')[0];
            if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                return ms;
        }
        return null;
    }

    /// <summary>The desktop program built in the same configuration as this tool, beside it or in its own folder.</summary>
    static string? DesktopProgram()
    {
        const string Dll = "Zandrovix.Desktop.dll";
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var beside = Path.Combine(here, Dll);
        if (File.Exists(beside) && File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
            return beside;
        var configuration = Path.GetFileName(here);
        var own = Path.GetFullPath(Path.Combine(here, "..", "..", "Zandrovix.Desktop", configuration, Dll));
        return File.Exists(own) ? own : null;
    }
}
