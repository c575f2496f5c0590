namespace Zandrovix.Game;

/// <summary>Says whether any camera sees this object's renderer now.</summary>
public sealed class RenderViewCheck : Component
{
    public bool isView;

    protected override void OnLateFrame()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
            return;
        var bounds = renderer.WorldBounds;
        var aspect = App.Screen.Aspect;
        var seen = false;
        foreach (var camera in App.Graphics.Cameras)
            seen |= camera.IsActiveAndEnabled && camera.Frustum(aspect).Intersects(bounds);
        isView = seen;
    }
}
