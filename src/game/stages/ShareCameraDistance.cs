namespace Zandrovix.Game;

/// <summary>Marks the stage editor's camera; the camera's distance rules live in the editor and its sticks.</summary>
public sealed class ShareCameraDistance : Component
{
}
