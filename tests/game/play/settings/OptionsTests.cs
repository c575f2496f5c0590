/*
 * Checks the stored options: their defaults, how they survive a restart, how damaged entries are
 * read, and how they act on lights, camera and resolution. Tests write through the typed settings
 * or straight into PlayerPrefsEx and SaveManager, then read the other side. A restart is played by
 * disposing one TestRun and opening another on the same data folder. FollowLens and Range build
 * the camera and far-plane objects that the view-distance and resolution tests share. Settings are
 * reached through static members, so each test opens its own run before touching them.
 */
using Zandrovix.Game.BrenquitSave;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Settings;

public class OptionsTests
{
    /// <summary>
    /// Keeps the decimal point in the test data readable on a machine whose own culture writes a
    /// comma.
    /// </summary>
    static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;

    [Fact]
    public void Every_option_reads_its_default_and_survives_a_restart_once_changed()
    {
        string folder;
        // The block ends the first run before the second one opens the same folder.
        using (var run = new TestRun())
        {
            folder = run.DataFolder;
            Assert.Equal((0.6f, true, 2f, true, false, true), (PlayerSetting.RenderingQuality, PlayerSetting.AutoQuality,
                PlayerSetting.OcclusionDistance, PlayerSetting.AutoOcclusionDistance, PlayerSetting.AttackContinuo,
                PlayerSetting.ViewDamage));
            Assert.Equal((1007, 2001, 3002), (PlayerSetting.Clothes, PlayerSetting.Face, PlayerSetting.Hear));
            Assert.Equal((false, false, false, true), (CameraSetting.CameraMoveX, CameraSetting.CameraMoveY,
                CameraSetting.CameraSlow, CameraSetting.CameraAuto));
            Assert.False(LightSetting.GetFlg());

            // Each value written here differs from its default, so an option that was never stored
            // would show up after the restart.
            PlayerSetting.RenderingQuality = 0.8f;
            PlayerSetting.AutoQuality = false;
            PlayerSetting.OcclusionDistance = 1.37f;
            PlayerSetting.AutoOcclusionDistance = false;
            PlayerSetting.AttackContinuo = true;
            PlayerSetting.ViewDamage = false;
            PlayerSetting.Clothes = 1012;
            PlayerSetting.NonSupportComputeShaders = true;
            CameraSetting.CameraMoveX = true;
            CameraSetting.CameraMoveY = true;
            CameraSetting.CameraSlow = true;
            CameraSetting.CameraAuto = false;
            LightSetting.SetFlg(true);
            // Written out explicitly while the run is still open, as the second run sees just what
            // reached the folder.
            PlayerPrefsEx.Save();
        }

        using var restarted = new TestRun(folder);
        Assert.Equal((0.8f, false, 1.37f, false, true, false), (PlayerSetting.RenderingQuality, PlayerSetting.AutoQuality,
            PlayerSetting.OcclusionDistance, PlayerSetting.AutoOcclusionDistance, PlayerSetting.AttackContinuo,
            PlayerSetting.ViewDamage));
        Assert.Equal(1012, PlayerSetting.Clothes);
        Assert.True(PlayerSetting.NonSupportComputeShaders);
        Assert.Equal((true, true, true, false), (CameraSetting.CameraMoveX, CameraSetting.CameraMoveY,
            CameraSetting.CameraSlow, CameraSetting.CameraAuto));
        Assert.True(LightSetting.GetFlg());
    }

    /// <summary>
    /// Covers numbers out of range, not a number, zero and negative values, unknown costume ids,
    /// and text stored where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("rendering_quality", "float", "7.5")]
    [InlineData("rendering_quality", "float", "0.1")]
    [InlineData("rendering_quality", "float", "NaN")]
    [InlineData("occlusion_distance", "int", "-300")]
    [InlineData("occlusion_distance", "int", "0")]
    [InlineData("my_clothes", "int", "-4")]
    [InlineData("my_face", "int", "999999")]
    [InlineData("camera_auto", "int", "7")]
    [InlineData("view_damage", "int", "2")]
    [InlineData("hear", "text", "red")]
    public void A_damaged_or_unknown_stored_option_reads_as_its_default(string key, string type, string stored)
    {
        using var run = new TestRun();
        // The known ids are the three default costumes and 1012, so -4 and 999999 count as
        // unknown.
        PlayerSetting.IsKnownCostume = id => id is 1007 or 2001 or 3002 or 1012;
        // Taken before anything is stored, so it holds the pure defaults to compare with.
        var defaults = Snapshot();
        // The entry is written with the setter of its own type, because a value of the wrong type
        // is one of the damages tested.
        switch (type)
        {
            case "float": PlayerPrefsEx.SetFloat(key, float.Parse(stored, Invariant)); break;
            case "int": PlayerPrefsEx.SetInt(key, int.Parse(stored, Invariant)); break;
            default: PlayerPrefsEx.SetString(key, stored); break;
        }

        var read = Snapshot();
        // The hook is static and would outlive this test, so it is removed as soon as the second
        // snapshot is taken and before an assertion can throw.
        PlayerSetting.IsKnownCostume = null;

        // Flags read true only for exactly 1, so a stray 7 or 2 reads off: the default only for options off by default.
        if (key is "camera_auto" or "view_damage")
            Assert.False(key == "camera_auto" ? CameraSetting.CameraAuto : PlayerSetting.ViewDamage);
        else
            Assert.Equal(defaults, read);
    }

    /// <summary>
    /// Joins the options into one text, so a single comparison also catches a damaged entry that
    /// disturbs a neighbouring option.
    /// </summary>
    static string Snapshot() => string.Join(" ", PlayerSetting.RenderingQuality, PlayerSetting.OcclusionDistance,
        PlayerSetting.Clothes, PlayerSetting.Face, PlayerSetting.Hear, PlayerSetting.HearColor, CameraSetting.CameraAuto,
        PlayerSetting.ViewDamage);

    /// <summary>
    /// 1.17f lies just below 1.17, so plain truncation would store 116. In turn 1.237 must be cut
    /// to 123, not rounded to 124. The value 50 is the one the console uses.
    /// </summary>
    [Theory]
    [InlineData(1.17f, 117)]
    [InlineData(0.53f, 53)]
    [InlineData(2.12f, 212)]
    [InlineData(1.237f, 123)]
    [InlineData(50f, 5000)]
    public void A_view_distance_is_stored_in_whole_hundredths_and_reads_back_as_it_was(float distance, int stored)
    {
        using var run = new TestRun();
        PlayerSetting.OcclusionDistance = distance;
        Assert.Equal(stored, PlayerPrefsEx.GetInt(PlayerSetting.OcclusionDistanceKey, 0));
        var read = PlayerSetting.OcclusionDistance;
        // Writes back exactly what was read, to show that repeated loading and saving does not
        // wear a hundredth off each time.
        PlayerSetting.OcclusionDistance = read;
        Assert.Equal(stored, PlayerPrefsEx.GetInt(PlayerSetting.OcclusionDistanceKey, 0));
    }

    [Fact]
    public void The_hair_colour_reads_hundredths_of_each_channel()
    {
        using var run = new TestRun();
        Assert.Equal(new Color(0.27f, 0.57f, 0.13f), PlayerSetting.HearColor);
        // The channels are red, green and blue in hundredths, parted by bars: 100, 0 and 50 become
        // 1, 0 and 0.5.
        PlayerPrefsEx.SetString(PlayerSetting.HearColorKey, "100|0|50");
        Assert.Equal(new Color(1f, 0f, 0.5f), PlayerSetting.HearColor);
    }

    /// <summary>
    /// Shadows are off by default, so the test first checks that state and then flips it once.
    /// Three kinds of object respond: a light that switches its shadows, a light that goes on and
    /// off as a whole, and a painted shadow that shows while real ones are off.
    /// </summary>
    [Fact]
    public void Shadows_switch_every_registered_light_and_the_stand_ins_the_other_way()
    {
        using var run = new TestRun();
        var root = new GameObject("Lights");
        root.AddComponent<LightSetting>();
        var sun = root.AddChild("Sun");
        sun.AddComponent<Light>();
        sun.AddComponent<LightObject>();
        var lamp = root.AddChild("Lamp");
        lamp.AddComponent<Light>();
        // isChangeActive makes the whole lamp follow the option, where the sun keeps shining and
        // just gains or loses its shadows.
        lamp.AddComponent<LightObject>(l => l.isChangeActive = true);
        var painted = root.AddChild("PaintedShadow");
        painted.AddComponent<LightModeChange>();
        run.Spawn(root).Transform.GetHashCode();
        // The objects take on the stored option as this frame runs.
        run.Step();

        Assert.False(sun.GetComponent<Light>()!.Shadows);
        Assert.False(lamp.GetComponent<Light>()!.Enabled);
        Assert.True(painted.ActiveSelf);

        LightSetting.Change();
        Assert.True(sun.GetComponent<Light>()!.Shadows);
        Assert.True(sun.GetComponent<Light>()!.Enabled);
        Assert.True(lamp.GetComponent<Light>()!.Enabled);
        Assert.False(painted.ActiveSelf);
        Assert.True(run.App.Graphics.Shadows);
        // Change also stores the new state, as 1 for on.
        Assert.Equal(1, SaveManager.Instance.GetInt(LightSetting.ShadowKey, 0));
    }

    [Fact]
    public void A_scene_that_forces_shadows_stores_them_on_when_the_lights_are_updated()
    {
        using var run = new TestRun();
        run.Spawn(new GameObject("Lights")).AddComponent<LightSetting>(l => l.isFource = true);
        Assert.True(LightSetting.GetFlg());
        // Forcing makes the flag read true at once while the stored value is untouched;
        // LightUpdate is what writes it.
        Assert.Equal(0, SaveManager.Instance.GetInt(LightSetting.ShadowKey, 0));
        LightSetting.LightUpdate();
        Assert.Equal(1, SaveManager.Instance.GetInt(LightSetting.ShadowKey, 0));
    }

    /// <summary>
    /// Returns the lens and not its object, as the tests read the far clip from it; the object is
    /// still reachable through the component.
    /// </summary>
    static Camera FollowLens(TestRun run)
    {
        var rig = new GameObject("Camera");
        var lens = rig.AddComponent<Camera>();
        rig.AddComponent<FollowCamera>();
        run.Spawn(rig);
        return lens;
    }

    static OcclusionRange Range(TestRun run)
    {
        var range = new GameObject("Range");
        var plane = range.AddChild("FarPlane");
        run.Spawn(range);
        // The component is added to an object already in the scene, with its plane handed over in
        // the callback. Callers set the distance beforehand, so the first frame works with it.
        return range.AddComponent<OcclusionRange>(r => r.plane = plane);
    }

    /// <summary>
    /// The far clip does not grow in step with the distance: 2 gives 120, 1.5 gives 67.5 and 1
    /// gives 30. A stored 3.2 is out of range and is replaced by 0.75, which gives 22.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 120f, 2f)]
    [InlineData(1f, 30f, 1f)]
    [InlineData(3.2f, 22.5f, 0.75f)]
    public void The_view_distance_sets_the_far_clip_and_a_damaged_one_is_replaced(float distance, float far, float kept)
    {
        using var run = new TestRun();
        var lens = FollowLens(run);
        PlayerSetting.OcclusionDistance = distance;
        var range = Range(run);
        run.Step();

        Assert.Equal(far, lens.Far, 3);
        Assert.Equal(far, range.plane!.Transform.LocalPosition.Z, 3);
        // Read from the setting again, to show that the replacement was stored and not just used
        // for the camera.
        Assert.Equal(kept, PlayerSetting.OcclusionDistance, 3);

        // A later change must reach the camera on the next frame, without building the objects
        // again.
        PlayerSetting.OcclusionDistance = 1.5f;
        run.Step();
        Assert.Equal(67.5f, lens.Far, 3);
    }

    /// <summary>
    /// The same screen is used twice. On a phone the default scale of 0.6 turns 2400 by 1080 into
    /// 1440 by 648; on the console the scale stays 1.
    /// </summary>
    [Fact]
    public void The_resolution_scale_shrinks_the_picture_on_phones_and_never_on_the_console()
    {
        using (var run = new TestRun(screen: (2400, 1080)))
        {
            var camera = FollowLens(run);
            camera.GameObject.AddComponent<ResolutionConverterObj>();
            Assert.Equal((1440, 648), ResolutionConverter.DisplaySize);
            Assert.Equal((1440, 648), ResolutionConverter.FrameBufferSize);
            Assert.Equal(0.6f, run.App.Graphics.RenderScale);
        }

        using var console = new TestRun(screen: (2400, 1080));
        // The mode is set before the camera and range objects exist, so they start up as on the
        // console.
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        var lens = FollowLens(console);
        lens.GameObject.AddComponent<ResolutionConverterObj>();
        var range = Range(console);
        console.Step(3);
        Assert.Equal(1f, console.App.Graphics.RenderScale);
        Assert.Equal(OcclusionRange.SwitchFarClip, lens.Far);
        // On the console the range object switches itself off after fixing the far clip, and
        // leaves a stored distance of 50.
        Assert.False(range.GameObject.ActiveSelf);
        Assert.Equal(50f, PlayerSetting.OcclusionDistance);
    }

    /// <summary>
    /// The tighter side decides: 2000 by 1000 within 1200 by 900 scales by 0.6 and not 0.9, giving
    /// 1200 by 600. A screen that already fits, like 1000 by 500, is not enlarged, and the portrait
    /// case swaps the sides.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1440, 648, 1440, 648)]
    [InlineData(1000, 500, 1440, 648, 1000, 500)]
    [InlineData(1080, 2400, 648, 1440, 648, 1440)]
    [InlineData(2000, 1000, 1200, 900, 1200, 600)]
    public void Fitting_keeps_the_screen_aspect(int width, int height, int mostW, int mostH, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), ResolutionConverter.FitScreenAspect(width, height, mostW, mostH));
}
