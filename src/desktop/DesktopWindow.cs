using System.Net.Sockets;
using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>The game's one window: resizable, GL 3.3, capped at 60 frames a second.</summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>The smallest the player may drag the window to; below it the interface cannot fit.</summary>
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>Opens the window, or throws when the display refuses; <see cref="TryOpen"/> reports instead.</summary>
    /// <param name="paced">
    /// Frames wait for the game's rate and the screen's refresh, as a player's do. The bench turns it off: it measures
    /// what a frame costs, and a paced frame that costs less still takes a whole sixtieth of a second.
    /// </param>
    public DesktopWindow(int width, int height, string title = "Zandrovix", bool paced = true)
    {
        if (!CanReachDisplay())
            throw new InvalidOperationException($"No X server answers on {Environment.GetEnvironmentVariable("DISPLAY")}");
        // The library's own chatter while it probes the display would bury the one line that explains a failure.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // No multisampling: on the software rasteriser a multisampled window made the classroom's frame 80 ms instead
        // of 27 ms at 1280x720, and the picture looked the same.
        Raylib.SetConfigFlags(paced ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetWindowMinSize(Math.Min(MinWidth, width), Math.Min(MinHeight, height));
        Raylib.SetTargetFPS(paced ? (int)GameClock.MaxFramesPerSecond : 0);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Opens the window; none when the display refuses (no server, no GL), which the caller reports.</summary>
    public static DesktopWindow? TryOpen(int width, int height, string title = "Zandrovix", bool paced = true)
    {
        try
        {
            return new DesktopWindow(width, height, title, paced);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Is there a display to open a window on? Checked first, so that its absence is one clear line.</summary>
    public static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Knocks on the local X server's socket before the window library tries: that library ends the process when
    /// the display named is not there, and the player would see a crash instead of a reason. The knock stays out of
    /// the X library itself, whose per-connection state the window library then inherits.
    /// </summary>
    static bool CanReachDisplay()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display)
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        var local = display.StartsWith(':') ? display[1..]
            : display.StartsWith("unix:", StringComparison.Ordinal) ? display[5..] : null;
        if (local is null)
            return true; // a display on another host: only the window library can tell
        var number = local.Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit))
            return false;
        var path = $"/tmp/.X11-unix/X{number}";
        return Knock(path) || Knock("\0" + path);
    }

    static bool Knock(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
