namespace Zandrovix.Tests.Platform.Render;

/// <summary>A test that needs a real window: skipped, with the reason, where there is no display to open one on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Zandrovix.Desktop.DesktopWindow.DisplayAvailable())
            Skip = "No display: set DISPLAY (for example under Xvfb) to draw in a real window";
    }
}

/// <summary>Tests that open the one window a process may have run one at a time.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
