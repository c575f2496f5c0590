namespace Zandrovix.Game;

/// <summary>
/// The music and effect volume sliders of the options screen. Music follows its slider at once; moving the effect
/// slider plays a short preview, at most one each quarter second, so a drag does not rattle.
/// </summary>
public sealed class AudioSetting : Component
{
    /// <summary>The least time between two previews.</summary>
    public const float PreviewGapSeconds = 0.25f;

    public Slider? bgmSlider;
    public Slider? seSlider;

    /// <summary>The scene's sound key of the preview effect.</summary>
    public string se = AudioKey.ok;

    public bool isSEChange;

    /// <summary>The earliest time, in unscaled seconds of the run, that the next preview may play.</summary>
    public float time;

    protected override void OnStart()
    {
        var manager = AudioMgr.Instance;
        if (bgmSlider is not null)
        {
            bgmSlider.SetWithoutNotify(manager.GetBGMVolume());
            bgmSlider.Changed += manager.SetBGMVolume;
        }
        if (seSlider is not null)
        {
            seSlider.SetWithoutNotify(manager.GetSEVolume());
            seSlider.Changed += volume =>
            {
                AudioMgr.Instance.SetSEVolume(volume);
                isSEChange = true;
            };
        }
    }

    protected override void OnFrame()
    {
        if (!isSEChange)
            return;
        var now = (float)App.Clock.UnscaledTime;
        if (time < now)
        {
            time = now + PreviewGapSeconds;
            AudioMgr.Instance.PlaySEKey(se, 1f);
        }
        isSEChange = false;
    }
}
