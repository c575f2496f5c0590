namespace Zandrovix.Platform;

/// <summary>
/// The run's interface: its canvases, the order they draw and are hit in, the pointer's presses and drags, and the
/// selected control that keys and the pad move between. Each frame, before the game's own frame hooks, it lays the
/// canvases out, collects what they draw, routes the touches and moves the selection.
/// </summary>
public sealed partial class UiSystem
{
    readonly App app;
    readonly List<Canvas> canvases = [];
    int canvasesMade;

    internal UiSystem(App app) => this.app = app;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Frames that the interface has been stepped, so that widgets can tell fresh state from stale.</summary>
    public long FrameCount { get; private set; }

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.registration = ++canvasesMade;
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void Frame()
    {
        FrameCount++;
        Collect();
        Pointers();
        Navigate();
    }

    /// <summary>Lays out and collects the draw list now, outside the frame (tools, and tests between frames).</summary>
    public void Refresh() => Collect();
}
