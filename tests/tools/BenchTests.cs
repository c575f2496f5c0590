/*
 * Tests the bench tool's own code rather than the game's speed: the measuring run, the budget
 * verdicts, the reading of log lines and the slow-frame table. The measuring test runs
 * Bench.Measure with real timings, so it checks only that the timed figures are plausible. The
 * other tests feed in fixed numbers or lines and compare exact results.
 */
namespace Zandrovix.Tests.Tools;

public sealed class BenchTests
{
    /// <summary>A few frames of every headless part on a handful of props: the measuring code runs end to end.</summary>
    [Fact]
    public void Measuring_a_tiny_course_gives_every_figure()
    {
        // With WarmSeconds at 0 only the five warm frames run, since Warm walks once before it
        // looks at the clock.
        var settings = new Bench.Settings
        {
            WarmFrames = 5,
            WarmSeconds = 0,
            WalkFrames = 60,
            ChaosBodies = 4,
            ChaosFrames = 10,
            Copies = 2,
            Window = false,
        };
        var figures = Bench.Measure(BenchCourse.Tiny, settings);

        Assert.Equal(8, figures["breakables"]);
        // NaN, which Chaos returns when no solver time was counted, fails this pattern too.
        foreach (var key in new[] { "rest_ms", "rest_4x_ratio", "chaos_vs_bare_physics", "school_load_ms" })
            Assert.True(figures[key] is > 0 and < double.PositiveInfinity, $"{key} = {figures[key]}");
        Assert.True(figures["bytes_per_frame"] >= 0);
        var json = figures.Json();
        foreach (var (key, _, _) in BenchFigures.Budgets)
            Assert.Contains($"\"{key}\":", json, StringComparison.Ordinal);
        // No window in the test: those figures are honestly missing rather than zero, and meet no budget.
        Assert.Null(figures["frame_ms_median"]);
        Assert.Null(figures.Meets("peak_mb"));
        Assert.EndsWith("}}", json, StringComparison.Ordinal);
    }

    /// <summary>
    /// Budgets are inclusive: 0.5 meets the ceiling of 0.5, while 2999 misses the floor of 3000.
    /// </summary>
    [Theory]
    [InlineData("breakables", 3104, true)]
    [InlineData("breakables", 2999, false)]
    [InlineData("rest_ms", 0.5, true)]
    [InlineData("rest_ms", 0.51, false)]
    public void A_budget_is_a_floor_for_breakables_and_a_ceiling_for_costs(string key, double value, bool meets)
    {
        var figures = new BenchFigures { [key] = value };
        Assert.Equal(meets, figures.Meets(key));
    }

    [Theory]
    [InlineData("[12:00:01] Info: First picture after 812 ms", 812.0)]
    [InlineData("[12:00:01] Info: Started: Phone edition", null)]
    public void The_first_picture_is_read_back_from_the_programs_log(string line, double? expected) =>
        Assert.Equal(expected, Bench.ReadFirstPicture(["[12:00:00] Info: Started", line]));

    [Fact]
    public void The_slow_frame_table_lists_the_slowest_fiftieth_slowest_first_under_a_median_line()
    {
        using var run = new Zandrovix.Tests.Support.TestRun();
        var app = run.App;
        var slow = new BenchSlowFrames(100);
        slow.Start(app, picturesMade: 0);
        // A hundred frames of 10 to 109 ms, out of order; the slowest made a text and took the most of the logic.
        for (var i = 0; i < 100; i++)
        {
            // 37 and 100 share no factor, so the remainder takes each value from 0 to 99 once; 109
            // ms falls at i = 27.
            var ms = 10 + (i * 37 % 100);
            var profile = new Zandrovix.Desktop.FrameProfile(ms / 10.0, 0, 0, 0, 0, 0, 0, 0, ms == 109 ? 1 : 0);
            slow.Record(ms, ms / 2.0, profile, picturesMade: i * 1024L * 1024, app);
        }
        var lines = slow.Table().Split('\n');

        // Two heading lines come first, then 2% of 100 frames, so two rows; [7..] skips the
        // six-wide frame number and its space.
        Assert.StartsWith("109.0 ", lines[2][7..], StringComparison.Ordinal);
        Assert.StartsWith("108.0 ", lines[3][7..], StringComparison.Ordinal);
        // The median is element 100 / 2 = 50 of the sorted times, which is 10 + 50 = 60 ms.
        Assert.StartsWith("median  60.0", lines[4], StringComparison.Ordinal);
        const int TextsColumn = 13;
        Assert.Equal("1", lines[2].Split(' ', StringSplitOptions.RemoveEmptyEntries)[TextsColumn]);
        Assert.Equal("0", lines[3].Split(' ', StringSplitOptions.RemoveEmptyEntries)[TextsColumn]);
        // picturesMade is a running total, so the last frame's 99 MB less the starting 0 is
        // reported, not a sum over frames.
        Assert.Contains("1 texts made (99.0 MB of pictures)", lines[5], StringComparison.Ordinal);
    }
}
