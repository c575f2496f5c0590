/*
 * Checks the options screen from the player's side, and the two text rules behind its readouts.
 * Screen registers and loads the widget scene; the test then clicks and drags real widgets and
 * reads the outcome from PlayerSetting, CameraSetting and the graphics scale. The two theories
 * call RenderingQuality directly and need no scene.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Settings;

public class OptionWidgetTests
{
    /// <summary>
    /// The scene has to be registered before it can be loaded by name; the 30 frames let it settle
    /// before a test touches it.
    /// </summary>
    static TestRun Screen()
    {
        var run = ScreensFixture.Run();
        OptionWidgets.Register(run.App);
        run.App.Scenes.LoadNow(OptionWidgets.SceneName);
        run.Step(30);
        return run;
    }

    [Fact]
    public void The_widgets_show_the_stored_options_and_store_what_the_player_changes()
    {
        using var run = Screen();
        Assert.Equal("×0.6", run.Widget<Text>("ScaleText").Content);
        Assert.True(run.Widget<Toggle>("AutoToggle").IsOn);
        // The view distance has no readout, yet its slider stands in line under the resolution slider.
        (float, float) Track(string slider) =>
            run.Widget(slider).GetComponent<UiRect>()!.ScreenRect is var r ? (r.X, r.Width) : default;
        // Left edge and width are compared together, so a slider that is shifted or stretched
        // fails.
        Assert.Equal(Track("ScaleSlider"), Track("DistanceSlider"));

        // Each click flips an option from its default: inverted Y goes on, and the three automatic
        // ones go off.
        run.Click("InvertYToggle").Click("AutoToggle").Click("AutoQualityToggle").Click("AutoDistanceToggle");
        run.Drag("ScaleSlider", 1f);
        run.Seconds(1);

        Assert.Equal((false, true, false, false), (CameraSetting.CameraMoveX, CameraSetting.CameraMoveY,
            CameraSetting.CameraSlow, CameraSetting.CameraAuto));
        Assert.False(PlayerSetting.AutoQuality);
        Assert.False(PlayerSetting.AutoOcclusionDistance);
        Assert.Equal(1f, PlayerSetting.RenderingQuality, 2);
        Assert.Equal(1f, run.App.Graphics.RenderScale, 2);
        Assert.Equal("×1", run.Widget<Text>("ScaleText").Content);
        // The measured rate may be cut to 59, so both values pass.
        Assert.Matches("^FPS:(59|60)/30  ", run.Widget<Text>("FpsText").Content);
        Assert.EndsWith(Localizer.Localize("fps_state1"), run.Widget<Text>("FpsText").Content);
    }

    /// <summary>
    /// 0.59f lies just below 0.59, so plainly truncating a hundred times it would give 58. The
    /// 0.756 case shows that the value is cut and not rounded to 0.76.
    /// </summary>
    [Theory]
    [InlineData(0.59f, "×0.59")]
    [InlineData(0.53f, "×0.53")]
    [InlineData(0.6f, "×0.6")]
    [InlineData(0.756f, "×0.75")]
    [InlineData(1f, "×1")]
    public void The_scale_readout_cuts_to_hundredths_without_losing_one(float scale, string shown) =>
        Assert.Equal(shown, RenderingQuality.ScaleText(scale));

    /// <summary>
    /// A lower rate gives a higher state number, and 14 and 13 stand on either side of the last
    /// boundary.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(30, 2)]
    [InlineData(26, 3)]
    [InlineData(20, 4)]
    [InlineData(14, 5)]
    [InlineData(13, 6)]
    public void The_frame_rate_readout_names_how_smooth_play_is(int rate, int state) =>
        Assert.Equal(state, RenderingQuality.SmoothState(rate));
}
