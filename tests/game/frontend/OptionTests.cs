/*
 * Exercises the options popup in a play scene, in the title and with no play controls present. Run
 * builds a small play HUD on top of FrontFixture, so that the layout page has real buttons to
 * move, and Options opens the popup and waits until it can be used. Persistence is tested by
 * disposing one run and starting another on the same data folder. Settings are changed by clicks,
 * drags, keys and pad presses, then read back through the classes that own them.
 */
using Zandrovix.Content;
using Zandrovix.Game.BrenquitSave;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>The options: every page by clicks, what is kept over a restart, the controls' layouts and the wipe.</summary>
public class OptionTests
{
    /// <summary>
    /// The scene name belongs to these tests alone and is registered by Run before it is entered.
    /// </summary>
    const string Play = "PlayScreen";
    /// <summary>
    /// The index in this list sets both the place on the HUD and the order checked later, with
    /// JumpButton first.
    /// </summary>
    static readonly string[] Controls = ["JumpButton", "AttackButton", "StrongButton", "SpareButton"];

    /// <summary>A play screen with the controls the layouts move, as the play HUD names them.</summary>
    static TestRun Run(string? folder = null, bool console = false)
    {
        var run = FrontFixture.Run(folder, console);
        run.App.Scenes.Register(Play, scene =>
        {
            var canvas = Ui.Canvas("PlayHud", scene: scene);
            canvas.AddComponent<InputRegistor>();
            // Buttons sit in a row from the bottom right corner, 150 apart: x is -60, -210, -360
            // and -510, and y is 60. The HUD is added only after they exist.
            for (var i = 0; i < Controls.Length; i++)
                Ui.Button(canvas, Controls[i], Controls[i]).Rect
                    .Place(new Vector2(1, 0), new Vector2(120), new(-60 - 150 * i, 60));
            FrontHud.Add(canvas);
        });
        return run.Enter(Play);
    }

    static OptionPopup Options(TestRun run)
    {
        var popup = PopupManager.Create<OptionPopup>()!;
        run.Seconds(1);
        return popup;
    }

    /// <summary>Turns the mouse wheel over a scroll view; negative steps scroll down the page.</summary>
    static void Wheel(TestRun run, string name, float steps)
    {
        // The wheel acts on what is under the pointer, so the mouse is moved to the middle of the
        // view first.
        run.App.Input.MoveMouse(run.Widget<UiRect>(name).ScreenRect.Center);
        run.App.Input.ScrollWheel(steps);
        run.Seconds(0.5f);
    }

    static UiRect Rect(TestRun run, string name) => run.Widget<UiRect>(name);

    /// <summary>
    /// Counts the confirm sounds played so far. The total only grows, so tests compare it before
    /// and after an action.
    /// </summary>
    static int Clicks(TestRun run) => ((SilentAudio)run.App.Devices.Audio).Played.Count(n => n == AudioKey.ok);

    [Fact]
    public void Every_page_changes_what_it_says_and_all_of_it_is_kept_over_a_restart()
    {
        string folder;
        // The inner block disposes the first run before the second opens the same folder, so what
        // is read later must have come from disk.
        using (var run = Run())
        {
            folder = run.DataFolder;
            Options(run);
            // One click goes from layout 0 to layout 1, and the slider's far end stands for a
            // scale of 1.5.
            run.Click("LayoutButton").Drag("ScaleSlider", to: 1f);
            run.Click("Tab1").Seconds(0.2f);
            var clicks = Clicks(run);
            run.Drag("MusicSlider", to: 0.25f).Drag("EffectsSlider", to: 0.5f);
            // The effects slider lets the player hear the volume chosen.
            Assert.True(Clicks(run) > clicks);
            run.Click("Tab2").Seconds(0.2f);
            // The wheel brings the lower part of the page into view before its buttons are
            // clicked.
            Wheel(run, "Pages", -4);
            run.Click("HpBar1").Click("ShadowButton");
            run.Click("Tab3").Seconds(0.2f).Click("InvertXToggle").Click("AttackContinuoToggle").Click("ViewDamageToggle");
            Assert.Equal(new Vector2(1.5f), Rect(run, "JumpButton").Scale);
            run.Click("CloseButton").Seconds(1);
        }

        using var restarted = Run(folder);
        Assert.Equal((1, 1.5f), (UIManager.LayoutId, UIManager.Scale));
        var jump = Rect(restarted, "JumpButton");
        // The layout's offset is multiplied by the scale, so the button keeps its relative place:
        // (-110, 330) * 1.5 = (-165, 495).
        Assert.Equal((new Vector2(1, 0), new Vector2(-110, 330) * 1.5f, new Vector2(1.5f)),
            (jump.AnchorMin, jump.AnchoredPosition, jump.Scale));
        var audio = AudioMgr.Instance;
        // A drag lands only near the wanted value, so both volumes are rounded to two decimals.
        Assert.Equal((0.25f, 0.5f), (MathF.Round(audio.GetBGMVolume(), 2), MathF.Round(audio.SE_Volume, 2)));
        Assert.Equal((1, true), (HpBarManager.HpBarState, LightSetting.GetFlg()));
        Assert.Equal((true, true, false), (CameraSetting.CameraMoveX, PlayerSetting.AttackContinuo, PlayerSetting.ViewDamage));
    }

    [Fact]
    public void The_layout_switch_goes_back_and_forth_and_the_miniature_follows()
    {
        using var run = Run();
        Options(run);
        var sample = run.Widget<UISample>("TouchInputItem");
        // The position as built is remembered, because switching back must restore it and not some
        // fixed default.
        var built = Rect(run, "JumpButton").AnchoredPosition;

        run.Click("LayoutButton");
        Assert.Equal(new Vector2(-110, 330), Rect(run, "JumpButton").AnchoredPosition);
        Assert.Equal(new Vector2(-110, 330), sample.uis[0].AnchoredPosition);
        run.Click("LayoutButton");

        Assert.Equal((0, built), (UIManager.LayoutId, Rect(run, "JumpButton").AnchoredPosition));
        Assert.Equal(built, sample.uis[0].AnchoredPosition);
        // One stand-in for each of the four controls and the menu button.
        Assert.Equal(5, sample.uis.Length);
    }

    /// <summary>
    /// The divisor is the larger of width / 300 and height / 150, so neither side overflows. For
    /// 2400 by 1080 that is 8 against 7.2, for 1600 by 900 it is 5.33 against 6, and for 1600 by
    /// 1200 it is 5.33 against 8.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 8)]
    [InlineData(1600, 900, 6)]
    [InlineData(1600, 1200, 8)]
    public void The_miniature_fits_the_canvas_in_300_by_150(float w, float h, float ritu) =>
        Assert.Equal(ritu, UISample.Ritu(w, h));

    [Fact]
    public void An_unknown_stored_layout_falls_back_to_the_first()
    {
        using var run = FrontFixture.Run();
        // A stored number with no matching layout must not be used as it stands, so reading it
        // gives 0.
        PlayerPrefsEx.SetInt(UIManager.LayoutKey, 7);
        Assert.Equal(0, UIManager.LayoutId);
    }

    [Fact]
    public void The_console_opens_on_sound_without_touch_controls_or_take_over()
    {
        using var run = Run(console: true);
        var popup = Options(run);
        // Page 0 holds the touch controls, which the console hides, so the popup opens on page 1.
        Assert.Equal(1, popup.optionMenu!.num);
        Assert.False(run.Widget("Tab0").ActiveSelf);
        Assert.False(popup.touchInputItem!.ActiveInHierarchy);
        Assert.False(popup.takeOverItem!.ActiveSelf);
        Assert.True(run.Widget<Button>("Tab1").IsSelected);
        // A page opened from code takes the focus ring with it while the ring is on the tabs.
        popup.optionMenu.ButtonSelect(2);
        Assert.True(run.Widget<Button>("Tab2").IsSelected);
        // Returning to page 1 puts focus on its tab, from where down must lead to that page's
        // first control.
        popup.optionMenu.ButtonSelect(1);
        run.PadPress(PadButton.DpadDown).Seconds(0.2f);
        Assert.Equal(popup.upSelectables[1], run.App.Ui.Selected);
        run.PadPress(PadButton.East).Seconds(1);
        Assert.Null(FrontFixture.Open<OptionPopup>());
    }

    [Fact]
    public void Away_from_play_the_controls_page_has_nothing_to_press_and_the_keys_go_from_its_tab_to_the_bottom_row()
    {
        // No play scene is entered, so there are no controls to lay out and page 0 stays empty.
        using var run = FrontFixture.Run();
        var popup = Options(run);
        popup.optionMenu!.ButtonSelect(0);
        run.Widget<Button>("Tab0").Select();
        run.Step();
        Assert.False(popup.touchInputItem!.ActiveInHierarchy);

        // With nothing selectable on the page, down has to skip it, or focus would be stuck on the
        // tab.
        run.Press(Key.Down);
        Assert.Equal("ShadowButton", run.App.Ui.Selected?.Name);
        // Moving right first shows that up leads back to the open page's tab from the neighbouring
        // bottom button as well.
        run.Press(Key.Right).Press(Key.Up);
        Assert.Equal("Tab0", run.App.Ui.Selected?.Name);
        // A page with controls still leads into them.
        run.Press(Key.Enter).Press(Key.Right).Press(Key.Enter).Press(Key.Down);
        Assert.Equal(popup.upSelectables[1], run.App.Ui.Selected);
    }

    [Fact]
    public void The_low_spec_switch_is_offered_only_where_the_fuller_renderer_runs_and_reloads_in_the_other_mode()
    {
        using (var weak = Run())
        {
            // Support is switched off before the popup opens, so the page is built without the
            // choice.
            FrontLinks.Current.SupportsComputeShaders = false;
            Options(weak).optionMenu!.ButtonSelect(2);
            weak.Seconds(0.2f);
            Assert.False(weak.Widget("LowSpec").ActiveSelf);
        }

        using var run = Run();
        Options(run).optionMenu!.ButtonSelect(2);
        run.Seconds(0.2f);
        var label = run.Widget("LowSpecButton").GetComponentInChildren<Text>()!;
        Assert.Equal(Localizer.Localize("option_non_support_button2"), label.Content);
        // The switch reloads the game, so Settle waits for the load before the stored mode and the
        // scene are checked.
        run.Click("LowSpecButton").Settle();
        Assert.True(PlayerSetting.NonSupportComputeShaders);
        Assert.Equal(TitleScene.Name, run.SceneNow());
    }

    [Fact]
    public void Wiping_in_the_title_leaves_only_the_starter_gear_and_the_next_start_is_a_first_run()
    {
        string folder;
        using (var run = FrontFixture.Run())
        {
            folder = run.DataFolder;
            // Values go into both the preferences and the save manager, because the wipe has to
            // empty the two stores alike.
            PlayerPrefsEx.SetInt(SaveKey.mapLvMax, 4);
            PlayerPrefsEx.SetInt(LogoManager.TutorialKey, 99);
            PlayerData.Instance.SetItem("wood1", 50);
            SaveManager.Instance.SetInt(LightSetting.ShadowKey, 1);
            run.Enter(TitleScene.Name).Click("OptionButton").Seconds(1);
            // The wipe button only asks; DeleteButton confirms, and the title is then loaded
            // again.
            run.Click("Tab4").Seconds(0.2f).Click("WipeButton").Seconds(1).Click("DeleteButton").Settle();

            Assert.Equal(TitleScene.Name, run.SceneNow());
            var player = PlayerData.Instance;
            // Wood is back to 0, while the default armour and the equipped weapon are each held
            // once, so the player is never left without gear.
            Assert.Equal((0f, 1f, 1f),
                (player.GetItem("wood1"), player.GetItem(PlayerData.DefaultArmor), player.GetItem(player.EquipWeponID)));
            Assert.False(PlayerPrefsEx.HasKey(SaveKey.mapLvMax));
            Assert.False(SaveManager.Instance.HasKey(LightSetting.ShadowKey));
        }

        using var next = FrontFixture.Run(folder);
        // With the progress gone, the start scene leads to the small room instead of the title.
        next.Enter(LogoScene.Name).Settle();
        Assert.Equal("SmallRoom", next.SceneNow());
    }
}
