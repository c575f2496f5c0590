/*
 * Checks how a scene load runs behind the loading screen, using the small scenes of
 * ScreensFixture. SceneManagerEx.LoadScene fades the screen in, calls the callback once the old
 * scene is covered, and loads for at least LoadTime. It then waits for the continue button, or
 * goes on by itself when isViewButton is false, and the new scene's controller lifts the screen. A
 * test that needs other settings assigns these statics before calling LoadScene. Most then step
 * frames through SecondsUntilHidden, which measures time by frames and not by the clock.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class SceneLoaderTests
{
    /// <summary>
    /// Looked up at each use, so it gives the screen of the current run. It may only be read once a
    /// run has been created.
    /// </summary>
    static FadeOutScreen Screen => SceneManagerBase.GetFadeOutScreen()!;

    static bool Shown => SceneManagerBase.IsLoadingView();

    /// <summary>Steps until the loading screen has gone, and gives the seconds that took.</summary>
    static float SecondsUntilHidden(TestRun run, float limit = 20)
    {
        var seconds = 0f;
        // The limit keeps a stuck screen from hanging the test; the assertion below fails instead.
        // A screen that is already gone gives 0 seconds.
        while (Shown && seconds < limit)
        {
            run.Step();
            seconds += TestRun.Frame;
        }
        Assert.False(Shown, "the loading screen never went away");
        return seconds;
    }

    [Fact]
    public void A_second_load_while_one_runs_is_refused_by_name_and_the_first_goes_on()
    {
        using var run = ScreensFixture.Run();
        var errors = run.Lines(LogLevel.Error);
        SceneManagerEx.isViewButton = false;
        var covered = new List<string>();
        SceneManagerEx.LoadScene("B", () => covered.Add("B"));
        // After 0.2 seconds the half-second fade is still going, so the first load is surely
        // unfinished when the second is asked for.
        run.Seconds(0.2f);
        SceneManagerEx.LoadScene(SceneName.Title, () => covered.Add("Title"));

        SecondsUntilHidden(run);
        Assert.Equal(["LoadScene Failed Title"], errors);
        // The refused load's callback is never run, so a caller cannot count on it after a
        // refusal.
        Assert.Equal(["B"], covered);
        Assert.Equal("B", run.Scene.Name);
        Assert.False(SceneManagerEx.IsLoading);
    }

    [Fact]
    public void An_unknown_scene_is_refused_without_leaving_the_loader_busy()
    {
        using var run = ScreensFixture.Run();
        var errors = run.Lines(LogLevel.Error);
        SceneManagerEx.LoadScene("Nowhere");
        // A few frames are given so that a screen or a busy flag raised late would show up too.
        run.Step(5);
        Assert.False(SceneManagerEx.IsLoading);
        Assert.False(Shown);
        Assert.Single(errors, line => line.StartsWith("LoadScene Failed Nowhere", StringComparison.Ordinal));

        // A real load through the same loader proves that the refusal left it usable, beyond what
        // the flag says.
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("B");
        SecondsUntilHidden(run);
        Assert.Equal("B", run.Scene.Name);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_quick_load_keeps_the_screen_up_for_the_minimum_time_and_both_fades(float loadTime)
    {
        using var run = ScreensFixture.Run();
        SceneManagerEx.LoadTime = loadTime;
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("B");

        // With a LoadTime of 0.5 the result must lie between 1.5 and 1.65 seconds, and with 2
        // between 3 and 3.15.
        var seconds = SecondsUntilHidden(run);
        // Half a second in, the minimum time, half a second out, and a few frames of hand-over.
        Assert.InRange(seconds, 0.5f + loadTime + 0.5f, 0.5f + loadTime + 0.5f + 0.15f);
        Assert.Equal("B", run.Scene.Name);
    }

    [Fact]
    public void A_slow_load_ends_when_its_scene_is_in_with_the_bar_never_ahead_of_the_build()
    {
        using var run = ScreensFixture.Run();
        // The minimum is set shorter than the build, so it is the build that decides when the load
        // ends.
        SceneManagerEx.LoadTime = 0.5f;
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("Slow");
        // This passes the half-second fade, so the load has begun and async is set when the loop
        // reads it.
        run.Seconds(0.6f);
        var bar = Screen.slider!;
        var highest = 0f;
        while (run.Scene.Name != "Slow")
        {
            var load = SceneManagerEx.async!;
            // The bar may lead the real progress by up to 0.1: at a progress of 0.5 it may show
            // 0.6. The tiny extra allows for float rounding.
            Assert.True(bar.Value <= load.Progress + 0.1f + 1e-4f, $"bar {bar.Value} ahead of {load.Progress}");
            highest = Math.Max(highest, bar.Value);
            run.Step();
        }
        // The check in the loop would also pass for a bar stuck at 0, so this one demands that it
        // really rose along with the build.
        Assert.InRange(highest, 0.8f, 1f);
        run.Step(2);
        Assert.Equal(1f, bar.Value);
        Assert.False(SceneManagerEx.IsLoading);
        // It took the build's own time, well past the minimum, and then goes at once.
        Assert.True(SecondsUntilHidden(run) < 0.7f);
    }

    [Fact]
    public void Loading_again_while_the_screen_is_already_up_skips_the_second_fade()
    {
        using var run = ScreensFixture.Run();
        // Puts the screen up before the load. The callback must then run inside LoadScene itself,
        // as there is no fade to wait for, and no frame is stepped before the check.
        SceneManagerBase.FadeOutInit();
        var covered = false;
        SceneManagerEx.LoadScene("B", () => covered = true);
        Assert.True(covered);
        Assert.Equal(1f, Screen.Alpha);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void The_console_screen_says_ready_and_waits_for_its_selected_continue_button(string device)
    {
        using var run = ScreensFixture.Run();
        var shownAfter = false;
        // isViewButton is left as it is, since this test needs the button. Six seconds on, the
        // scene has loaded but the screen still waits for a press.
        SceneManagerEx.LoadScene("B");
        run.Seconds(6f);
        // Set after the wait because it belongs to the new scene's controller, which does not
        // exist when the load begins.
        SceneManagerEx.GetScene()!.fadeInComplete = () => shownAfter = true;

        Assert.True(Shown);
        Assert.Equal("ロード完了！", InJapanese(FadeOutScreen.CompleteKey));
        Assert.Equal(Localizer.Localize(FadeOutScreen.CompleteKey), Screen.text!.Content);
        Assert.Equal(Screen.text.Content, Screen.text2!.Content);
        Assert.Same(Screen.buton, run.App.Ui.Selected);
        Assert.False(Screen.slider!.GameObject.ActiveSelf);
        Assert.False(shownAfter);

        // The scene under the screen must not take the continuing press as its own (Enter throws a bomb in play).
        var play = run.Spawn(new GameObject("Play")).AddComponent<PressWatcher>();
        // The discard is there so that a switch expression can be used for its effects. The mouse
        // finds the button by name, while Enter and the pad depend on its being selected.
        _ = device switch
        {
            "mouse" => run.Click("ContinueButton"),
            "keys" => run.Press(Key.Enter),
            _ => run.PadPress(PadButton.South),
        };
        SecondsUntilHidden(run, limit: 1f);
        Assert.True(shownAfter);
        Assert.Equal(0, play.Presses);
    }

    /// <summary>
    /// Stands for play code under the loading screen. It adds at most one per frame, even with both
    /// buttons down, and sees only what InputControllManager reports, not raw key state.
    /// </summary>
    sealed class PressWatcher : Component
    {
        public int Presses;

        protected override void OnFrame()
        {
            var input = InputControllManager.Instance.GetInput();
            if (input.GetButton(InputKind.A) || input.GetButton(InputKind.B))
                Presses++;
        }
    }

    [Fact]
    public void Without_the_button_setting_the_button_stays_hidden_and_the_screen_goes_by_itself()
    {
        using var run = ScreensFixture.Run();
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("B");
        run.Seconds(2.6f);
        Assert.False(Screen.buton!.GameObject.ActiveSelf);
        SecondsUntilHidden(run, limit: 1f);
    }

    [Fact]
    public void A_scene_change_that_cuts_the_fade_away_short_leaves_the_next_scene_to_lift_the_screen()
    {
        using var run = ScreensFixture.Run();
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("B");
        // Runs on until the load is done and isFade is off while the screen still shows, which is
        // the moment it fades away. The 600-frame cap prevents a hang, and the assertion below
        // confirms that the loop stopped in that state.
        for (var i = 0; i < 600 && (SceneManagerBase.isFade || SceneManagerEx.IsLoading); i++)
            run.Step();
        Assert.True(Shown && !SceneManagerBase.isFade, "the screen is fading away");

        // This goes straight to the scene system and not through SceneManagerEx, so no new fade
        // begins. Only the fresh scene's controller is left to lift the screen.
        run.App.Scenes.Load("B");
        SecondsUntilHidden(run, limit: 3f);
    }

    [Fact]
    public void A_controller_that_does_not_fade_in_leaves_the_screen_up()
    {
        using var run = ScreensFixture.Run();
        run.App.Scenes.Register("Still", scene => ScreensFixture.Room(scene, "Still", fadeIn: false));
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("Still");
        // With the button off nothing waits for a press, so a screen still up after six seconds is
        // due to the controller alone.
        run.Seconds(6f);
        Assert.Equal("Still", run.Scene.Name);
        Assert.True(Shown);
        Assert.Equal(1f, Screen.Alpha);
    }

    [Fact]
    public void The_loading_text_counts_zero_to_four_dots_and_round_again_every_half_second()
    {
        using var run = ScreensFixture.Run();
        // The load must outlast the sampling, which takes 0.25 + 6 × 0.5 = 3.25 seconds.
        SceneManagerEx.LoadTime = 10f;
        SceneManagerEx.LoadScene("B");
        var word = Localizer.Localize(FadeOutScreen.LoadingKey);
        var seen = new List<int>();
        // Sampled between the refreshes.
        run.Seconds(0.25f);
        for (var step = 0; step < 6; step++)
        {
            var content = Screen.text!.Content;
            Assert.StartsWith(word, content);
            // The text is the word followed by its dots, so the extra length is the number of
            // dots. The sixth sample, at 2.75 seconds, has come round to 0.
            seen.Add(content.Length - word.Length);
            run.Seconds(0.5f);
        }
        Assert.Equal([0, 1, 2, 3, 4, 0], seen);
    }

    static string InJapanese(string key)
    {
        // The language is switched only for this one lookup and then put back, as the text on
        // screen is compared in the run's own language.
        var kept = Localizer.LangKind;
        Localizer.LangKind = 0;
        var text = Localizer.Localize(key);
        Localizer.LangKind = kept;
        return text;
    }

    [Fact]
    public void The_saved_badge_lives_across_loads_and_shows_as_the_indicator_fades()
    {
        using var run = ScreensFixture.Run();
        var view = SaveView.instance!;
        var group = view.GetComponent<CanvasGroup>()!;
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("B");
        run.Seconds(3f);
        // It must be the same object and not an equal one, since group still points at the old
        // reference for the checks below.
        Assert.Same(view, SaveView.instance);

        SaveView.View();
        // The badge is fully visible 1.5 seconds after the call and fully gone at 5.5 seconds.
        run.Seconds(1.5f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Localizer.Localize(SavedIndicator.SavedKey), view.GameObject.GetComponentInChildren<Text>()!.Content);
        run.Seconds(4f);
        Assert.Equal(0f, group.Alpha);
    }
}
