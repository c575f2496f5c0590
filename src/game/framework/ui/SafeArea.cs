namespace Zandrovix.Game;

/// <summary>Fits a screen's rectangle inside the display's safe area (notches, rounded corners), plus authored margins.</summary>
public sealed class SafeArea : Component
{
    public float left, right, top, bottom;
    public float screenRate = 1;

    sealed class Once
    {
        public bool isChange;
    }

    public static bool isChange => App.Current.Service(() => new Once()).isChange;

    protected override void OnStart()
    {
        if (GameObject.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var screen = App.Screen;
        var c = canvas.GetComponent<UiRect>()!.Size;
        var sx = c.X / screen.Width;
        var sy = c.Y / screen.Height;
        var safe = screen.SafeArea;
        var safeLeft = safe.X;
        var safeBottom = safe.Y;
        var safeRight = screen.Width - safe.XMax;
        var safeTop = screen.Height - safe.YMax;
        var rect = GetComponent<UiRect>()!;
        var offsetMin = new Vector2(left * sx + safeLeft * sy, bottom * sy + safeBottom * sy);
        var offsetMax = new Vector2(right * sx - safeRight * sy, top * sy - safeTop * sy);
        // Offsets from the anchors' corners, as size and position of the pivot.
        rect.SizeDelta = offsetMax - offsetMin;
        rect.AnchoredPosition = offsetMin + rect.SizeDelta * rect.Pivot;
    }

    /// <summary>Once per run: the factor that brings a tall screen down to 360 rows.</summary>
    public void ScreenChange()
    {
        var once = App.Service(() => new Once());
        if (once.isChange)
            return;
        once.isChange = true;
        var screen = App.Screen;
        screenRate = MathF.Min(1, 360f / screen.Height);
        Log.Info($"{(int)(screen.Width * screenRate)} {(int)(screen.Height * screenRate)}");
    }
}
