namespace Zandrovix.Game;

/// <summary>
/// Draws the 3D picture at the resolution scale times the screen size and stretches it to the screen; the interface
/// stays at full resolution. The console edition always draws at full size.
/// </summary>
public class ResolutionConverter : Component
{
    sealed class State
    {
        public ResolutionConverter? instance;
        public (int Width, int Height) initScreenSize;
        public (int Width, int Height) displaySize;
        public (int Width, int Height) frameBufferSize;
    }

    static State Shared => App.Current.Service(() => new State());

    /// <summary>The converter that registered last, while it lives.</summary>
    public static ResolutionConverter? instance =>
        Shared.instance is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>The screen size when first measured; (0, 0) until then.</summary>
    public static (int Width, int Height) initScreenSize => Shared.initScreenSize;

    /// <summary>The scaled display resolution that the last <see cref="Apply"/> asked for.</summary>
    public static (int Width, int Height) DisplaySize => Shared.displaySize;

    /// <summary>The size of the off-screen picture, fitted to the screen's aspect; (0, 0) without a converter.</summary>
    public static (int Width, int Height) FrameBufferSize => Shared.frameBufferSize;

    public Camera? m_Camera;

    protected override void OnCreate()
    {
        Shared.instance = this;
        m_Camera = GetComponent<Camera>();
        Apply();
    }

    /// <summary>Applies the stored resolution scale to the picture.</summary>
    public static void Apply()
    {
        if (ConfigMode.IsSwitch())
            return;
        var state = Shared;
        var screen = App.Current.Screen;
        if (state.initScreenSize == (0, 0))
            state.initScreenSize = (screen.Width, screen.Height);
        var quality = PlayerSetting.RenderingQuality;
        var size = ((int)(quality * state.initScreenSize.Width), (int)(quality * state.initScreenSize.Height));
        state.displaySize = size;
        App.Current.Graphics.RenderScale = quality;
        if (instance is not null)
            state.frameBufferSize = FitScreenAspect(screen.Width, screen.Height, size.Item1, size.Item2);
    }

    /// <summary>The largest size within the maximum that keeps the screen's aspect; the screen's own size when it fits.</summary>
    public static (int Width, int Height) FitScreenAspect(int width, int height, int maxWidth, int maxHeight)
    {
        if (width <= maxWidth && height <= maxHeight)
            return (width, height);
        if (width > height)
        {
            var w = Math.Min(width, maxWidth);
            return (w, (int)MathF.Round((float)height / width * w, MidpointRounding.AwayFromZero));
        }
        var h = Math.Min(height, maxHeight);
        return ((int)MathF.Round((float)width / height * h, MidpointRounding.AwayFromZero), h);
    }
}

/// <summary>The converter as placed on the scene's own camera object.</summary>
public sealed class ResolutionConverterObj : ResolutionConverter;
