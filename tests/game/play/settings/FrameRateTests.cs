/*
 * Checks how FPSManager trades picture quality for speed and how FPSChecker keeps its long-run
 * average. The tests feed App.Frame fixed frame times, so the measured rate is known exactly, and
 * then read the results from PlayerSetting, the graphics scale and FrameRateHint. A slow rate
 * lowers resolution and view distance together, while a fast one raises resolution first. The
 * manager must be spawned before frames are run, as it does its measuring frame by frame.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Settings;

public class FrameRateTests
{
    static FPSManager Manager(TestRun run)
    {
        var manager = new GameObject("FPS").AddComponent<FPSManager>();
        run.Spawn(manager.GameObject);
        return manager;
    }

    /// <summary>Runs whole adjustment periods at a steady rate; each comes once more than a second has passed.</summary>
    static void Steady(TestRun run, float fps, int adjustments)
    {
        // The extra frame carries the total past one second: at 10 frames per second, 11 frames
        // last 1.1 seconds.
        var frames = (int)MathF.Floor(fps) + 1;
        for (var i = 0; i < adjustments * frames; i++)
            run.App.Frame(1f / fps);
    }

    [Fact]
    public void A_slow_device_loses_view_distance_and_resolution_each_second_down_to_their_floors()
    {
        using var run = new TestRun();
        Manager(run);

        Steady(run, 10f, 1);
        // One adjustment takes a tenth off the default distance of 2 and a hundredth off the
        // default scale of 0.6.
        Assert.Equal(1.9f, PlayerSetting.OcclusionDistance, 3);
        Assert.Equal(0.59f, PlayerSetting.RenderingQuality, 3);
        Assert.Equal(0.59f, run.App.Graphics.RenderScale, 3);
        Assert.Equal(20, FrameRateHint.Current.TargetFrameRate);

        Steady(run, 10f, 3);
        Assert.Equal(1.6f, PlayerSetting.OcclusionDistance, 3);
        Assert.Equal(0.56f, PlayerSetting.RenderingQuality, 3);

        // Each step is a whole tenth, however the hundredths fall in floating point.
        Steady(run, 10f, 4);
        Assert.Equal(1.2f, PlayerSetting.OcclusionDistance, 3);

        // That makes 23 adjustments in all, more than the 10 that each value needs to reach its
        // floor of 1 and 0.5, so the surplus shows that the floors hold.
        Steady(run, 10f, 15);
        Assert.Equal(1f, PlayerSetting.OcclusionDistance, 3);
        Assert.Equal(0.5f, PlayerSetting.RenderingQuality, 3);
        Assert.Equal(0.5f, run.App.Graphics.RenderScale, 3);
    }

    [Fact]
    public void A_fast_device_raises_resolution_to_ninety_percent_first_and_then_the_view_distance()
    {
        using var run = new TestRun();
        // Both values start below their ceilings, so it can be seen which one moves first.
        PlayerSetting.OcclusionDistance = 1.5f;
        PlayerSetting.RenderingQuality = 0.88f;
        var manager = Manager(run);

        Steady(run, 60f, 1);
        Assert.Equal(0.89f, PlayerSetting.RenderingQuality, 3);
        Assert.Equal(1.5f, PlayerSetting.OcclusionDistance, 3);
        Steady(run, 60f, 1);
        // Resolution has now reached its ceiling, so the next adjustments go to the distance:
        // three of them take it from 1.5 to 1.8.
        Assert.Equal(0.9f, PlayerSetting.RenderingQuality, 3);

        Steady(run, 60f, 3);
        Assert.Equal(0.9f, PlayerSetting.RenderingQuality, 3);
        Assert.Equal(1.8f, PlayerSetting.OcclusionDistance, 3);
        // Two of these six adjustments reach the ceiling of 2 and the other four must leave it
        // there.
        Steady(run, 60f, 6);
        Assert.Equal(2f, PlayerSetting.OcclusionDistance, 3);
        Assert.Equal(60, manager.targetFPS);
        Assert.Equal(60, FrameRateHint.Current.TargetFrameRate);

        // From the default scale, thirty steps reach ninety percent exactly and stop there.
        PlayerSetting.RenderingQuality = PlayerSetting.DefaultRenderingQuality;
        PlayerSetting.OcclusionDistance = 1.5f;
        Steady(run, 60f, 31);
        // Compared without a tolerance, since a sum of hundredths that ended just under 0.9 would
        // take one more step. The 31st adjustment therefore goes to the distance, from 1.5 to 1.6.
        Assert.Equal(0.9f, PlayerSetting.RenderingQuality);
        Assert.Equal(1.6f, PlayerSetting.OcclusionDistance, 3);
    }

    [Fact]
    public void With_automatic_quality_off_a_fast_device_raises_the_view_distance_only()
    {
        using var run = new TestRun();
        PlayerSetting.AutoQuality = false;
        PlayerSetting.OcclusionDistance = 1f;
        Manager(run);

        Steady(run, 60f, 4);

        // The scale keeps its default, while four adjustments lift the distance from 1 to 1.4.
        Assert.Equal(0.6f, PlayerSetting.RenderingQuality, 3);
        Assert.Equal(1.4f, PlayerSetting.OcclusionDistance, 3);
    }

    /// <summary>
    /// The count is set at 75 and 33 frames per second, but stays 0 at 45, which lies between them,
    /// and at 15, which is below both.
    /// </summary>
    [Theory]
    [InlineData(75f, 1)]
    [InlineData(33f, 2)]
    [InlineData(45f, 0)]
    [InlineData(15f, 0)]
    public void Vertical_sync_follows_the_measured_rate(float fps, int blanks)
    {
        using var run = new TestRun();
        Manager(run);
        Steady(run, fps, 1);
        Assert.Equal(blanks, FrameRateHint.Current.VSyncCount);
    }

    [Fact]
    public void The_short_average_divides_by_twenty_even_before_twenty_samples()
    {
        var samples = new List<float>();
        // A single sample of 60 divided by 20 gives 3, so the average starts low and climbs as
        // samples come in.
        Assert.Equal(3f, FPSManager.Sample(samples, 60f, 120));
        for (var i = 0; i < 200; i++)
            FPSManager.Sample(samples, 40f, 120);
        // The third argument caps the list, so 201 samples leave 120. The result is still the sum
        // of twenty samples over 20, which is 40 at a steady 40.
        Assert.Equal(120, samples.Count);
        Assert.Equal(40f, FPSManager.Sample(samples, 40f, 120));
    }

    [Fact]
    public void The_long_run_average_is_stored_and_read_back_before_a_new_one_is_measured()
    {
        string folder;
        using (var run = new TestRun())
        {
            folder = run.DataFolder;
            // A new data folder holds no average, and -1 says so.
            Assert.Equal(-1f, FPSChecker.GetFPS());
            for (var i = 0; i < FPSChecker.BlockFrames * 2; i++)
                run.App.Frame(1f / 30f);
            Assert.Equal(2, FPSChecker.Instance.fps2List.Count);
            Assert.Equal(30f, FPSChecker.GetFPS(), 2);
            // The average must be saved before the run is disposed, because the next run reads it
            // back from the same folder.
            PlayerPrefsEx.Save();
        }
        using var restarted = new TestRun(folder);
        // No frame has been run since the restart, so this value can only come from the store.
        Assert.Equal(30f, FPSChecker.GetFPS(), 2);
    }
}
