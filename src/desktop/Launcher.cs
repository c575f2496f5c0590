using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>
/// Starts the program: checks what it needs (options, a display, a writable data folder) and fails on each with one
/// clear line and its own exit code, then builds the run, opens the window and plays until it closes.
/// </summary>
public static class Launcher
{
    public const int ExitBadOption = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitDataFolder = 4;

    const string Program = "zandrovix";

    /// <summary>The log line that says how long the first picture took, for the bench to read back.</summary>
    public const string FirstPictureNote = "First picture after";

    public static int Run(string[] args)
    {
        var (options, error, help) = LaunchOptions.Parse(args);
        if (help)
            return 0;
        if (options is null)
            return Fail(ExitBadOption, $"{error} (see --help)");
        if (!DesktopWindow.DisplayAvailable())
            return Fail(ExitNoDisplay, "no display to open a window on (set DISPLAY, or run under Xvfb)");
        if (OpenDataFolder(options.DataDir ?? LaunchOptions.DefaultDataDir()) is not { } folder)
            return Fail(ExitDataFolder, $"the data folder {options.DataDir ?? LaunchOptions.DefaultDataDir()} cannot be written");

        // The fonts load on a worker while the window opens, off the way to the first picture.
        _ = SkiaTextEngine.WarmUpInBackground();
        using var log = new LogFile(folder);
        using var app = StartApp(options, folder, log);
        // A crash that escapes the game's own guards still leaves its reason in the log for the player to send.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.Write(new LogEntry(LogLevel.Exception, crash.ExceptionObject.ToString() ?? "crash", app.RealSeconds));
        // Opening the window is the library's own work of several hundred milliseconds and touches nothing of the run,
        // so the run puts itself together and builds its first scene on a worker meanwhile. Pictures asked for then
        // are queued for the renderer that is on its way, as they would be with the window already open.
        app.Graphics.HasDevice = true;
        // A thread of its own, not the pool's: the run it is made current on must not stay with a pool thread.
        var starting = Task.Factory.StartNew(() =>
        {
            app.MakeCurrent();
            Composition.Compose(app);
            var started = EmbeddedServer.Start(app, options.Settings.ServerUrl, Composition.SeedStages);
            app.Scenes.LoadNow(Composition.FirstScene);
            return started;
        }, TaskCreationOptions.LongRunning);
        using var window = DesktopWindow.TryOpen(options.Size.Width, options.Size.Height);
        using var server = starting.GetAwaiter().GetResult();
        if (window is null)
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            return Fail(ExitNoDisplay, $"the window could not be opened on display {display}");
        }
        using var host = new DesktopHost(app, window);
        app.Log.Write(LogLevel.Info, $"Started: {options.Edition} edition, {options.Size.Width}x{options.Size.Height}, "
            + $"language {app.Devices.System.Language}");
        host.Run(options.Frames ?? long.MaxValue);
        if (host.FirstFrameMs is { } firstFrame)
            app.Log.Write(LogLevel.Info, $"{FirstPictureNote} {firstFrame:0} ms");
        if (options.Screenshot is { } path)
            WriteScreenshot(host, path);
        app.Log.Write(LogLevel.Info, "Ended");
        return 0;
    }

    /// <summary>The data folder, made when missing; none when it cannot be made or written.</summary>
    public static DataFolder? OpenDataFolder(string path)
    {
        try
        {
            var folder = new DataFolder(path);
            return folder.IsWritable() ? folder : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException
                                              or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>A run with the desktop's devices; its log goes to <paramref name="log"/> and, for errors, the terminal.</summary>
    public static App StartApp(LaunchOptions options, DataFolder folder, LogFile log, string? language = null)
    {
        var (audio, audioNote) = RaylibAudio.OpenOrSilent();
        var devices = new Devices
        {
            Input = new Input(),
            Audio = audio,
            Text = SkiaTextEngine.Shared,
            Files = folder,
            Preferences = new PreferencesStore(folder.PathOf(PreferencesStore.FileName)),
            Http = new HttpDevice(),
            System = new DesktopShell(folder, language),
        };
        var app = new App(new AppOptions
        {
            DataFolder = folder.Root,
            ScreenSize = options.Size,
            Devices = devices,
            Settings = options.Settings,
        });
        app.Log.AddSink(log.Write);
        app.Log.AddSink(entry =>
        {
            if (options.Developer || entry.Level >= LogLevel.Error)
                Console.Error.WriteLine($"[{entry.Level}] {entry.Text}");
        });
        if (audioNote is not null)
            app.Log.Write(LogLevel.Info, audioNote);
        return app;
    }

    public static void WriteScreenshot(DesktopHost host, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, host.CapturePng());
    }

    static int Fail(int code, string line)
    {
        Console.Error.WriteLine($"{Program}: {line}");
        return code;
    }
}
