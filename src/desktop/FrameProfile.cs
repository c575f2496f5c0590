namespace Zandrovix.Desktop;

/// <summary>
/// Where one frame's time went on the main thread, in milliseconds, and what the frame had to make for the device:
/// the game's logic (input, rules, physics, sound), collecting what the cameras see, handing the 3D scene to the
/// device, painting the interface, and presenting the picture. On a software rasteriser the interface's time holds
/// the wait for the 3D picture, which its first draw stretches over the window, and presenting holds the wait for
/// the interface's pixels.
/// </summary>
public readonly record struct FrameProfile(double LogicMs, double QueueMs, double SceneMs, double InterfaceMs,
    double SwapMs, int MeshUploads, int StillsDrawn, int SpritesMade, int TextsMade)
{
    public double TotalMs => LogicMs + QueueMs + SceneMs + InterfaceMs + SwapMs;
}
