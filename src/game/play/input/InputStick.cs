namespace Zandrovix.Game;

/// <summary>An on-screen stick held by one finger: its deflection follows that finger up to the rim.</summary>
public sealed class InputStick : Component
{
    /// <summary>How far the knob travels from its rest, in pixels.</summary>
    public const float MaxDeflection = 100f;

    /// <summary>The knob.</summary>
    public IStickRect? stick;

    /// <summary>The knob's screen position at rest.</summary>
    public Vector2 posStick;

    public Vector2 dir;
    public bool isOn;
    public int id = InputManager.NoTouch;

    protected override void OnStart()
    {
        if (stick is not null)
            posStick = stick.WorldPosition;
    }

    public void SetOnID(int touchId)
    {
        // Taken afresh as the finger lands, so a stick laid out after it started, or moved by a resize, centres true.
        if (stick is not null && !isOn)
            posStick = stick.WorldPosition;
        isOn = true;
        id = touchId;
    }

    /// <summary>Moves the knob toward the bound finger's position; other fingers are ignored.</summary>
    public void SetPosition(int touchId, Vector2 position)
    {
        if (!isOn || touchId != id)
            return;
        var deflection = position - posStick;
        var length = deflection.Length();
        dir = length > 0 ? deflection / length * Math.Min(length, MaxDeflection) : Vector2.Zero;
        if (stick is not null)
            stick.AnchoredPosition = dir;
    }

    /// <summary>The bound finger lifted: the knob springs back.</summary>
    public void SetOffID(int touchId)
    {
        if (touchId != id)
            return;
        isOn = false;
        dir = Vector2.Zero;
        if (stick is not null)
            stick.AnchoredPosition = Vector2.Zero;
    }

    public Vector2 GetDir() => dir;

    public bool IsOn() => isOn;
}
