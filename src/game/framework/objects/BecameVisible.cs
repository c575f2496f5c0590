namespace Zandrovix.Game;

/// <summary>Knows whether any camera sees its object, so idle work can stop while it is off screen.</summary>
public sealed class BecameVisible : Component
{
    public bool isVisible = true;

    protected override void OnLateFrame()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
            isVisible = SeenNow(renderer);
    }

    /// <summary>Whether an active camera of the current run has <paramref name="renderer"/> in its view now.</summary>
    public static bool SeenNow(MeshRenderer renderer)
    {
        var app = App.Current;
        var bounds = renderer.WorldBounds;
        var aspect = app.Screen.Aspect;
        foreach (var camera in app.Graphics.Cameras)
            if (camera.IsActiveAndEnabled && camera.Frustum(aspect).Intersects(bounds))
                return true;
        return false;
    }
}
