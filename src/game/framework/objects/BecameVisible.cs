namespace Zandrovix.Game;

/// <summary>Knows whether any camera sees its object, so idle work can stop while it is off screen.</summary>
public sealed class BecameVisible : Component
{
    public bool isVisible = true;

    protected override void OnLateFrame()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
            return;
        var bounds = renderer.WorldBounds;
        var aspect = App.Screen.Aspect;
        var seen = false;
        foreach (var camera in App.Graphics.Cameras)
            if (camera.IsActiveAndEnabled && camera.Frustum(aspect).Intersects(bounds))
            {
                seen = true;
                break;
            }
        isVisible = seen;
    }
}
