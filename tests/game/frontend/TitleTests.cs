/*
 * Plays the title scene from its first frame to the scenes its menu leads to. Title seeds a
 * returning player's save and enters the scene, PressStart opens the menu, and the tests then read
 * popups, selection, logged events and stored preferences. Popups, reminders and preferences are
 * reached through statics, so a run must exist before they are touched. Tests that need another
 * save pass it through the before callback, which runs ahead of the scene's start.
 */
using Zandrovix.Content;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>The title screen and its menu, played by clicks and the pad.</summary>
public class TitleTests
{
    /// <summary>
    /// The before callback runs after the default seeds and before the scene is entered, so it can
    /// override them or hook something that the title does while starting. The caller owns the
    /// returned run and disposes it.
    /// </summary>
    static TestRun Title(int maxMap = 3, bool console = false, Action? before = null)
    {
        var run = FrontFixture.Run(console: console);
        PlayerPrefsEx.SetInt(SaveKey.mapLvMax, maxMap);
        PlayerPrefsEx.SetInt(LogoManager.TutorialKey, 99);
        before?.Invoke();
        return run.Enter(TitleScene.Name);
    }

    /// <summary>
    /// Looked up on each use, so it follows the scene in play; it is only valid while the title is
    /// loaded.
    /// </summary>
    static TitleManager Manager => FrontFixture.Find<TitleManager>()!;

    /// <summary>Start pressed: the notice list (empty without a server) closes itself and the title menu opens.</summary>
    static TestRun PressStart(TestRun run) => run.Click("StartButton").Seconds(2);

    [Fact]
    public void The_title_releases_unused_assets_as_it_starts_and_again_as_its_menu_opens()
    {
        var releases = 0;
        // Hooked through before because the first release happens during entry; registered after
        // Title returned, the counter would miss it and read 0 below.
        using var run = Title(before: () => Assets.Of(App.Current).OnRelease(() =>
        {
            releases++;
            return 0;
        }));
        Assert.Equal(1, releases);
        PressStart(run);
        Assert.NotNull(FrontFixture.Open<TitlePopup>());
        Assert.Equal(2, releases);
    }

    [Fact]
    public void Start_loads_once_opens_the_menu_and_closing_it_brings_the_title_back()
    {
        using var run = Title();
        Assert.Contains("title_scene", run.Events());
        PressStart(run);
        var menu = FrontFixture.Open<TitlePopup>();
        Assert.NotNull(menu);
        Assert.True(Manager.isRoad);
        Assert.Null(FrontFixture.Open<NoticePopup>());
        // One popup in total shows that the notice list is really gone and not waiting beneath the
        // menu.
        Assert.Equal(1, PopupManager.PopupCount());
        Assert.Equal(4, ReminderStore.Current.Pending.Count);

        // The how-to pages are reached from here.
        run.Click("HowToButton").Seconds(1);
        var howTo = FrontFixture.Open<ManualViewPopup>();
        Assert.NotNull(howTo);
        howTo.Close();
        run.Seconds(1);
        Assert.Null(FrontFixture.Open<ManualViewPopup>());

        // Closing the menu has to undo what start did: the blocker goes, the title's groups return
        // to full alpha and the start button is selected again, ready for a second press.
        run.Click("CloseButton").Seconds(1);

        Assert.Null(FrontFixture.Open<TitlePopup>());
        Assert.False(Manager.touchBlocker!.ActiveSelf);
        Assert.All(Manager.titleCanvasGroup, group => Assert.Equal(1f, group.Alpha));
        Assert.True(run.Widget<Button>("StartButton").IsSelected);

        // A second start cancels the reminders again but does not ask for them anew in this title.
        PressStart(run);
        Assert.NotNull(FrontFixture.Open<TitlePopup>());
        Assert.Empty(ReminderStore.Current.Pending);
    }

    /// <summary>
    /// The limit is exclusive: 21 minutes opens the prompt and 20 does not. In the last row 60
    /// minutes would be enough, but the stored no-view flag wins.
    /// </summary>
    [Theory]
    [InlineData(21, 0, true)]
    [InlineData(20, 0, false)]
    [InlineData(60, 30, false)]
    public void The_review_prompt_opens_at_the_title_after_twenty_minutes_of_play(int played, int noView, bool opens)
    {
        using var run = Title(before: () =>
        {
            PlayerPrefsEx.SetInt(SaveKey.dataPlayMinute, played);
            // The flag is stored as 0 or 1, so the row's 30 only means "set".
            PlayerPrefsEx.SetInt(ReviewPrompt.NoViewKey, noView == 0 ? 0 : 1);
        });
        Assert.Equal(opens, FrontFixture.Open<ReviewPopup>() is not null);
        // The minutes played are recorded only when the prompt opens; otherwise the key still
        // reads as 0.
        Assert.Equal(opens ? played : 0, PlayerPrefsEx.GetInt(ReviewPrompt.ReviewTimeKey, 0));
    }

    [Fact]
    public void Closing_the_review_prompt_leaves_enter_to_start_and_not_to_the_star_beside_its_close_button()
    {
        using var run = Title(before: () => PlayerPrefsEx.SetInt(SaveKey.dataPlayMinute, 21));
        run.Seconds(2);
        var review = FrontFixture.Open<ReviewPopup>()!;
        run.Click(review.CloseButton!.GameObject.Name).Seconds(1);
        Assert.Null(FrontFixture.Open<ReviewPopup>());

        // Enter acts on the selected control, so the menu opening below proves that the selection
        // went back to the start button.
        run.Press(Key.Enter).Seconds(2);

        Assert.Null(FrontFixture.Open<ReviewPopup>());
        Assert.NotNull(FrontFixture.Open<TitlePopup>());
    }

    [Fact]
    public void The_small_room_starts_with_no_level_test_pending_and_marks_the_start()
    {
        using var run = Title();
        PressStart(run);
        // Seeded after the menu is open, so the -1 read later can only come from choosing the
        // small room; the 0 defaults there rule out a missing key too.
        PlayerPrefsEx.SetInt(SaveKey.maxLvChallenge, 4);

        run.Click("SmallRoomButton").Settle();

        Assert.Equal("SmallRoom", run.SceneNow());
        Assert.Equal((-1, 1), (PlayerPrefsEx.GetInt(SaveKey.maxLvChallenge, 0), PlayerPrefsEx.GetInt("tutorial_end", 0)));
    }

    [Fact]
    public void The_gacha_entered_from_the_title_closes_the_title_menu_without_bringing_the_title_back()
    {
        using var run = Title();
        // The destination must be registered before the button is clicked; a plain room is enough,
        // as only its name is checked.
        run.App.Scenes.Register(nameof(SceneName.Gacha), scene => ScreensFixture.Room(scene, nameof(SceneName.Gacha)));
        WardrobeTemplates.EnsureRegistered(run.App.Templates);
        PressStart(run);
        var menu = FrontFixture.Open<TitlePopup>()!;
        run.Click("FashionButton").Seconds(1);

        // A single frame, so that the menu is caught while it closes and the title is still there
        // to inspect. After an ordinary close the groups would go back to alpha 1; here they must
        // stay at 0.
        run.Click("GachaButton").Step();

        Assert.True(menu.closing);
        Assert.True(Manager.touchBlocker!.ActiveSelf);
        Assert.All(Manager.titleCanvasGroup, group => Assert.Equal(0f, group.Alpha));
        run.Settle();
        Assert.Equal(nameof(SceneName.Gacha), run.SceneNow());
    }

    [Fact]
    public void A_new_player_sees_only_play_and_the_wardrobe_and_the_pad_shortcuts_wait_for_level_two()
    {
        using var run = Title(maxMap: 1, console: true);
        run.PadPress(PadButton.South).Seconds(2);
        var menu = FrontFixture.Open<TitlePopup>()!;
        // At level 1 the menu has no close button either, so the first start button takes the
        // selection.
        Assert.All(menu.tutorialHides, hidden => Assert.False(hidden.ActiveSelf));
        Assert.Null(menu.CloseButton);
        Assert.True(menu._startButton[0].IsSelected);
        Assert.False(run.Widget<Button>("HowToButton").GameObject.ActiveSelf);

        run.PadPress(PadButton.Start).Seconds(1);
        Assert.Null(FrontFixture.Open<MenuPopup>());

        // Only the preference changes while the menu stays open, so the shortcut must read the
        // level at each press: refused at 1, accepted at 2.
        PlayerPrefsEx.SetInt(SaveKey.mapLvMax, 2);
        run.PadPress(PadButton.Start).Seconds(1);
        Assert.NotNull(FrontFixture.Open<MenuPopup>());
        run.PadPress(PadButton.East).Seconds(1);
        Assert.True(menu._startButton[0].IsSelected);
    }

    [Fact]
    public void The_sun_flickers_over_the_title_now_and_then_never_above_its_faint_alpha_and_under_the_buttons()
    {
        using var run = Title();
        var flicker = FrontFixture.Find<Subliminal>()!;
        var layer = flicker.canvasGroup!;
        // Siblings with a lower index are drawn first, so a smaller index puts the flicker beneath
        // the buttons.
        var controls = FrontFixture.Find<TitleManager>()!.titleCanvasGroup[1];
        Assert.True(flicker.Transform.SiblingIndex < controls.Transform.SiblingIndex);

        var (peak, flashes, wasUp) = (0f, 0, false);
        // 600 frames make the ten seconds named in the failure message.
        for (var i = 0; i < 600; i++)
        {
            run.Step();
            peak = MathF.Max(peak, layer.Alpha);
            var up = layer.Alpha > 0;
            // Counts rising edges, not lit frames: alphas of 0, 0.02, 0.03, 0, 0.01 give two
            // flashes.
            if (up && !wasUp)
                flashes++;
            wasUp = up;
        }
        // Equality checks both sides: the peak must reach the maximum and must not pass it.
        Assert.Equal(flicker.maxAlfa, peak, 0.0001f);
        Assert.True(flashes >= 2, $"{flashes} flashes in ten seconds");
        PressStart(run);
        Assert.NotNull(FrontFixture.Open<TitlePopup>());
    }

    [Fact]
    public void A_first_open_is_logged_as_such_at_the_title()
    {
        // The Title helper is avoided because it stores a level and a tutorial value, which make
        // the player a returning one.
        using var run = FrontFixture.Run();
        run.Enter(TitleScene.Name);
        Assert.Contains("first_open_game", run.Events());
        Assert.DoesNotContain("title_scene", run.Events());
    }
}
