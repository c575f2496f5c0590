using System.Diagnostics;
using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>
/// The window and its loop: each frame it feeds the devices into the app, steps the game, then draws the 3D
/// scene and the interface over it. The app never learns that Raylib exists.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    readonly App app;
    readonly RaylibInput input;
    readonly SceneRenderer renderer;
    readonly UiPainter painter;
    bool focused = true;

    public DesktopHost(App app, DesktopWindow window)
    {
        this.app = app;
        Window = window;
        input = new RaylibInput();
        renderer = new SceneRenderer(app);
        painter = new UiPainter(app);
    }

    public DesktopWindow Window { get; }

    /// <summary>
    /// Whether losing the window's focus pauses the game, as it does for a player. A tool that pictures scenes turns
    /// it off: what it draws must not depend on where the desktop's focus happens to be.
    /// </summary>
    public bool PausesWithFocus { get; init; } = true;

    /// <summary>Milliseconds from process start to the first picture on screen.</summary>
    public double? FirstFrameMs { get; private set; }

    /// <summary>Runs until the window closes or the game quits; <paramref name="maxFrames"/> bounds a test's run.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        for (long frame = 0; frame < maxFrames && !app.QuitRequested; frame++)
        {
            if (Raylib.WindowShouldClose())
            {
                app.Quit();
                break;
            }
            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)(now - last);
            last = now;
            Step(delta);
        }
    }

    /// <summary>One frame: input in, game stepped, picture out.</summary>
    public void Step(float delta)
    {
        if (Raylib.IsWindowResized())
            app.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var nowFocused = Raylib.IsWindowFocused();
        if (PausesWithFocus && nowFocused != focused)
        {
            focused = nowFocused;
            app.SetPaused(!focused);
        }
        var started = Stopwatch.GetTimestamp();
        input.Poll(app.Input, app.Screen.Height);
        app.Frame(delta);
        app.Devices.Audio.Update();
        var logic = Stopwatch.GetTimestamp();

        var (uploads, stills, sprites, texts) = (renderer.MeshUploads, renderer.StillsDrawn, painter.SpritesMade,
            painter.TextsMade);
        var queueBefore = renderer.QueueTicks;
        Raylib.BeginDrawing();
        renderer.Draw();
        var scene = Stopwatch.GetTimestamp();
        var queue = renderer.QueueTicks - queueBefore;
        painter.Draw();
        var painted = Stopwatch.GetTimestamp();
        renderer.FinishFrame();
        Raylib.EndDrawing();
        var shown = Stopwatch.GetTimestamp();
        LastFrame = new FrameProfile(Ms(logic - started), Ms(queue), Ms(scene - logic - queue), Ms(painted - scene),
            Ms(shown - painted), renderer.MeshUploads - uploads, renderer.StillsDrawn - stills,
            painter.SpritesMade - sprites, painter.TextsMade - texts);
        FirstFrameMs ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Where the last frame's time went, for finding what makes a frame slow.</summary>
    public FrameProfile LastFrame { get; private set; }

    /// <summary>Bytes of the interface's textures made, over the run.</summary>
    public long InterfaceTextureBytesMade => painter.TextureBytesMade;

    /// <summary>Bytes of the interface's textures kept now.</summary>
    public long InterfaceTextureBytes => painter.TextureBytes;

    /// <summary>The picture of the last frame, as PNG bytes.</summary>
    public byte[] CapturePng() => renderer.CaptureScreenPng();

    /// <summary>The meshes and camera pictures the renderer holds on the device, by name.</summary>
    public Dictionary<string, int> DeviceCensus() => renderer.DeviceCensus();

    public void Dispose()
    {
        painter.Dispose();
        renderer.Dispose();
    }
}
