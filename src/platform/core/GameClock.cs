namespace Zandrovix.Platform;

/// <summary>The run's clock: scaled game time for play, real time for the interface.</summary>
public sealed class GameClock
{
    /// <summary>Frames are capped at this rate, since many rules count frames.</summary>
    public const float MaxFramesPerSecond = 60f;

    /// <summary>The longest frame that game time advances by, so a stall does not become a leap.</summary>
    public const float MaxFrameSeconds = 0.1f;

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The step of the physics world, also scaled.</summary>
    public float FixedDeltaTime => PhysicsStep * TimeScale;

    /// <summary>Physics steps at 50 Hz.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>How far drawing is between the last two physics states, 0 to 1.</summary>
    public float Interpolation { get; internal set; }

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}

/// <summary>The clock of the current run.</summary>
public static class Time
{
    static GameClock Clock => App.Current.Clock;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float Now => (float)Clock.Time;
    public static float RealNow => (float)Clock.UnscaledTime;
    public static long FrameCount => Clock.FrameCount;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
