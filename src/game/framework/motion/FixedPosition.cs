namespace Zandrovix.Game;

/// <summary>Holds its place under a moving parent: its local position goes back each frame to where it was made.</summary>
public sealed class FixedPosition : Component
{
    public bool x, y, z;
    Vector3 position;

    protected override void OnCreate() => position = Transform.LocalPosition;

    protected override void OnFrame() => Transform.LocalPosition = position;
}
