namespace Zandrovix.Desktop;

/// <summary>
/// Held editing keys repeat, as in any text box: after a pause, a steady stream of presses. The game sees each
/// repeat as one more press of the key.
/// </summary>
public sealed class KeyRepeat
{
    /// <summary>How long a key is held before it starts repeating, in seconds.</summary>
    public const float DelaySeconds = 0.45f;

    /// <summary>Time between repeats once they run, in seconds: 25 a second.</summary>
    public const float IntervalSeconds = 0.04f;

    /// <summary>The keys that repeat; others (jump, attack) must not fire again by being held.</summary>
    public static readonly IReadOnlyList<Key> Repeating =
        [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down];

    readonly Dictionary<Key, float> held = [];

    /// <summary>Advances <paramref name="key"/>'s hold by <paramref name="seconds"/>; true when it repeats now.</summary>
    public bool Step(Key key, bool down, float seconds)
    {
        if (!down)
        {
            held.Remove(key);
            return false;
        }
        if (!held.TryGetValue(key, out var before))
        {
            held[key] = 0f;
            return false;
        }
        var after = before + Math.Max(0f, seconds);
        held[key] = after;
        return Ticks(after) > Ticks(before);
    }

    /// <summary>How many repeats are due after holding for <paramref name="seconds"/>.</summary>
    static int Ticks(float seconds) =>
        seconds < DelaySeconds ? 0 : 1 + (int)((seconds - DelaySeconds) / IntervalSeconds);
}
