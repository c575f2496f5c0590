namespace Zandrovix.Game;

/// <summary>Sits on the play scene's canvas and hands it to the touch splitter when it is created.</summary>
public sealed class InputRegistor : Component
{
    /// <summary>The size of the reference canvas that the screens are designed on.</summary>
    public static readonly Vector2 ReferenceSize = new(1600, 900);

    /// <summary>The canvas rectangle's size in canvas units; by default the reference size scaled to the screen.</summary>
    public Func<Vector2>? size;

    /// <summary>
    /// The canvas's size now. Without a rectangle of its own it is the reference size scaled to the screen as a
    /// screen canvas scales it, matching width and height equally (on a logarithmic scale).
    /// </summary>
    public Vector2 Size => size?.Invoke() ?? Fitted(App.Screen.Width, App.Screen.Height);

    public static Vector2 Fitted(int width, int height)
    {
        var scale = MathF.Sqrt(width / ReferenceSize.X * (height / ReferenceSize.Y));
        return new Vector2(width, height) / scale;
    }

    protected override void OnCreate() => InputManager.Instance.Canvas = this;
}
