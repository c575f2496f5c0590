/*
 * Starts the game as a separate process and judges it from outside: by its exit code, the lines it
 * writes and the files it leaves in a new folder. Tests that need a window pass the name held by
 * the shared XDisplay fixture as DISPLAY, so one display serves the class. The failure tests
 * combine an exit code from Launcher with Assert.Single, which fails on a second error line as
 * well as on none.
 */
using SkiaSharp;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Desktop;

public class RealWindowTests(XDisplay display) : IClassFixture<XDisplay>
{
    [Fact]
    public void The_game_opens_its_window_draws_and_ends_cleanly()
    {
        var data = TestRun.NewFolder();
        var shot = Path.Combine(data, "last-frame.png");

        var run = GameProcess.Run(["--data-dir", data, "--frames", "20", "--screenshot", shot, "--size", "800x600"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((800, 600), (picture.Width, picture.Height));
        // The cast packs a pixel's channels into one number, so Distinct counts colours. A blank
        // window gives 1 and fails; two differing pixels are enough to pass.
        var colours = picture.Pixels.Select(p => (uint)p).Distinct().Count();
        Assert.True(colours > 1, "the window shows one flat colour: nothing was drawn");
        var log = File.ReadAllText(Path.Combine(data, LogFile.FileName));
        Assert.Contains("Started: Phone edition", log);
        Assert.Contains("Ended", log);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        var run = GameProcess.Run(["--data-dir", TestRun.NewFolder()],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(Launcher.ExitNoDisplay, run.ExitCode);
        Assert.Contains("no display", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void A_display_that_is_not_there_is_one_line_too()
    {
        // XDisplay only tries numbers 150 to 199 for its own server, so 249 cannot be one that it
        // started.
        var run = GameProcess.Run(["--data-dir", TestRun.NewFolder()], new Dictionary<string, string?> { ["DISPLAY"] = ":249" });

        Assert.Equal(Launcher.ExitNoDisplay, run.ExitCode);
        Assert.Contains("could not be opened", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_one_line()
    {
        // A folder below a plain file cannot be made, whoever runs the game (root included).
        var blocker = Path.Combine(TestRun.NewFolder(), "a-file");
        // WriteAllText makes no folders, so without this the test could fail before the game runs.
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        File.WriteAllText(blocker, "");

        var run = GameProcess.Run(["--data-dir", Path.Combine(blocker, "saves")],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.Equal(Launcher.ExitDataFolder, run.ExitCode);
        Assert.Contains("cannot be written", Assert.Single(run.ErrorLines));
    }

    [Theory]
    [InlineData("--fly")]
    [InlineData("--edition", "tablet")]
    [InlineData("--size", "big")]
    public void A_bad_option_is_one_line_and_a_failing_exit(params string[] args)
    {
        var run = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.Equal(Launcher.ExitBadOption, run.ExitCode);
        // The last argument is the offending one: "--fly" itself, but "tablet" for "--edition
        // tablet". The message must quote it.
        Assert.Contains(args[^1], Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void The_gallery_keeps_a_picture_of_the_scenes_asked_for_at_the_size_asked_for()
    {
        var pictures = TestRun.NewFolder();

        // The whole gallery takes minutes; the first scene shows that it draws in the real window at the size asked.
        var run = GameProcess.Run(
            ["gallery", pictures, "--size", "640x480", "--language", "ja", "--only", Composition.FirstScene],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, GameProcess.Tools);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var start = Path.Combine(pictures, Composition.FirstScene + ".png");
        // The tool has to print the path of the picture it wrote, which is built here from the
        // folder, the scene's name and ".png".
        Assert.Contains(start, run.Out);
        using var picture = SKBitmap.Decode(start);
        Assert.Equal((640, 480), (picture.Width, picture.Height));
    }
}
