/*
 * Loads the stored view distance and automatic flag into the two controls once, on creation, then
 * writes each later change straight back to PlayerSetting.
 */
namespace Zandrovix.Game;

/// <summary>The options widget for the view distance: its slider and the automatic toggle.</summary>
public sealed class OcclusionSetting : Component
{
    public Slider? OcclusionDistanceSlider;
    public Toggle? toggle;

    protected override void OnCreate()
    {
        if (OcclusionDistanceSlider is not null)
        {
            // Set without notifying, so that showing the stored value is not itself a change.
            OcclusionDistanceSlider.SetWithoutNotify(PlayerSetting.OcclusionDistance);
            OcclusionDistanceSlider.Changed += value => PlayerSetting.OcclusionDistance = value;
        }
        if (toggle is not null)
        {
            toggle.SetWithoutNotify(PlayerSetting.AutoOcclusionDistance);
            toggle.Changed += on => PlayerSetting.AutoOcclusionDistance = on;
        }
    }
}
