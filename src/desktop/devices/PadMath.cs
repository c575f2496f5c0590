namespace Zandrovix.Desktop;

/// <summary>Turns the pad's raw sticks and triggers into the game's: a dead zone at rest, triggers from 0 to 1.</summary>
public static class PadMath
{
    /// <summary>Sticks rest a little off centre; this much of their travel counts as not pushed.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>
    /// A round dead zone whose edge is the new zero, so that the stick rises smoothly from 0 instead of jumping to
    /// the dead zone's size; the result never leaves the unit circle.
    /// </summary>
    public static Vector2 DeadZone(Vector2 stick, float deadZone = StickDeadZone)
    {
        var length = stick.Length();
        if (!float.IsFinite(length) || length <= deadZone)
            return Vector2.Zero;
        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick / length * scaled;
    }

    /// <summary>The window reports a trigger from -1 (released) to 1 (pulled).</summary>
    public static float Trigger(float raw) => float.IsFinite(raw) ? Math.Clamp((raw + 1f) / 2f, 0f, 1f) : 0f;
}
