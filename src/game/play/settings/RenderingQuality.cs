namespace Zandrovix.Game;

/// <summary>
/// The options widget for the resolution: a scale slider with its "×" readout, the automatic toggle, and a
/// frame-rate readout with a word on how smooth play is.
/// </summary>
public sealed class RenderingQuality : Component
{
    public const string StateKeyPrefix = "fps_state";

    /// <summary>Decimals of a hundredth kept before the readout's cut: below them is floating-point noise.</summary>
    const int NoiseDigits = 3;

    /// <summary>Seconds between refreshes of the frame-rate readout.</summary>
    const float ReadoutSeconds = 0.5f;

    /// <summary>The lowest rate of each smoothness state, best first; below the last is state 6.</summary>
    static readonly int[] StateFloors = [35, 28, 24, 18, 13];

    public Slider? slider;
    public Text? text;
    public Text? fpsText;
    public Toggle? toggle;
    public int stackFPSNum = 120;
    public float prevTime;
    public readonly List<float> fpsList = [];

    protected override void OnCreate()
    {
        prevTime = 0f;
        if (slider is not null)
        {
            slider.SetWithoutNotify(PlayerSetting.RenderingQuality);
            slider.Changed += SliderChanged;
        }
        ShowScale();
        if (toggle is not null)
        {
            toggle.SetWithoutNotify(PlayerSetting.AutoQuality);
            toggle.Changed += on => PlayerSetting.AutoQuality = on;
        }
    }

    protected override void OnFrame()
    {
        var frameSeconds = Time.UnscaledDeltaTime;
        if (frameSeconds <= 0f)
            return;
        var rate = (int)FPSManager.Sample(fpsList, 1f / frameSeconds, stackFPSNum);
        prevTime += frameSeconds;
        if (prevTime < ReadoutSeconds)
            return;
        prevTime = 0f;
        PopupManager.SetText(fpsText, $"FPS:{rate}/30  " + Localizer.Localize(StateKeyPrefix + SmoothState(rate)));
    }

    /// <summary>1 (smooth) to 6 (very slow) for a frame rate.</summary>
    public static int SmoothState(int rate)
    {
        for (var i = 0; i < StateFloors.Length; i++)
            if (rate > StateFloors[i])
                return i + 1;
        return StateFloors.Length + 1;
    }

    void SliderChanged(float value)
    {
        PlayerSetting.RenderingQuality = value;
        ShowScale();
        ResolutionConverter.Apply();
    }

    void ShowScale() => PopupManager.SetText(text, ScaleText(slider?.Value ?? PlayerSetting.RenderingQuality));

    /// <summary>
    /// The readout of a scale, cut to hundredths: "×0.59". A float such as 0.59 lies a hair below itself, so the noise
    /// is rounded off before the cut, or it would read "×0.58".
    /// </summary>
    public static string ScaleText(float scale)
    {
        var shown = MathF.Floor(MathF.Round(scale * 100f, NoiseDigits)) / 100f;
        return "×" + shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
