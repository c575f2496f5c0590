using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>Reads keys, mouse and pad from the window and feeds the changes into the app's input.</summary>
public sealed class RaylibInput
{
    public void Poll(Input input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        input.MoveMouse(new Vector2(mouse.X, screenHeight - mouse.Y));
        input.SetMouseButton(Zandrovix.Platform.MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(Zandrovix.Platform.MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(Zandrovix.Platform.MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        input.ScrollWheel(Raylib.GetMouseWheelMove());
    }
}
