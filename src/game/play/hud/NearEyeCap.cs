namespace Zandrovix.Game;

/// <summary>
/// Keeps a world-anchored label from swelling as the camera closes on it: nearer than the distance at which its
/// scale would pass its cap, it shrinks with the distance, so its size on screen holds steady instead of growing.
/// </summary>
public static class NearEyeCap
{
    /// <summary>
    /// <paramref name="wanted"/> limited to <paramref name="scalePerMetre"/> times the distance from the main camera;
    /// without a camera the wanted scale stands.
    /// </summary>
    public static float Scale(float wanted, Vector3 position, float scalePerMetre)
    {
        if (Camera.Main is not { } camera)
            return wanted;
        var distance = Vector3.Distance(camera.Transform.Position, position);
        return MathF.Min(wanted, distance * scalePerMetre);
    }
}
