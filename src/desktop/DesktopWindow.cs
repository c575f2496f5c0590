using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>The game's one window: resizable, GL 3.3, capped at 60 frames a second.</summary>
public sealed class DesktopWindow : IDisposable
{
    public DesktopWindow(int width, int height, string title = "Zandrovix")
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened");
        Raylib.SetTargetFPS((int)GameClock.MaxFramesPerSecond);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Is there a display to open a window on? Checked first, so that its absence is one clear line.</summary>
    public static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public void Dispose() => Raylib.CloseWindow();
}
