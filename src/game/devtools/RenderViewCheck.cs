namespace Zandrovix.Game;

/// <summary>Says whether any camera sees this object's renderer now.</summary>
public sealed class RenderViewCheck : Component
{
    public bool isView;

    protected override void OnLateFrame()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
            isView = BecameVisible.SeenNow(renderer);
    }
}
