/*
 * Covers the guidance a new player sees: hints for the first open goal, the pointing hand, the
 * fading control hints and the level zero warning. Progress is set up by clearing a prefix of an
 * ordered goal chain or by writing stored values, after which the guide is spawned and frames are
 * run so that it can react. Some tests wire a TutorialMain by hand onto bare objects, while others
 * enter a play room through FrontFixture and add the guide from its templates. The phone and
 * console variants differ in which controls exist and where the hand points.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

public class GuideTests
{
    /// <summary>
    /// The order matters: tests clear the first n entries with Take(n), which makes entry n the
    /// first open goal.
    /// </summary>
    static readonly string[] Chain =
    [
        TutorialMain.DeskBreak, TutorialMain.WoodHammer, TutorialMain.GodStone, TutorialMain.WoodHammerLv,
        TutorialMain.PowerUp, TutorialMain.SchoolLv,
    ];

    /// <summary>
    /// The second value lists, separated by spaces, the objects that must be visible, and the rest
    /// must be hidden. With 5 goals cleared only the school level is left, so the menu closes again
    /// although it was open at 1 to 3. With 6 cleared the hands are gone and the three buttons
    /// stay.
    /// </summary>
    [Theory]
    [InlineData(0, "missionViewHand", false, false)]
    [InlineData(1, "menuHand menuButton", true, false)]
    [InlineData(2, "missionGodStoneHand godStoneButton", true, false)]
    [InlineData(3, "menuHand menuButton godStoneButton", true, false)]
    [InlineData(5, "schoolLvHand schoolLvButton godStoneButton", false, true)]
    [InlineData(6, "menuButton schoolLvButton godStoneButton", true, true)]
    public void The_hints_show_only_what_the_first_open_goal_needs(int cleared, string shown, bool menu, bool schoolLv)
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        foreach (var goal in Chain.Take(cleared))
            MissionDataManager.Instance.Goal(goal)!.Clear();
        var names = new[] { "missionViewHand", "menuHand", "missionGodStoneHand", "schoolLvHand", "schoolLvButton",
            "godStoneButton", "menuButton" };
        // The hands start hidden, as the guide's templates make them; the buttons start shown.
        var objects = names.ToDictionary(n => n, n => run.Spawn(new GameObject(n)));
        foreach (var hand in names.Where(n => n.EndsWith("Hand", StringComparison.Ordinal)))
            objects[hand].SetActive(false);
        // The references are assigned before the object is spawned and stepped, so the guide has
        // its targets when it first runs.
        var guide = new GameObject("Guide").AddComponent<TutorialMain>(g =>
        {
            g.missionViewHand = objects["missionViewHand"];
            g.menuHand = objects["menuHand"];
            g.missionGodStoneHand = objects["missionGodStoneHand"];
            g.schoolLvHand = objects["schoolLvHand"];
            g.schoolLvButton = objects["schoolLvButton"];
            g.godStoneButton = objects["godStoneButton"];
            g.menuButton = objects["menuButton"];
        });
        run.Spawn(guide.GameObject);
        run.Step();

        var expected = shown.Split(' ');
        // Both sides are sorted, so the order of names in the test data does not matter. An extra
        // visible object fails the test just as a missing one does.
        Assert.Equal(expected.Order(), names.Where(n => objects[n].ActiveSelf).Order());
        Assert.Equal((menu, schoolLv), (guide.isActiveMenu, guide.isActiveSchoolLv));
        // Code outside the guide asks this hook whether the menu is open, so it must agree with
        // the guide's own flag.
        Assert.Equal(menu, PlayerHooks.Current.MenuUnlocked!());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_god_stone_goal_is_pointed_at_and_met_from_the_play_screens_count_on_phones(bool console)
    {
        using var run = FrontFixture.Run(console: console);
        // FrontFixture.Run has no call for the shop templates, so they are registered here before
        // the room is entered.
        ShopTemplates.Register(run.App.Templates);
        run.Enter(nameof(SceneName.GameScene));
        // Clearing two chain goals leaves the god stone goal as the first open one. The bomb goal
        // is outside the chain and is cleared separately; the null check lets a goal that is not
        // found be passed over.
        foreach (var goal in Chain.Take(2).Append(MissionManager.BombGoal))
            MissionDataManager.Instance.Goal(goal)?.Clear();
        var player = PlayerRig.Add(run.Scene, Vector3.Zero);
        TutorialTemplates.AddGuide(run.Scene, player);
        run.Seconds(1);

        Assert.True(run.Widget("GodStoneView").ActiveInHierarchy);
        // The console still shows the count, but without a hand and without a Button component, so
        // there is nothing to click and the test ends early for it.
        Assert.Equal(!console, run.Widget("GodStoneHand").ActiveSelf);
        Assert.Equal(!console, run.Widget("GodStoneView").GetComponent<Button>() is not null);
        if (console)
            return;
        run.Click("GodStoneView").Seconds(1);
        Assert.NotNull(FrontFixture.Open<GodStonePopup>());
    }

    /// <summary>
    /// On the pad the hand leads to the menu while a goal needs it; once only the school level is left the menu is held
    /// back and greyed, so the hand moves to the school level's control and shows that shortcut's cap instead.
    /// </summary>
    [Theory]
    [InlineData(1, "MenuButton", "MenuCap")]
    [InlineData(5, "ChallengeButton", "SchoolLvCap")]
    public void The_pads_hand_points_at_the_control_that_leads_on_with_its_keys_cap(int cleared, string target, string cap)
    {
        using var run = FrontFixture.Run(console: true);
        run.Enter(nameof(SceneName.GameScene));
        // One cleared goal leaves the hammer open, which is reached through the menu. Five leave
        // only the school level.
        foreach (var goal in Chain.Take(cleared).Append(MissionManager.BombGoal))
            MissionDataManager.Instance.Goal(goal)?.Clear();
        var player = PlayerRig.Add(run.Scene, Vector3.Zero);
        TutorialTemplates.AddGuide(run.Scene, player);
        run.Seconds(1);

        var hand = run.Widget<PointingHand>("PadHand");
        Assert.True(hand.GameObject.ActiveSelf && hand.hand!.GameObject.ActiveSelf, "the pad's hand shows");
        Assert.Equal(target, hand.target?.GameObject.Name);
        // Comparing the filtered list with a single name also proves that the other cap is hidden.
        Assert.Equal([cap], new[] { "MenuCap", "SchoolLvCap" }.Where(c => hand.Transform.Find(c)!.GameObject.ActiveSelf));
        Assert.False(hand.hand.ScreenRect.Overlaps(hand.target!.ScreenRect));
        Assert.Equal(cleared < 5, run.Widget<Button>("MenuButton").Interactable);
    }

    [Fact]
    public void Past_school_level_one_the_guide_changes_nothing()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        // The stored level alone switches the guide off. No goal is cleared here, and with the
        // guide at work that would hide the menu button and leave both flags false, as in the
        // first hint case.
        PlayerPrefsEx.SetInt("MaxMap", 2);
        var button = run.Spawn(new GameObject("menuButton"));
        var guide = new GameObject("Guide").AddComponent<TutorialMain>(g => g.menuButton = button);
        run.Spawn(guide.GameObject);
        run.Step();
        Assert.True(button.ActiveSelf);
        Assert.True(guide.isActiveMenu && guide.isActiveSchoolLv);
    }

    /// <summary>Where the hand stands from the control it points at (y up, as anchors run), by the control's place.</summary>
    [Theory]
    [InlineData(1f, 1f, 0f, -1f)] // the menu button at the top right: from below
    [InlineData(0.5f, 1f, 0f, -1f)] // the goal line at the top middle: from below, not over its neighbours
    [InlineData(0.5f, 0f, 0f, 1f)] // the bottom middle: from above
    [InlineData(0f, 0.5f, 1f, 0f)] // the left edge's middle: from the right
    [InlineData(1f, 0.5f, -1f, 0f)] // the right edge's middle: from the left
    public void A_hand_stands_off_its_control_towards_the_inside_of_the_screen(float ax, float ay, float dx, float dy)
    {
        using var run = new TestRun();
        var canvas = Ui.Canvas();
        var target = Ui.Button(canvas, "Target", "Go");
        // The zero offset puts the control right at its anchor, so the anchor values alone decide
        // which side has room for the hand.
        target.Rect.Place(new Vector2(ax, ay), new Vector2(300, 90), Vector2.Zero);
        var hand = TutorialTemplates.Hand(canvas, "Hand", "Target").GetComponent<PointingHand>()!;
        run.Step(3);

        var (from, at) = (target.Rect.ScreenRect, hand.hand!.ScreenRect);
        Assert.False(from.Overlaps(at), $"the hand at {at} covers the control at {from}");
        // The vector from the control's centre to the hand's is reduced to length 1, so only the
        // direction is compared. The 0.05 tolerance allows a slight slant but not a different
        // side.
        var way = Vector2.Normalize(at.Center - from.Center);
        Assert.True(Vector2.Distance(way, new Vector2(dx, dy)) < 0.05f, $"the hand stands towards {way}");
    }

    /// <summary>The control hints on a phone: how long a held touch takes to fade them, by the breaks made so far.</summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(10, 0.5f)]
    [InlineData(15, 0.25f)]
    [InlineData(20, 0.25f)]
    [InlineData(21, 0f)]
    public void The_control_hints_fade_under_a_held_touch_sooner_after_some_breaks_and_not_at_all_after_many(
        int breaks, float fadeSeconds)
    {
        using var run = new TestRun();
        // The count is stored before the holder is spawned, because the view already acts on it by
        // the time the spawn returns.
        PlayerPrefsEx.SetInt(ManualView.BreakNumKey, breaks);
        var overlay = run.Spawn(new GameObject("ControlHints"));
        var group = overlay.AddComponent<CanvasGroup>();
        // Starting hidden shows that it is the view that turns the overlay on, and that it leaves
        // it off after 21 breaks.
        overlay.SetActive(false);
        var holder = new GameObject("Hints");
        holder.AddComponent<ManualView>(m => m.obj = group);
        run.Spawn(holder);
        // Zero stands for no hints at all: the view removes itself on spawning, before the test
        // runs a single frame.
        if (fadeSeconds == 0)
        {
            Assert.False(overlay.ActiveSelf);
            Assert.Null(holder.GetComponent<ManualView>());
            return;
        }
        Assert.True(overlay.ActiveSelf);
        // Without a touch the hints do not fade, however long the wait.
        run.Seconds(2);
        Assert.Equal(1f, group.Alpha);

        run.App.Input.SetMouseButton(MouseButton.Left, true);
        // After 80 percent of the time a linear fade has about 0.2 left, and the range allows for
        // frame rounding. The next wait brings the total to 110 percent, safely past the end,
        // where the view removes itself.
        run.Seconds(fadeSeconds * 0.8f);
        Assert.InRange(group.Alpha, 0.1f, 0.3f);
        Assert.NotNull(holder.GetComponent<ManualView>());
        run.Seconds(fadeSeconds * 0.3f);
        Assert.Equal(0f, group.Alpha);
        Assert.Null(holder.GetComponent<ManualView>());
    }

    /// <summary>At the keyboard the walking keys and the camera's drag steer as a touch would, and fade the hints too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_control_hints_fade_while_the_player_walks_with_the_keys_or_drags_the_camera(bool drag)
    {
        using var run = new TestRun();
        var overlay = run.Spawn(new GameObject("ControlHints"));
        var group = overlay.AddComponent<CanvasGroup>();
        var holder = new GameObject("Hints");
        holder.AddComponent<ManualView>(m => m.obj = group);
        run.Spawn(holder);
        // J is not a steering key, so a second of holding it must leave the hints at full
        // strength. It is released before the real input starts.
        run.App.Input.SetKey(Key.J, true);
        run.Seconds(1);
        Assert.Equal(1f, group.Alpha);
        run.App.Input.SetKey(Key.J, false);

        if (drag)
            run.App.Input.SetMouseButton(MouseButton.Right, true);
        else
            run.App.Input.SetKey(Key.W, true);
        // The break count is left unset, and 0.6 seconds outlasts the 0.5 second fade that applies
        // to few breaks.
        run.Seconds(0.6f);
        Assert.Equal(0f, group.Alpha);
        Assert.Null(holder.GetComponent<ManualView>());
    }

    [Fact]
    public void The_level_zero_warning_follows_the_chosen_level_until_the_player_closes_it()
    {
        using var run = UiDriver.WithFonts();
        var canvas = Ui.Canvas();
        var panel = Ui.Element(canvas, "Lv0Warning");
        var text = Ui.Label(panel, "Text", "", 30, Theme.TextColor);
        var close = Ui.IconButton(panel, "Lv0CloseButton", "close", size: 64);
        canvas.AddComponent<Lv0ManualText>(m => (m.obj, m.button, m.text) = (panel, close, text));
        run.Step();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(Localizer.Localize("lv0_warning"), text.Content);

        PlayerPrefsEx.SetInt(ObjectBase.MapLvKey, 0);
        // The warning follows the stored level by itself, with no call from the test, so each
        // change is given 0.6 seconds to show up.
        run.Seconds(0.6f);
        Assert.True(panel.ActiveSelf);
        PlayerPrefsEx.SetInt(ObjectBase.MapLvKey, 2);
        run.Seconds(0.6f);
        Assert.False(panel.ActiveSelf);
        // Level zero is chosen again so that the panel is open and its close button can be
        // clicked.
        PlayerPrefsEx.SetInt(ObjectBase.MapLvKey, 0);
        run.Seconds(0.6f);

        // The level is still 0 during these two seconds, so a warning that kept following it would
        // have come back.
        run.Click("Lv0CloseButton").Seconds(2);
        Assert.False(panel.ActiveSelf);
    }
}
