namespace Zandrovix.Game;

/// <summary>The music and effect volume sliders: each change is heard at once and kept.</summary>
public sealed class VolumeSetting : Component
{
    public Slider? sliderBGM;
    public Slider? sliderSE;

    protected override void OnStart()
    {
        var audio = AudioMgr.Instance;
        if (sliderBGM is not null)
        {
            sliderBGM.SetWithoutNotify(audio.GetBGMVolume());
            sliderBGM.Changed += volume => AudioMgr.Instance.SetBGMVolume(volume);
        }
        if (sliderSE is not null)
        {
            sliderSE.SetWithoutNotify(audio.SE_Volume);
            sliderSE.Changed += volume => AudioMgr.Instance.SetSEVolume(volume);
        }
    }
}
