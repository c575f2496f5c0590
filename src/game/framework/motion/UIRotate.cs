namespace Zandrovix.Game;

/// <summary>Spins steadily: <see cref="move"/> degrees a second about each axis.</summary>
public sealed class UIRotate : Component
{
    public Vector3 move;

    protected override void OnFrame()
    {
        if (GetComponent<UiRect>() is { } rect && move.X == 0 && move.Y == 0)
            rect.Rotation += move.Z * Time.DeltaTime;
        else
            Transform.LocalEulerAngles += move * Time.DeltaTime;
    }
}
