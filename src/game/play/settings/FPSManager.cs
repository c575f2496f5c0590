namespace Zandrovix.Game;

/// <summary>
/// Keeps play smooth on weak devices: measures the frame rate every frame, steers the target frame rate and vertical
/// sync, and once a second lowers or raises the resolution scale and the view distance while their automatic
/// options are on.
/// </summary>
public sealed class FPSManager : Component
{
    public int DontSync;
    public int EveryVBlank = 1;
    public int EverySecoundVBlank = 2;
    public int minFPS = 20;
    public int maxFPS = 60;
    public int targetFPS = 20;

    /// <summary>Most samples kept.</summary>
    public int stackFPSNum = 120;

    public float timer;

    /// <summary>Seconds between adjustments.</summary>
    public float time = 1f;

    /// <summary>Frame-rate samples, newest first.</summary>
    public readonly List<float> fpsList = [];

    /// <summary>The short average takes this many newest samples and always divides by as many.</summary>
    public const int AverageSamples = 20;

    const float SlowFps = 11f;
    const float FastFps = 30f;
    const float HalfRateLow = 28f;
    const float HalfRateHigh = 38f;
    const float TargetSlack = 3f;
    const float QualityStep = 0.01f;
    const float QualityFloor = 0.5f;
    const float QualityCeiling = 0.9f;
    const float DistanceStep = 0.1f;
    const float DistanceFloor = 1f;
    const float DistanceCeiling = 2f;

    protected override void OnStart()
    {
        var hint = FrameRateHint.Current;
        hint.VSyncCount = DontSync;
        hint.TargetFrameRate = targetFPS;
    }

    protected override void OnFrame()
    {
        var frameSeconds = Time.UnscaledDeltaTime;
        if (frameSeconds <= 0f)
            return;
        var average = Sample(fpsList, 1f / frameSeconds, stackFPSNum);
        if (average > targetFPS)
            targetFPS++;
        else if (average < targetFPS - TargetSlack)
            targetFPS--;

        timer += frameSeconds;
        if (timer <= time)
            return;
        timer = 0f;
        Adjust(average);
    }

    /// <summary>Adds a sample at the front, keeps at most <paramref name="most"/>, and returns the short average.</summary>
    public static float Sample(List<float> samples, float fps, int most)
    {
        samples.Insert(0, fps);
        if (samples.Count > most)
            samples.RemoveAt(samples.Count - 1);
        var sum = 0f;
        for (var i = 0; i < samples.Count && i < AverageSamples; i++)
            sum += samples[i];
        return sum / AverageSamples;
    }

    /// <summary>
    /// The scale kept on whole hundredths: thirty float steps of 0.01 from 0.6 fall short of 0.9 and take one more.
    /// </summary>
    static float Hundredths(float scale) => MathF.Round(scale, 2);

    void Adjust(float average)
    {
        var hint = FrameRateHint.Current;
        hint.VSyncCount = average > maxFPS ? EveryVBlank
            : average > HalfRateLow && average < HalfRateHigh ? EverySecoundVBlank
            : DontSync;
        targetFPS = Math.Clamp(targetFPS, minFPS, maxFPS);
        hint.TargetFrameRate = targetFPS;

        if (average < SlowFps)
        {
            var distance = PlayerSetting.OcclusionDistance;
            if (PlayerSetting.AutoOcclusionDistance && distance > DistanceFloor)
                PlayerSetting.OcclusionDistance = MathF.Max(DistanceFloor, distance - DistanceStep);
            var quality = PlayerSetting.RenderingQuality;
            if (PlayerSetting.AutoQuality && quality > QualityFloor)
            {
                PlayerSetting.RenderingQuality = MathF.Max(QualityFloor, Hundredths(quality - QualityStep));
                ResolutionConverter.Apply();
            }
        }
        else if (average > FastFps)
        {
            var quality = PlayerSetting.RenderingQuality;
            if (PlayerSetting.AutoQuality && quality < QualityCeiling)
            {
                PlayerSetting.RenderingQuality = MathF.Min(1f, Hundredths(quality + QualityStep));
                ResolutionConverter.Apply();
            }
            else
            {
                var distance = PlayerSetting.OcclusionDistance;
                if (PlayerSetting.AutoOcclusionDistance && distance < DistanceCeiling)
                    PlayerSetting.OcclusionDistance = MathF.Min(distance + DistanceStep, DistanceCeiling);
            }
        }
    }
}
