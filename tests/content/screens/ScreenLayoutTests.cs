/*
 * Opens the play screen, popups, the stage editor and the title at chosen window sizes and
 * languages, and checks that their boxes do not collide and their texts fit. The tests share one
 * path: Run prepares the app and language, templates or scenes are registered before they are
 * created, time passes so that the screen can settle, and the UI is refreshed before boxes are
 * read. Box turns a widget into its screen rectangle, and Overlap compares two of them with a
 * little slack. Text that had to shrink or does not fit is found through the layout of the Text
 * itself.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Screens;

/// <summary>Screens laid out with the real fonts, in long languages and odd window shapes: no text runs under a button.</summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// Without a size the fixture chooses the window. The language is set here, before a test adds
    /// its own screen, so texts are laid out in it from the start. An unknown language code fails
    /// at once instead of falling back to another language.
    /// </summary>
    static TestRun Run(string language, (int, int)? screen = null)
    {
        var run = ScreensFixture.Run(screen);
        Localizer.LangKind = Language.ByCode(language)!.Index;
        return run;
    }

    /// <summary>
    /// Throws for a node without a UiRect, so a widget that cannot be measured fails the test
    /// rather than passing as clear.
    /// </summary>
    static Rect Box(GameObject node) => node.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// Half a unit of overlap is forgiven on each axis, which absorbs rounding in the layout. If a
    /// ends at 100.4 and b starts at 100, then 100 &lt; 99.9 is false and they count as clear; if a
    /// ends at 101, they overlap as long as they also cross vertically.
    /// </summary>
    static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    /// <summary>
    /// English is tried in a 16:9, a 4:3 and a very wide window; the other languages in the
    /// smallest of these, 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("en", 1440, 1080)]
    [InlineData("en", 2520, 1080)]
    [InlineData("es", 1280, 720)]
    [InlineData("id", 1280, 720)]
    [InlineData("ja", 1280, 720)]
    public void The_play_screen_keeps_the_mission_line_clear_of_the_gold_and_the_menu_and_its_square_buttons_fit(
        string language, int width, int height)
    {
        using var run = Run(language, (width, height));
        PlayerRig.Add(run.Scene, Vector3.Zero);
        run.Step(3);
        run.App.Ui.Refresh();

        var line = Box(run.Widget("MissionView"));
        Assert.False(Overlap(line, Box(run.Widget("MenuButton"))), "the mission line covers the menu button");
        Assert.False(Overlap(line, Box(run.Widget("Gold"))), "the mission line covers the gold");
        foreach (var name in new[] { "JumpButton", "AttackButton", "StrongButton", "ChallengeButton", "MenuButton" })
        {
            // Takes the first Text under the button; Fits comes from its layout, so it covers the
            // translated words in the current language.
            var label = run.Widget(name).GetComponentInChildren<Text>()!;
            Assert.True(label.Layout.Fits, $"{name}'s \"{label.PlainText}\" does not fit");
        }
    }

    /// <summary>
    /// The control hints of the first school visit name the two halves of the screen: they stay off the player's
    /// figure in the middle and off the play screen's controls.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void The_control_hints_keep_off_the_player_and_the_hud(int width, int height)
    {
        using var run = Run("en", (width, height));
        var floor = new GameObject("Floor");
        // The box is one unit high and centred at -0.5, which puts its top at height 0, where the
        // player is placed. Without it nothing here would hold the player up during the second
        // that follows.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(20, 1, 20));
        run.Spawn(floor);
        var player = PlayerRig.Add(run.Scene, Vector3.Zero);
        TutorialTemplates.AddGuide(run.Scene, player);
        run.Seconds(1);
        run.App.Ui.Refresh();

        var lens = Camera.Main!;
        var at = player.Transform.Position;
        // The figure is reduced to two points, one just above the head and one 0.8 above the
        // player's position. Both are projected through the main camera, so the check follows the
        // real framing in each window shape.
        Vector3[] body = [player.headPos!.Position + new Vector3(0, 0.3f, 0), at + new Vector3(0, 0.8f, 0)];
        var figure = body.Select(p => lens.WorldToScreen(p)).ToList();
        foreach (var name in new[] { "MoveHint", "CameraHint" })
        {
            var hint = run.Widget(name);
            // Checked first because a hidden hint could pass the overlap checks without proving
            // anything.
            Assert.True(hint.ActiveInHierarchy, $"{name} is not shown");
            var box = Box(hint);
            Assert.False(figure.Any(p => box.Contains(new Vector2(p.X, p.Y))),
                $"{name} at {box} covers the figure at {string.Join("; ", figure)}");
            foreach (var control in new[] { "MissionView", "MenuButton", "Gold", "JumpButton", "AttackButton", "StrongButton",
                "BombButton", "ChallengeButton" })
                Assert.False(Overlap(box, Box(run.Widget(control))), $"{name} covers {control}");
        }
    }

    /// <summary>The game-pad edition hides the mission line's button; its text must still stand on a plate.</summary>
    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL, true)]
    [InlineData(ConfigAsset.Mode.SWITCH, false)]
    public void The_mission_line_stands_on_a_plate_in_both_editions(ConfigAsset.Mode mode, bool pressable)
    {
        using var run = Run("en");
        // The mode is changed before the player is added and before the first step, so the screen
        // starts up in the edition under test.
        ConfigAsset.Instance.mode = mode;
        PlayerRig.Add(run.Scene, Vector3.Zero);
        run.Step(3);
        run.App.Ui.Refresh();

        var line = run.Widget("MissionView");
        // A plate must be active, carry the name Background and be nearly opaque; a faint image
        // behind the text does not count.
        var plates = line.GetComponentsInChildren<Image>()
            .Where(i => i.GameObject.ActiveInHierarchy && i.GameObject.Name == "Background" && i.Color.A > 0.9f);
        // The plate has to be as wide and as high as the whole line, give or take one unit, so a
        // small image in a corner is not accepted.
        Assert.Contains(plates, p => Box(p.GameObject).Width >= Box(line).Width - 1
            && Box(p.GameObject).Height >= Box(line).Height - 1);
        // The search includes inactive objects because the button is expected to be hidden in one
        // of the two cases; a plain search could return null there.
        Assert.Equal(pressable, line.GetComponentInChildren<Button>(includeInactive: true)!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ko")]
    public void Equipment_and_inventory_rows_keep_their_texts_left_of_their_buttons(string language)
    {
        using var run = Run(language);
        EquipTemplates.EnsureRegistered(run.App.Templates);
        // The items are handed over before either popup is created, so that the lists have rows to
        // measure; the NotEmpty checks below guard against loops that test nothing.
        foreach (var (id, amount) in new[] { ("wood_hammer", 3f), ("umbrella", 1f), ("wood1", 40f), ("glass1", 20f) })
            PlayerData.Instance.SetItem(id, amount);
        Assert.NotNull(PopupManager.Create<EquipPopup>(nameof(EquipPopup)));
        run.Seconds(1);
        run.App.Ui.Refresh();
        var equipRows = Rows<EquipListView>(run);
        Assert.NotEmpty(equipRows);
        foreach (var row in equipRows)
            AssertLeftOf(row.itemButton!, row.itemName!, row.powerName!);
        // The first popup is closed and given a second to go away before the inventory opens.
        PopupManager.GetActivePopup()!.Close();
        run.Seconds(1);

        Assert.NotNull(PopupManager.Create<ItemListPopup>(nameof(ItemListPopup)));
        run.Seconds(1);
        run.App.Ui.Refresh();
        var itemRows = Rows<ItemListView>(run);
        Assert.NotEmpty(itemRows);
        foreach (var row in itemRows)
            AssertLeftOf(row.itemButton!, row.nameText!, row.manualText!);
    }

    /// <summary>
    /// Finds the rows of one view type in the active scene. OfType removes the nulls of objects
    /// without that view, and inactive rows are left out, since they are not on screen.
    /// </summary>
    static List<TView> Rows<TView>(TestRun run) where TView : ScrollItem =>
        [.. run.App.Scenes.Active.AllObjects().Select(o => o.GetComponent<TView>()).OfType<TView>()
            .Where(v => v.GameObject.ActiveInHierarchy)];

    /// <summary>
    /// Compares each text's right edge with the button's left edge, allowing half a unit. With the
    /// button at 400, a text ending at 400.4 passes and one ending at 400.6 fails.
    /// </summary>
    static void AssertLeftOf(Button button, params Text[] texts)
    {
        var edge = Box(button.GameObject).X;
        foreach (var text in texts)
            Assert.True(Box(text.GameObject).XMax <= edge + 0.5f,
                $"\"{text.PlainText}\" reaches {Box(text.GameObject).XMax}, under the button at {edge}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void A_goal_toast_covers_neither_the_mission_line_nor_a_tutorial_card_nor_the_hud_buttons(int width, int height)
    {
        using var run = Run("en", (width, height));
        MissionTemplates.Register(run.App.Templates);
        PlayerRig.Add(run.Scene, Vector3.Zero);
        // The tutorial is attached to a room manager, so a bare one is spawned for it here.
        var manager = run.Spawn(new GameObject("Rooms")).AddComponent<SmallRoomManager>();
        TutorialTemplates.AddTutorial(run.Scene, manager, null);
        run.Step(3);
        NotificationPopup.AddNoti("Smash 20 desks");
        // Lets the toast settle in its place before it is measured.
        run.Seconds(1);
        run.App.Ui.Refresh();

        // Measures the visible Frame inside the popup, not the popup's root object.
        var toast = Box(run.Widget(nameof(NotificationPopup)).Transform.Find("Frame")!.GameObject);
        // The names include several tutorial cards. They are compared by their boxes without
        // asking whether they are showing at this moment, so the toast has to avoid the places of
        // later cards too.
        var covered = new[] { "MissionView", "MenuButton", "Gold", "JumpButton", "AttackButton", "StrongButton", "BombButton",
            "ChallengeButton", "TutorialMove", "TutorialMoveCamera", "TutorialAttack", "AttackUI", "MenuPanel" };
        foreach (var name in covered)
            Assert.False(Overlap(toast, Box(run.Widget(name))), $"the toast covers {name}");
        // A clear usually opens a dialog as well: the toast stays in sight beside it.
        var dialog = PopupManager.ShowMiniDialog("mission_dialog1")!;
        run.Seconds(1);
        run.App.Ui.Refresh();
        // Uses the toast's box measured before the dialog opened, against the dialog's frame
        // rather than its root.
        Assert.False(Overlap(toast, Box(dialog.FrameImage!.GameObject)), "the dialog covers the toast");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void The_saved_badge_keeps_clear_of_the_buttons_of_the_widest_popups(int width, int height)
    {
        using var run = Run("ja", (width, height));
        FrontScreens.Register(run.App);
        CraftTemplates.EnsureRegistered(run.App.Templates);
        EquipTemplates.EnsureRegistered(run.App.Templates);
        // Spawned once and kept through the loop, so the same badge is measured against all three
        // popups.
        run.Spawn(run.App.Templates.Build(ResourceData.SaveViewPath)!);
        foreach (var popup in new[] { nameof(MenuPopup), nameof(CraftListPopup), nameof(EquipPopup) })
        {
            // Created through the common base type, which lets one loop handle three different
            // popups; NotNull catches a name that was not registered.
            var made = PopupManager.Create<PopupBase>(popup);
            Assert.NotNull(made);
            run.Seconds(1);
            run.App.Ui.Refresh();
            // Read again for each popup, after the refresh, so that a badge that moves is measured
            // where it is now.
            var badge = Box(run.Widget("SavedBadge"));
            // Buttons are searched inside the new popup alone, and hidden ones are skipped because
            // they cannot be covered on screen.
            foreach (var button in made.GameObject.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy))
                Assert.False(Overlap(badge, Box(button.GameObject)),
                    $"the saved badge covers {popup}'s {button.GameObject.Name}");
            made.Close();
            run.Seconds(1);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void The_saved_badge_keeps_clear_of_the_stage_editors_corner(int width, int height)
    {
        using var run = Run("en", (width, height));
        ShareStageScene.Register(run.App);
        run.App.Scenes.LoadNow(ShareStageScene.Name);
        // Spawned after the load, when the editor's scene is already the active one.
        run.Spawn(run.App.Templates.Build(ResourceData.SaveViewPath)!);
        run.Step(3);
        run.App.Ui.Refresh();
        var badge = Box(run.Widget("SavedBadge"));
        foreach (var name in new[] { "AddItemIndexText", "AddButton", "ChangeButton" })
            Assert.False(Overlap(badge, Box(run.Widget(name))), $"the saved badge covers {name}");
    }

    /// <summary>
    /// The middle case, 1024 by 768, is a 4:3 window smaller than the one used for the play screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_saved_badge_keeps_clear_of_the_titles_version(int width, int height)
    {
        using var run = Run("en", (width, height));
        TitleScene.Register(run.App);
        run.App.Scenes.LoadNow(TitleScene.Name);
        run.Spawn(run.App.Templates.Build(ResourceData.SaveViewPath)!);
        run.Step(3);
        run.App.Ui.Refresh();
        Assert.False(Overlap(Box(run.Widget("SavedBadge")), Box(run.Widget("Version"))), "the saved badge covers the version");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("th")]
    public void The_power_up_rows_end_above_the_hint_and_the_strength_line(string language)
    {
        using var run = Run(language);
        // Registration has to come before Create, which looks the popup up by name.
        ShopTemplates.Register(run.App.Templates);
        Assert.NotNull(PopupManager.Create<PowerUpPopup>(nameof(PowerUpPopup)));
        run.Seconds(1);
        run.App.Ui.Refresh();
        var hint = Box(run.Widget("HoldHint"));
        // Rows are named by index from 0 to Kinds - 1, so a new kind of power-up is covered
        // without changing the test.
        for (var kind = 0; kind < PowerUpSteps.Kinds; kind++)
        {
            var row = Box(run.Widget("PowerUpRow" + kind));
            Assert.False(Overlap(row, hint), $"row {kind} runs under the hint");
            Assert.False(Overlap(row, Box(run.Widget("AtText"))), $"row {kind} runs under the strength line");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("id")]
    public void The_display_options_name_their_sliders_at_the_size_of_the_other_pages(string language)
    {
        using var run = Run(language);
        FrontScreens.Register(run.App);
        Assert.NotNull(PopupManager.Create<OptionPopup>(nameof(OptionPopup)));
        run.Seconds(1);
        // Opens the page behind the third tab and waits half a second for the switch; the labels
        // are read after the refresh that follows.
        run.Click("Tab2").Seconds(0.5f);
        run.App.Ui.Refresh();
        var page = run.Widget("DisplayPage").GetComponentsInChildren<Text>();
        // Searches the display page alone, and First throws if the label is missing.
        Text Label(string name) => page.First(t => t.GameObject.Name == name);
        // The resolution's short name keeps its full size; the view distance's must not be shrunk below it.
        var full = Label("ScaleLabel").Layout.Size;
        var distance = Label("DistanceLabel");
        // Fits alone would not be enough, since a text can fit by being shrunk. With a full size
        // of 24, a distance label at 23.5 passes and one at 23.4 fails.
        Assert.True(distance.Layout.Fits && distance.Layout.Size >= full - 0.5f,
            $"\"{distance.PlainText}\" is shrunk to {distance.Layout.Size}, beside {full}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("th")]
    public void The_stage_list_sorts_keep_one_size_clear_of_the_title_and_the_close_button(string language)
    {
        using var run = Run(language);
        ShareTitleTemplates.EnsureRegistered(run.App.Templates);
        Assert.NotNull(PopupManager.Create<ShareStageListPopup>(nameof(ShareStageListPopup)));
        run.Seconds(1);
        run.App.Ui.Refresh();
        var labels = Enumerable.Range(0, 3).Select(i => run.Widget("SortButton" + i).GetComponentInChildren<Text>()!).ToList();
        Assert.All(labels, l => Assert.True(l.Layout.Fits, $"\"{l.PlainText}\" does not fit"));
        // The distinct sizes must come down to one value: if a single long word is shrunk, there
        // are two sizes and the check fails.
        Assert.Single(labels.Select(l => l.Layout.Size).Distinct());
        foreach (var i in Enumerable.Range(0, 3))
        {
            // The button's whole box is compared here, not just its label, so the clickable area
            // stays clear as well.
            var sort = Box(run.Widget("SortButton" + i));
            Assert.False(Overlap(sort, Box(run.Widget("CloseButton"))), $"sort {i} covers the close button");
            Assert.False(Overlap(sort, Box(run.Widget("StageList"))), $"sort {i} covers the list");
        }
    }

    [Fact]
    public void The_saved_badge_shows_its_tick_beside_the_word_not_over_it()
    {
        using var run = Run("ko");
        run.Spawn(run.App.Templates.Build(ResourceData.SaveViewPath)!);
        run.Step();
        run.App.Ui.Refresh();
        var badge = run.Widget("SavedBadge").Transform;
        var tick = Box(badge.Find("Tick")!.GameObject);
        var word = Box(badge.Find("Label")!.GameObject);
        // Compares the horizontal edges without slack: the tick may touch the word's box but not
        // enter it.
        Assert.True(tick.XMax <= word.X, $"the tick ends at {tick.XMax}, the word starts at {word.X}");
    }
}
