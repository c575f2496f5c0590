/*
 * Drives the developer menu as a user would, with held keys, presses and clicks on named buttons,
 * and reads the results from the save, the static flags and the scene. Open prepares the run with
 * the menu and its overlay and steps two frames; tests that are not about the opening gesture then
 * switch the menu's body on directly. The cheats go through static state on DebugMenu and through
 * the hooks that the game's own code asks, so both are checked. The last test feeds the mission
 * tracker a small table and lets a component draw the mission panel each frame.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.DevTools;

/// <summary>The developer menu: when it exists, its open gesture, its cheats and flags, and its script guard.</summary>
public class DebugMenuTests
{
    /// <summary>A screen with the menu and the overlay, as a scene of a developer run gets them.</summary>
    static (TestRun Run, DebugMenu Menu) Open(bool debugBuild = true, bool developer = false)
    {
        var run = ScreensFixture.Run();
        // The build flag and the hooks are set before the menu is built, and the scene's own
        // switch before the first frame, so the menu has both when it decides whether to stay.
        DebugMenu.IsDebugBuild = debugBuild;
        DebugMenu.InstallFlags();
        DevToolTemplates.Register(run.App.Templates);
        var menu = run.Spawn(run.App.Templates.Build(DevToolTemplates.Menu)!).GetComponent<DebugMenu>()!;
        menu.isDebugEnable = developer;
        run.Spawn(run.App.Templates.Build(DevToolTemplates.Overlay)!);
        run.Step(2);
        return (run, menu);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void The_tools_stay_only_in_a_debug_build_or_when_the_scene_enables_them(bool debugBuild, bool developer, bool stays)
    {
        var (run, menu) = Open(debugBuild, developer);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the run at the end of the test.
        using var _ = run;
        // Both cheats are switched on by hand, so when the flags and hooks read false below it is
        // because the tools are not enabled, not because nothing was set.
        menu.isNPCDestory = menu.isNonItem = true;
        run.Step();
        Assert.Equal(!stays, menu.GameObject.IsDestroyed);
        // The overlay is a separate object and must share the menu's fate, so every loaded scene
        // is searched for it.
        Assert.Equal(stays, run.App.Scenes.Loaded()
            .SelectMany(s => s.AllObjects())
            .Any(o => o.GetComponent<DebugView>() is not null));
        Assert.Equal(stays, DebugMenu.IsEnable);
        Assert.Equal(stays, DebugMenu.IsNonItem && DebugMenu.IsDestoryNPC);
        Assert.Equal(stays, PlayHooks.Current.IsNonItem!() && PeopleHooks.Current.IsDestoryNPC!());
    }

    [Fact]
    public void Holding_m_opens_the_panel_after_a_second_in_all_and_releasing_does_not_reset_the_timer()
    {
        var (run, menu) = Open();
        using var _ = run;
        Assert.False(menu.IsOpen);
        run.App.Input.SetKey(Key.M, true);
        // The two holds last 0.6 s and 0.5 s, 1.1 s together. If the 2 s between them counted, the
        // panel would be open too early; if letting go reset the timer, the second hold would be
        // too short to open it.
        run.Seconds(0.6f);
        run.App.Input.SetKey(Key.M, false);
        run.Seconds(2);
        Assert.False(menu.IsOpen);
        run.App.Input.SetKey(Key.M, true);
        run.Seconds(0.5f);
        Assert.True(menu.IsOpen);
        run.App.Input.SetKey(Key.M, false);
        Assert.Contains("Highest school level 1", menu.atText!.Content);

        run.Click("CloseButton");
        Assert.False(menu.IsOpen);
        // Closing is what clears the timer, so the next opening needs a full hold again.
        Assert.Equal(0, menu.openTimer);
    }

    [Fact]
    public void The_information_text_is_looked_up_and_an_open_panel_rewrites_it_in_a_new_language()
    {
        var (run, menu) = Open();
        using var _ = run;
        menu.body!.SetActive(true);
        run.Step();
        Assert.StartsWith("Attack of all weapons owned 10", menu.atText!.Content);
        // The panel is open and nothing else changes, so the new text one frame later can only
        // come from the menu noticing the language.
        Localizer.LangKind = 0;
        run.Step();
        Assert.Equal("所持武器の合計攻撃力 10\n最大学校レベル1\n 攻撃力0　防御力0", menu.atText.Content);
        Assert.Equal("ja", menu.atText.Language);
    }

    [Fact]
    public void Opening_the_panel_chooses_its_close_button_so_the_held_key_types_into_no_field()
    {
        var (run, menu) = Open();
        using var _ = run;
        // A choice left on the hidden panel's field, as when the selection fell back to the nearest control.
        menu.addItemNumInput!.Select();
        run.App.Input.SetKey(Key.M, true);
        // Ninety frames outlast the hold, so letters arrive both before and after the panel opens;
        // neither kind may reach the field.
        for (var i = 0; i < 90; i++)
        {
            // The window's key repeat turns the held key into typed letters.
            run.App.Input.Type("m");
            run.Step();
        }
        run.App.Input.SetKey(Key.M, false);

        Assert.True(menu.IsOpen);
        Assert.Same(menu.closeButton, run.App.Ui.Selected);
        // The field's starting value. A single typed letter would have changed it.
        Assert.Equal("100", menu.addItemNumInput.Value);
    }

    [Fact]
    public void Keys_alone_work_the_panel_up_and_down_leave_its_text_fields_and_esc_closes_it()
    {
        var (run, menu) = Open();
        using var _ = run;
        run.App.Input.SetKey(Key.M, true);
        run.Seconds(1.2f);
        run.App.Input.SetKey(Key.M, false);
        Assert.True(menu.IsOpen);

        menu.addItemNumInput!.Select();
        run.Press(Key.Left).Press(Key.Right);
        // Left and Right move the caret and stay in the field; Up leaves it for the row above.
        Assert.Same(menu.addItemNumInput, run.App.Ui.Selected);
        run.Press(Key.Up);
        Assert.IsNotType<TextField>(run.App.Ui.Selected);
        // The other text field is used for Down, so that both directions are tried from a field.
        menu.addItemCodeInput!.Select();
        run.Press(Key.Down);
        Assert.IsNotType<TextField>(run.App.Ui.Selected);
        Assert.Equal("100", menu.addItemNumInput.Value);

        // Escape is pressed with a text field selected, where a field that kept the key to itself
        // would leave the panel open.
        menu.addItemNumInput.Select();
        run.Press(Key.Escape);
        Assert.False(menu.IsOpen);
        Assert.Equal(0, menu.openTimer);
    }

    [Fact]
    public void The_cheats_change_the_save_and_the_flags_as_their_buttons_say()
    {
        var (run, menu) = Open();
        using var _ = run;
        // The list keeps filling as lines are logged, so it is fetched before the first click and
        // compared after the last flag change.
        var errors = run.Lines(LogLevel.Error);
        menu.body!.SetActive(true);
        run.Step();

        // The level is already at its lowest, 1, so one step down changes nothing and the two
        // steps up that follow end at 3, not 2.
        run.Click("SchoolLvDownButton");
        Assert.Equal(1, PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1));
        run.Click("SchoolLvUpButton").Click("SchoolLvUpButton");
        Assert.Equal(3, PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1));
        Assert.Contains("Highest school level 3", menu.atText!.Content);

        run.Click("NoDropButton");
        Assert.True(DebugMenu.IsNonItem);
        run.Click("NpcDestoryButton").Click("NpcDestoryButton");
        Assert.False(DebugMenu.IsDestoryNPC);
        // Each flag button logs its new value at error level: one click on the first gives True,
        // two clicks on the second give True and then False.
        Assert.Equal(["instance == True", "instance == True", "instance == False"], errors);

        menu.addItemCodeInput!.Value = "wood1";
        // Text that is no number adds nothing and does not stop the menu, while 12.5 below is
        // added with its fraction.
        menu.addItemNumInput!.Value = "twelve";
        run.Click("AddItemButton");
        Assert.Equal(0, PlayerData.Instance.GetItem("wood1"));
        menu.addItemNumInput.Value = "12.5";
        run.Click("AddItemButton");
        Assert.Equal(12.5f, PlayerData.Instance.GetItem("wood1"));

        run.Click("AddItemAllEquipButton");
        Assert.True(PlayerData.Instance.GetItem(PlayerData.DefaultWeapon) >= 1);
        // Empties the bag, even of the default weapon, and then leaves one school chair as the
        // equipped weapon, so the player is not left without any.
        run.Click("NonItemButton");
        Assert.Equal(0, PlayerData.Instance.GetItem("wood1"));
        Assert.Equal(0, PlayerData.Instance.GetItem(PlayerData.DefaultWeapon));
        Assert.Equal((1f, "school_chair"), (PlayerData.Instance.GetItem("school_chair"), PlayerData.Instance.EquipWeponID));

        run.Click("SaveStopButton");
        Assert.False(PlayerPrefsEx.isSaveActive);
        run.Click("SaveStopButton");
        Assert.True(PlayerPrefsEx.isSaveActive);
    }

    [Fact]
    public void The_test_button_starts_one_script_however_often_pressed_and_close_lets_the_pass_end()
    {
        var (run, menu) = Open();
        using var _ = run;
        menu.body!.SetActive(true);
        run.Step();
        // Two different buttons are clicked: the guard covers scripts of either kind, so the
        // second click must not add another host.
        run.Click("TestSceneChangeButton").Click("TestButton");
        var hosts = run.App.Scenes.Persistent.Roots.Count(r => r.Name == "AutoTest");
        Assert.Equal(1, hosts);
        Assert.True(DebugMenu.isMove);

        run.Click("CloseButton");
        Assert.False(DebugMenu.isMove);
        // The pass in hand runs to its end (the scenes it waits for do not exist here, so it waits on); a new one may start.
        Assert.True(DebugMenu.StartScript(Idle()));
    }

    /// <summary>
    /// The shortest possible script; only the answer of StartScript matters to the caller.
    /// </summary>
    static IEnumerator Idle()
    {
        yield return null;
    }

    [Fact]
    public void The_routes_button_turns_the_editing_aid_of_every_route_in_the_scene_on_and_off()
    {
        var (run, menu) = Open();
        using var _ = run;
        // Two routes of different lengths, so that a button which reached only the first one would
        // be caught.
        var routes = new[] { RootPointList.Build([new(0, 0, 0), new(2, 0, 0)]), RootPointList.Build([new(0, 0, 3)]) };
        foreach (var route in routes)
            run.Spawn(route.GameObject);
        menu.body!.SetActive(true);
        run.Step();

        run.Click("RouteEditButton");
        Assert.All(routes, r => Assert.True(r.isEdit));
        // The line appears when the route runs its next frame, not at the click.
        run.Step();
        Assert.NotNull(routes[0].GetComponent<LineRenderer>());
        run.Click("RouteEditButton");
        Assert.All(routes, r => Assert.False(r.isEdit));
    }

    /// <summary>Sub missions at the positions the tracker reads, one for each counter the mission panel reports to.</summary>
    const string Missions = """
        name,platform,kind,viewId,id,num,reward,saveKey,idName
        mission_sub_break,0,sub,0,0,10,7,break_key,sub_break
        mission_sub_craft,0,sub,1,1,10,7,craft_key,sub_craft
        mission_sub_item,0,sub,2,2,10,7,item_key,sub_item
        mission_sub_play,0,sub,3,3,10,7,data_play_minute,sub_play_minute
        mission_sub_kind,0,sub,4,4,10,7,data_get_item_kind_num,sub_item_kind
        mission_sub_equip,0,sub,5,5,10,7,data_get_item_equip_kind_num,sub_equip_kind
        mission_sub_video,0,sub,6,6,10,7,data_ads_num,sub_video
        mission_sub_login,0,sub,7,7,10,7,data_login_num,sub_login
        """;

    /// <summary>Binds the mission panel, as a scene would: draws it on every frame while enabled.</summary>
    sealed class MissionPanelBinding : Component
    {
        /// <summary>
        /// The panel stays up only as long as something calls Mission each frame. The null check
        /// lets frames pass when there is no menu.
        /// </summary>
        protected override void OnFrame() => DebugMenu.instance?.Mission();
    }

    [Theory]
    [InlineData(0, new[] { "sub_break", "sub_craft" })] // the break count looks at the crafts again too
    [InlineData(1, new[] { "sub_craft" })]
    [InlineData(2, new[] { "sub_play_minute" })]
    [InlineData(3, new[] { "sub_video" })]
    [InlineData(4, new[] { "sub_login" })]
    public void Each_increase_button_of_the_bound_mission_panel_reports_a_zero_to_its_own_counter(int button, string[] cleared)
    {
        var (run, _) = Open();
        using var __ = run;
        TextAssets.Current.Register(CSVLoader.Folder + MissionDatas.Path, Missions);
        // Every counter already stands at its goal: only a report makes the tracker see it.
        foreach (var key in new[] { "break_key", "craft_key" })
            PlayerPrefsEx.SetFloat(key, 10);
        // The item, item kind and equipment kind counters are left unset, and no case expects
        // their missions to be cleared.
        foreach (var key in new[] { "data_play_minute", "data_ads_num", "data_login_num" })
            PlayerPrefsEx.SetInt(key, 10);
        var binding = run.Spawn(new GameObject("MissionPanelBinding"));
        binding.AddComponent<MissionPanelBinding>();
        run.Step(2);
        Assert.Equal("増加", run.Widget("MissionButton" + button).GetComponentInChildren<Text>()!.Content);

        run.Click("MissionButton" + button);
        // The names are compared in table order, so a report to the wrong counter fails, and so
        // does one that clears a mission too many.
        Assert.Equal(cleared, MissionDataManager.Instance.missionDatas.Where(m => m.IsClear()).Select(m => m.idName));
        // Still 10 after the click: the report added zero and only made the tracker look again.
        Assert.Equal(10f, PlayerPrefsEx.GetFloat("break_key", 0));

        // Without the component nobody asks for the panel any more, and it has to disappear by
        // itself within two frames.
        binding.Destroy();
        run.Step(2);
        Assert.False(DebugMenu.instance!.IsMissionPanelShown);
    }
}
