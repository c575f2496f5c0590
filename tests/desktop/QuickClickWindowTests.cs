/*
 * A real window is driven by mouse events injected into the X server, to show that clicks shorter
 * than a frame are not lost or misplaced. The test lays out one button, steps the host once,
 * queues two clicks and a move away, and only then steps again. The host therefore meets the whole
 * burst at once, with the pointer already elsewhere.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Zandrovix.Desktop;
using Zandrovix.Tests.Platform.Render;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Desktop;

/// <summary>Clicks made through the display server, the way a touchpad's tap reaches the real window.</summary>
[Collection("Window")]
public class QuickClickWindowTests
{
    const int Width = 640, Height = 360;

    /// <summary>The display server's test extension: presses made as if by the hardware.</summary>
    static class FakeDevice
    {
        /// <summary>
        /// The libraries are looked up at the first call, so declaring these does not require them
        /// to be installed.
        /// </summary>
        [DllImport("libX11.so.6")]
        public static extern IntPtr XOpenDisplay(string? name);

        [DllImport("libX11.so.6")]
        public static extern int XCloseDisplay(IntPtr display);

        /// <summary>
        /// A bool is passed as a four-byte integer by default, which matches Xlib's Bool.
        /// </summary>
        [DllImport("libX11.so.6")]
        public static extern int XSync(IntPtr display, bool discard);

        [DllImport("libXtst.so.6")]
        public static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

        [DllImport("libXtst.so.6")]
        public static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool press, ulong delay);
    }

    [WindowFact]
    public void Clicks_that_go_down_and_up_between_two_frames_each_press_the_button_where_they_were_made()
    {
        // The run's screen has the window's size, so interface positions and window pixels match
        // one to one.
        using var run = new TestRun(screen: (Width, Height));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var ok = Zandrovix.Platform.Ui.Button(canvas, "Ok", "x");
        ok.Rect.Place(new Vector2(0.5f), new Vector2(200, 100), new Vector2(-100, 0));
        var clicks = 0;
        ok.Clicked += () => clicks++;
        using var window = new DesktopWindow(Width, Height, "click test");
        // The host must keep running even if the test window is not given the focus.
        using var host = new DesktopHost(run.App, window) { PausesWithFocus = false };
        var display = FakeDevice.XOpenDisplay(null);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            // One step comes first, so the window and the layout are in place before their
            // positions are read.
            host.Step(1 / 60f);
            var at = Raylib.GetWindowPosition();
            // ScreenRect counts Y from the bottom and the display server from the top, hence
            // Height minus Y in the move below: 100 from the bottom is 260 from the top.
            var button = ok.Rect.ScreenRect.Center;
            // Two clicks on the button and the pointer gone off it, all before the window next looks.
            FakeDevice.XTestFakeMotionEvent(display, 0, (int)at.X + (int)button.X, (int)at.Y + Height - (int)button.Y, 0);
            for (var click = 0; click < 2; click++)
            {
                // Button 1 is the left button in X; true presses it and false lets it go.
                FakeDevice.XTestFakeButtonEvent(display, 1, true, 0);
                FakeDevice.XTestFakeButtonEvent(display, 1, false, 0);
            }
            FakeDevice.XTestFakeMotionEvent(display, 0, (int)at.X + 5, (int)at.Y + 5, 0);
            // Requests are buffered on the client, so XSync sends them and waits until the server
            // has handled them.
            FakeDevice.XSync(display, false);
            // Several frames leave room for the queued clicks to be played out one after another.
            for (var frame = 0; frame < 8; frame++)
                host.Step(1 / 60f);
        }
        finally
        {
            FakeDevice.XCloseDisplay(display);
        }

        // One would mean the clicks were merged, zero that they were lost or judged at the
        // pointer's last place.
        Assert.Equal(2, clicks);
    }
}
