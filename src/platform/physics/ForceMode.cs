namespace Zandrovix.Platform;

/// <summary>How a push given to a body turns into a change of its velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons for one physics step: the change is force x step / mass.</summary>
    Force,

    /// <summary>Metres per second squared for one physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A blow in newton seconds: the change is impulse / mass.</summary>
    Impulse,

    /// <summary>A change of velocity in metres per second, whatever the mass.</summary>
    VelocityChange,
}
