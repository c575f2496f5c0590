namespace Zandrovix.Desktop;

/// <summary>Draws the app's canvases over the 3D picture.</summary>
public sealed class UiPainter(App app) : IDisposable
{
    public App App { get; } = app;

    public void Draw() { }

    public void Dispose() { }
}
