/*
 * Builds the on-screen console into the persistent scene, writes to the log and compares the text
 * it collects. The view keeps two things apart: Sb grows with each recorded message, while the
 * visible text is brought up to date only while the console is open. Tests therefore check Sb at
 * once, but let about a second of game time pass before they read the visible text.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.DevTools;

/// <summary>The on-screen console: what it records and how, its toggle, its pause and its limit.</summary>
public class LogViewTests
{
    static (TestRun Run, LogView View) Console()
    {
        var run = new TestRun();
        DevToolTemplates.Register(run.App.Templates);
        var view = run.App.Scenes.Persistent.Add(run.App.Templates.Build(DevToolTemplates.Console)!).GetComponent<LogView>()!;
        run.Step();
        return (run, view);
    }

    [Fact]
    public void Lines_get_a_time_stamp_errors_go_red_warnings_yellow_and_only_a_trace_keeps_its_line_breaks()
    {
        var (run, view) = Console();
        using var _ = run;
        Log.Info("plain\nfolded");
        Log.Warning("careful");
        run.App.Log.Write(LogLevel.Exception, "System.Exception: boom\r\nagain\n   at A.B()\n   at C.D()");

        var text = view.Sb;
        Assert.Matches(@"^\[[^\]]+:\d{3}\] plain  folded\n\n", text);
        Assert.Contains("] <color=yellow>careful</color>\n\n", text);
        // Both kinds of line break in the message turn into two spaces, and the trace begins at
        // the first "   at" line, where a colour tag of its own starts.
        Assert.Contains("] <color=red>System.Exception: boom  again</color>\n"
            + "<color=red>   at A.B()\n   at C.D()</color>\n", text);
    }

    [Fact]
    public void Holding_plus_for_two_and_a_half_seconds_toggles_twice_and_the_text_refreshes_only_while_shown()
    {
        var (run, view) = Console();
        using var _ = run;
        Log.Info("hidden while closed");
        run.Seconds(1.5f);
        Assert.Equal("", view.text!.Content);

        var pad = run.App.Input;
        pad.SetPadButton(PadButton.Start, true);
        run.Seconds(1.1f);
        Assert.True(view.IsOpen);
        // 1.1 s of holding gives one toggle and 2.5 s in all gives two, so the console is closed
        // again.
        run.Seconds(1.4f);
        Assert.False(view.IsOpen);
        pad.SetPadButton(PadButton.Start, false);

        // The P key works the same toggle as the pad's Start button.
        run.App.Input.SetKey(Key.P, true);
        run.Seconds(0.9f);
        run.App.Input.SetKey(Key.P, false);
        Assert.True(view.IsOpen);
        run.Seconds(1.1f);
        Assert.Contains("hidden while closed", view.text.Content);
    }

    [Fact]
    public void A_message_logged_while_paused_never_shows_and_the_console_keeps_the_newest_thousand()
    {
        var (run, view) = Console();
        using var _ = run;
        view.isStop = true;
        Log.Info("while paused");
        view.isStop = false;
        for (var i = 0; i < LogView.MaxMessages + 5; i++)
            Log.Info("line " + i);

        Assert.Equal(LogView.MaxMessages, view.Count);
        Assert.DoesNotContain("while paused", view.Sb);
        Assert.DoesNotContain("] line 4\n", view.Sb);
        Assert.Contains("] line 5\n", view.Sb);

        view.body!.SetActive(true);
        run.Seconds(1.1f);
        // Both buttons of the bar are wide enough to show their labels, not squeezed to slivers.
        Assert.All([view.deleteButton!, view.stopUpdateButton!],
            b => Assert.True(b.Rect.ScreenRect.Width > 150, b.GameObject.Name));
        run.Click("DeleteButton");
        // Deleting clears the visible text at once, without waiting for the next refresh.
        Assert.Equal((0, ""), (view.Count, view.text!.Content));
    }
}
