namespace Zandrovix.Platform;

/// <summary>The run's canvases, pointer and selection.</summary>
public sealed class UiSystem
{
    readonly App app;

    internal UiSystem(App app) => this.app = app;

    internal void Frame() { }
}
