using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>
/// Every press and release of a mouse button, in order and where the pointer was, as the window delivered them. The
/// window library keeps only whether a button is down at the end of its poll, so a click that goes down and up
/// within one slow frame (a touchpad's tap, a quick click at 20 frames a second) would never happen for the game.
/// This hooks the windowing layer's button callback, notes each change, then hands it on to the library as before.
/// </summary>
public static unsafe class WindowMouseEvents
{
    /// <summary>One change of a button; the position is the window's (pixels, origin top left).</summary>
    public readonly record struct Change(int Button, bool Down, Vector2 Position);

    /// <summary>Changes kept at most between two polls; more than a hand could make in one frame.</summary>
    const int MaxWaiting = 64;

    const int Press = 1;
    const int Release = 0;

    static readonly Queue<Change> waiting = new();
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> library;
    static IntPtr setter;

    /// <summary>
    /// Puts the hook into the open window (each window has its own, and a run may open several one after another);
    /// false when the windowing layer cannot be reached, and then only held states are seen, as before.
    /// </summary>
    public static bool Hook()
    {
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero)
            return false;
        if (setter == IntPtr.Zero && NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib))
            setter = NativeSymbols.Find(raylib, "GetWindowHandle", "glfwSetMouseButtonCallback");
        if (setter == IntPtr.Zero)
            return false;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>,
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)setter;
        var before = set(window, &OnButton);
        // Every window of the library has the same callback, so the first one handed back is the one to pass on to;
        // hooking a window twice hands back our own.
        if (library is null)
            library = before;
        waiting.Clear();
        return true;
    }

    /// <summary>Hands over the changes noted since the last call, oldest first.</summary>
    public static int Take(List<Change> into)
    {
        var count = waiting.Count;
        while (waiting.TryDequeue(out var change))
            into.Add(change);
        return count;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // The library moves its pointer as the window's events come in, so here it is where this press was made.
        if (action is Press or Release && waiting.Count < MaxWaiting)
        {
            var at = Raylib.GetMousePosition();
            waiting.Enqueue(new Change(button, action == Press, new Vector2(at.X, at.Y)));
        }
        if (library is not null)
            library(window, button, action, mods);
    }
}
