/*
 * Exercises the shadow switch, LightSetting, against the graphics state it controls: the sun's
 * shadows, the blob shadows and the patch objects registered with it. Two tests build the play
 * scenes directly on a run with game data installed, and flip the switch or set it outright. The
 * last one leaves a scene with the switch off and checks that a scene without the switch gets its
 * shadows back.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Scenes;

/// <summary>The options' shadow switch at work in the scenes that have a sun.</summary>
public class ShadowSwitchTests
{
    [Theory]
    [InlineData(nameof(GameScene))]
    [InlineData(nameof(SmallRoomScene))]
    public void The_sun_of_a_play_scene_drops_its_shadows_for_patches_and_takes_them_back_at_once(string scene)
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        // The name is just a label for the case: anything but GameScene builds the small room.
        Action<Scene> build = scene == nameof(GameScene) ? GameScene.Build : SmallRoomScene.Build;
        build(run.Scene);
        run.Step(3);
        var graphics = run.App.Graphics;
        var sun = graphics.Sun!;

        // The patches under props and figures are the switch's stand-ins: the player's among them.
        var patches = run.Scene.Roots.SelectMany(root => root.GetComponentsInChildren<LightModeChange>(includeInactive: true))
            .Select(change => change.GameObject).ToList();
        Assert.Contains(patches, patch => patch.Transform.Parent!.GameObject.GetComponent<ToyFigure>() is not null);
        Assert.True(patches.Count > 20, $"{patches.Count} patches");
        // Held across both flips, so the same patches are checked going off and coming back.
        var registered = LightSetting.instance!._lightObj;

        // A new save has the switch off.
        Assert.False(LightSetting.GetFlg());
        Assert.False(sun.Shadows);
        Assert.True(graphics.BlobShadows);
        Assert.NotEmpty(registered);
        Assert.All(registered, patch => Assert.True(patch.ActiveSelf));

        LightSetting.Change();
        // No step runs between the flip and these checks, so the change must take effect within
        // the call itself.
        Assert.True(sun.Shadows);
        Assert.False(graphics.BlobShadows);
        Assert.All(registered, patch => Assert.False(patch.ActiveSelf));
        LightSetting.Change();
        Assert.False(sun.Shadows);
        Assert.True(graphics.BlobShadows);
        Assert.All(registered, patch => Assert.True(patch.ActiveSelf));
    }

    [Fact]
    public void Indoors_without_shadows_the_sun_is_let_in_dimmed_and_comes_back_whole_with_them()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        GameScene.Build(run.Scene);
        run.Seconds(1.5f);
        var graphics = run.App.Graphics;
        var sun = graphics.Sun!;
        Assert.True(SchoolDaylight.IsIndoors(Camera.Main!.Transform.Position), "the player starts in a classroom");
        // Recorded with shadows off; the sun is already dimmed here, and its full strength is
        // worked out from this below.
        var dimmed = (sun.Intensity, graphics.AmbientIntensity);

        LightSetting.SetFlg(true);
        run.Step();
        Assert.Equal(SchoolDaylight.IndoorAmbient, graphics.AmbientIntensity, 0.001f);
        Assert.Equal(dimmed.Intensity / SchoolDaylight.UnshadowedIndoorSun, sun.Intensity, 0.001f);

        LightSetting.SetFlg(false);
        run.Step();
        // Compared exactly, without a tolerance: going there and back must not let the values
        // drift.
        Assert.Equal(dimmed, (sun.Intensity, graphics.AmbientIntensity));
    }

    [Fact]
    public void Leaving_a_scene_with_the_switch_off_gives_the_next_scene_its_shadows()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        SmallRoomScene.Build(run.Scene);
        run.Step(2);
        Assert.False(run.App.Graphics.Shadows);

        // Holds nothing but a sun, so no component of its own could turn the shadows on.
        run.App.Scenes.Register("Plain", s => s.Add(Staging.Sun(50, 30)));
        run.App.Scenes.LoadNow("Plain");
        run.Step(2);
        Assert.True(run.App.Graphics.Shadows);
        Assert.True(run.App.Graphics.Sun!.Shadows);
    }
}
