using Zandrovix.Desktop;

namespace Zandrovix.Tools;

/// <summary>Opens every registered scene in the real window and keeps a picture of each, for looking over at a glance.</summary>
public static class Gallery
{
    /// <summary>Frames stepped before the picture, so that start hooks, first physics steps and fades have run.</summary>
    public const int SettleFrames = 10;

    /// <summary>
    /// Further frames allowed for a popup's spring, which overshoots its size for the first few tenths of a second,
    /// to come to rest; a scene without one is pictured as soon as it has settled, before it moves on by itself.
    /// </summary>
    public const int SpringFrames = 40;

    /// <summary>
    /// Further frames allowed for a story message still typing to finish its line, so that the picture shows whole
    /// words; a long line types in about three seconds.
    /// </summary>
    public const int TypingFrames = 240;

    public static int Run(string outputDir, string? language, Edition edition, (int Width, int Height) size,
        string? only = null)
    {
        if (!DesktopWindow.DisplayAvailable())
        {
            Console.Error.WriteLine("gallery: no display to open a window on (set DISPLAY, or run under Xvfb)");
            return Launcher.ExitNoDisplay;
        }
        var dataDir = Path.Combine(Path.GetTempPath(), $"zandrovix-gallery-{Environment.ProcessId}");
        if (Launcher.OpenDataFolder(dataDir) is not { } folder)
        {
            Console.Error.WriteLine($"gallery: the data folder {dataDir} cannot be written");
            return Launcher.ExitDataFolder;
        }
        Directory.CreateDirectory(outputDir);
        var options = new LaunchOptions { Edition = edition, Size = size, DataDir = dataDir };
        try
        {
            using var log = new LogFile(folder);
            using var app = Launcher.StartApp(options, folder, log, language);
            using var window = DesktopWindow.TryOpen(size.Width, size.Height, "Zandrovix gallery");
            if (window is null)
            {
                Console.Error.WriteLine("gallery: the window could not be opened");
                return Launcher.ExitNoDisplay;
            }
            using var host = new DesktopHost(app, window) { PausesWithFocus = false };
            Composition.Compose(app);
            Composition.RegisterSheets(app);
            // The device's language only picks among Japanese, Korean, Chinese and English, as a first run does; the
            // language asked for is set as the player's own choice, so that every one of the eight is pictured.
            if (language is not null && Zandrovix.Game.Language.ByCode(language) is { } chosen)
                Zandrovix.Game.Localizer.LangKind = chosen.Index;
            foreach (var scene in app.Scenes.Names.Order(StringComparer.Ordinal).ToArray())
            {
                if (only is not null && !scene.StartsWith(only, StringComparison.Ordinal))
                    continue;
                app.Scenes.LoadNow(scene);
                for (var frame = 0; frame < SettleFrames; frame++)
                    host.Step(1f / GameClock.MaxFramesPerSecond);
                for (var frame = 0; frame < SpringFrames && Springing(app); frame++)
                    host.Step(1f / GameClock.MaxFramesPerSecond);
                for (var frame = 0; frame < TypingFrames && Typing(app); frame++)
                    host.Step(1f / GameClock.MaxFramesPerSecond);
                var path = Path.Combine(outputDir, FileNameOf(scene) + ".png");
                File.WriteAllBytes(path, host.CapturePng());
                Console.WriteLine(path);
            }
            if (app.Log.Errors == 0)
                return 0;
            Console.Error.WriteLine($"gallery: the log has {app.Log.Errors} error lines (shown above)");
            return 1;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>A scene path such as "rooms/gym" as one safe file name.</summary>
    public static string FileNameOf(string scene)
    {
        var safe = new string(scene.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray());
        return safe.Length == 0 ? "scene" : safe;
    }

    static bool Springing(App app) => app.Scenes.Loaded().SelectMany(scene => scene.AllObjects())
        .Any(o => o.ActiveInHierarchy && o.GetComponent<SpringOpen>() is { IsOpening: true });

    static bool Typing(App app) => app.Scenes.Loaded().SelectMany(scene => scene.AllObjects())
        .Any(o => o.ActiveInHierarchy && o.GetComponent<Zandrovix.Game.MessageWindow>() is { isActive: true, endFlg: false });
}
