namespace Zandrovix.Platform;

/// <summary>
/// A camera's own light: a sun travelling along <see cref="Direction"/> and the sky and ground light of the graphics
/// settings at <see cref="Ambient"/> strength.
/// </summary>
public sealed record CameraLight(Vector3 Direction, Color Color, float Intensity, float Ambient);
