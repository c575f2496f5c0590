/*
 * Composes the whole program for a phone or a console, loads one scene by name and looks into the
 * running result by reflection. The Placed table drives the main test: its scene names become the
 * test cases, and its rows say which component types must be present and which of their members
 * must be set. The other tests enter scenes the same way, some with preferences or a clock
 * prepared first, and check edition differences, the gacha locker, the level-up test, toasts and
 * the room panel. Members are named by strings, so renaming one in the game means changing it here
 * too.
 */
using System.Collections;
using System.Reflection;
using Zandrovix.Desktop;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Server;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Scenes;

/// <summary>
/// Each scene as the program composes it, from an empty data folder, holds the components that the game expects in it,
/// with the references they are built with set: a builder that drops an object or leaves a field unset fails here
/// rather than as a control that silently does nothing.
/// </summary>
public class SceneWiringTests
{
    /// <summary>
    /// Combined as bits so that one row can serve both editions: Both is 3, and HasFlag finds Phone
    /// (1) and Console (2) in it. A row marked Console is skipped in a phone run, as 2 does not
    /// contain 1.
    /// </summary>
    [Flags]
    public enum Edition { Phone = 1, Console = 2, Both = Phone | Console }

    /// <summary>(scene, component, the references it must hold once the scene has started, editions).</summary>
    static readonly (string Scene, Type Component, string[] Fields, Edition In)[] Placed =
    [
        (LogoScene.Name, typeof(LogoManager), [], Edition.Both),
        (LogoScene.Name, typeof(SaveConfig), [], Edition.Both),
        // Kept across scene loads from the start scene on.
        (LogoScene.Name, typeof(SaveView), ["canvasGroup"], Edition.Both),
        (LogoScene.Name, typeof(LoadingScreen), [], Edition.Both),
        (LogoScene.Name, typeof(TipsView), ["text"], Edition.Both),
        (LogoScene.Name, typeof(LogView), ["body", "text", "deleteButton", "stopUpdateButton"], Edition.Both),
        (LogoScene.Name, typeof(FadeOutScreen), ["canvasGroup", "text", "text2"], Edition.Both),
        (LogoScene.Name, typeof(DebugMenu),
            ["body", "closeButton", "testButton", "testBreakButton", "testSaveButton", "testSceneChangeButton",
                "addItemButton", "addItemAllButton", "addItemAllEquipButton", "saveStopButton", "schoolLvUpButton",
                "schoolLvDownButton", "NonItemButton", "AdTestButton", "npcDestory", "nonItemButton", "testSceneButton",
                "breakTestObject", "addItemCodeInput", "addItemNumInput", "atText"], Edition.Both),
        // Nothing makes the reward service but the start scene.
        (LogoScene.Name, typeof(AdManager), [], Edition.Both),
        (LogoScene.Name, typeof(RemoteConfig), [], Edition.Both),
        (LogoScene.Name, typeof(LocalPushNotification), [], Edition.Phone),
        (LogoScene.Name, typeof(SelectCursorManager), [], Edition.Console),

        (TitleScene.Name, typeof(TitleManager),
            ["starButton", "startButton", "finishButton", "presentButton", "optionButton", "titleCanvasGroup",
                "touchBlocker"], Edition.Both),
        (TitleScene.Name, typeof(LoadingImage), ["loadingImages"], Edition.Both),
        (TitleScene.Name, typeof(Subliminal), ["canvasGroup"], Edition.Both),
        (TitleScene.Name, typeof(PlatformChange), ["settingList"], Edition.Both),
        (TitleScene.Name, typeof(ResetButton), [], Edition.Both),

        (GameScene.Name, typeof(MainSceneManager), ["NoticeCanvas", "panel"], Edition.Both),
        (GameScene.Name, typeof(Panel), ["manualR1", "manualPlus", "bombImage", "bombChanger"], Edition.Both),
        (GameScene.Name, typeof(RoomInfoData), ["canvasGroup", "text", "button"], Edition.Both),
        (GameScene.Name, typeof(RoomInfo), ["colliderAction"], Edition.Both),
        (GameScene.Name, typeof(StartPoint), ["points"], Edition.Both),
        (GameScene.Name, typeof(ObjectInstance), ["paths", "colliderAction"], Edition.Both),
        (GameScene.Name, typeof(ObjectInstanceManager), [], Edition.Both),
        (GameScene.Name, typeof(StageList), [], Edition.Both),
        (GameScene.Name, typeof(ObjectsManager), [], Edition.Both),
        (GameScene.Name, typeof(HpBarManager), ["bars", "destoryParticle", "speakPops"], Edition.Both),
        (GameScene.Name, typeof(TutorialMain),
            ["missionViewHand", "menuHand", "missionGodStoneHand", "schoolLvHand", "menuHandSwitch", "schoolLvButton",
                "godStoneButton", "schoolLvButtonSwitch", "menuButtonSwitch"], Edition.Both),
        (GameScene.Name, typeof(Lv0ManualText), ["obj", "button", "text"], Edition.Both),
        (GameScene.Name, typeof(ManualView), ["obj"], Edition.Phone),
        (GameScene.Name, typeof(MissionView), ["button", "text", "slider"], Edition.Both),
        (GameScene.Name, typeof(MenuButton), ["button"], Edition.Both),
        (GameScene.Name, typeof(SchoolLvButton), ["button"], Edition.Both),
        (GameScene.Name, typeof(OcclusionRange), ["lens"], Edition.Phone),
        (GameScene.Name, typeof(LightSetting), [], Edition.Both),
        (GameScene.Name, typeof(FPSChecker), [], Edition.Both),
        (GameScene.Name, typeof(InputRegistor), [], Edition.Both),

        (SmallRoomScene.Name, typeof(SmallRoomManager),
            ["objectParent", "backButton", "backButtonSwitch", "mainButton", "backTitleButton", "selectPanel",
                "selectButtonParent", "prefabList", "selectButtons", "panel"], Edition.Both),
        (SmallRoomScene.Name, typeof(Panel), ["manualR1", "manualMinus", "manualPlus", "bombImage", "bombChanger"],
            Edition.Both),
        (SmallRoomScene.Name, typeof(HpBarManager), ["bars", "destoryParticle", "speakPops"], Edition.Both),
        // A new player's first visit: the tutorial runs.
        (SmallRoomScene.Name, typeof(Tutorial),
            ["template", "panel", "selectPanel", "backButton", "godViewButton", "menuButton", "tutorialMove",
                "tutorialMoveCamera", "tutorialAttack", "AttackUI", "presentPanel", "menuPanel", "tutorialMoveProgress",
                "tutorialMoveCameraProgress", "tutorialAttackProgress", "tutorialAttackProgressSwitch", "AttackButton"],
            Edition.Both),

        (ShareTitleScene.Name, typeof(ShareTitleSceneManager),
            ["restartButton", "startButton", "myStageButton", "serverButton", "backButton"], Edition.Both),
        (ShareTitleScene.Name, typeof(BuildList), [], Edition.Both),
        // The stage standing behind the lists is a view of its own, with no editor over it.
        (ShareTitleScene.Name, typeof(ShareStageView), ["parent"], Edition.Both),

        (ShareStageScene.Name, typeof(ShareStage),
            ["shareEditButtons", "_shareCameraMove", "shareStageView", "nowCamera", "titleText", "playPanel", "editPanel",
                "backButtonEdit", "backButtonPlay", "hitCollider", "verticalScreen", "selectObjectText", "_player",
                "lineMgr", "changeButton", "addButton", "addButtonText", "numText", "ReleaseButton", "outSideCollider",
                "outSideWall", "reviewButton", "addItemImage", "lightSetting"], Edition.Both),
        (ShareStageScene.Name, typeof(ShareStage),
            ["scaleChanger", "fingerCursor", "deleteCircle", "controllerViewButton", "panel", "addItemIndexText",
                "addItemPreIndexText", "addItemNextIndexText"], Edition.Console),
        (ShareStageScene.Name, typeof(ShareEditButtons),
            ["shareStage", "selectImage", "hideObjects", "moveHorizontalButton", "moveVerticalButton", "rotateButton",
                "scaleButton", "copyButton", "selectButton", "selectMultiButton", "rotateResetButton", "scaleResetButton",
                "deleteButton", "checkButton", "checkBreakButton"], Edition.Both),
        (ShareStageScene.Name, typeof(ShareCameraMove), ["_camera", "touchUIList"], Edition.Both),
        (ShareStageScene.Name, typeof(ShareSceneManager), ["shareStage", "shareStageView"], Edition.Both),
        (ShareStageScene.Name, typeof(ShareSceneManager), ["panel"], Edition.Console),
        (ShareStageScene.Name, typeof(BuildList), [], Edition.Both),
        (ShareStageScene.Name, typeof(LineMgr), [], Edition.Both),
        (ShareStageScene.Name, typeof(ShareStageView), ["shareStage", "parent"], Edition.Both),
        (ShareStageScene.Name, typeof(ScaleChanger),
            ["rawImages", "shareStage", "_camera", "animator", "resetButton", "okButton", "scaleSliders", "scaleButtons"],
            Edition.Console),
        (ShareStageScene.Name, typeof(FingerCursor), ["_shareStage", "canvas", "parentRect", "fingerRect"], Edition.Console),
        (ShareStageScene.Name, typeof(DeleteCircle), ["bar", "canvasGroup"], Edition.Console),
        (ShareStageScene.Name, typeof(ControllerViewButton), ["buttonTypes"], Edition.Console),

        (GachaRoom.Name, typeof(GachaScene),
            ["resultText", "text", "countDownText1", "countDownText2", "backButton", "titleBackButton", "gachaButton",
                "gachaButtonText", "haveText", "scrollItemPool", "cameraAnim", "fadeScreen", "locker", "fashionList"],
            Edition.Both),

        (IconCaptureScene.Name, typeof(IconCapture), ["objects", "target", "targetCamera", "item"], Edition.Both),

        (TestScene.Name, typeof(SceneTest), [], Edition.Both),
        (TestScene.Name, typeof(TestCheck), ["button"], Edition.Both),
        (TestScene.Name, typeof(RayTest), [], Edition.Both),
        (TestScene.Name, typeof(PrehabNumTest), ["prefab"], Edition.Both),
        (TestScene.Name, typeof(RenderViewCheck), [], Edition.Both),
    ];

    /// <summary>
    /// Turns the table into test cases, two for each distinct scene name: false for the phone, true
    /// for the console. A first row for a new scene is enough to have it loaded in both editions.
    /// Public and static because xUnit reads it through MemberData.
    /// </summary>
    public static TheoryData<string, bool> Scenes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var scene in Placed.Select(p => p.Scene).Distinct())
        {
            data.Add(scene, false);
            data.Add(scene, true);
        }
        return data;
    }

    /// <summary>
    /// Checks the rows of one scene that apply to the edition. A row with an empty member list asks
    /// for the component's presence alone. Several rows may name the same type, as ShareStage has
    /// one row for both editions and another for what the console adds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_holds_its_components_with_their_references_set(string scene, bool console)
    {
        using var run = Enter(scene, console);
        // Persistent objects are searched as well, since components such as SaveView are kept
        // outside the active scene. Destroyed objects are dropped so that a leftover cannot
        // satisfy a row. The list is built once and serves every row.
        var live = run.App.Scenes.Active.AllObjects().Concat(run.App.Scenes.Persistent.AllObjects())
            .Where(o => !o.IsDestroyed).SelectMany(o => o.Components).ToList();
        var edition = console ? Edition.Console : Edition.Phone;

        // Gathers the failures instead of stopping at the first, so one run names everything that
        // is missing from the scene.
        var missing = new List<string>();
        foreach (var (_, type, fields, _) in Placed.Where(p => p.Scene == scene && p.In.HasFlag(edition)))
        {
            // Matches subclasses too, and keeps every instance, because a scene can hold several
            // components of one type and all of them must be wired.
            var found = live.Where(type.IsInstanceOfType).ToList();
            // Without this check a missing component would pass, as the loops below would have
            // nothing to look at.
            if (found.Count == 0)
            {
                missing.Add(type.Name + " is not in the scene");
                continue;
            }
            foreach (var field in fields)
                foreach (var component in found)
                    if (!IsSet(Read(component, field)))
                    {
                        missing.Add($"{type.Name}.{field} on {component.GameObject.Name}");
                        // Leaves the loop over components, not the one over fields: a member is
                        // reported once, for the first component that lacks it, and the next
                        // member is still checked. Two panels both without manualR1 give one
                        // entry.
                        break;
                    }
        }
        Assert.True(missing.Count == 0, string.Join("; ", missing));
    }

    /// <summary>
    /// Phones offer the review, the options and quitting at the title's corner; the console edition none of them. The
    /// present button is never shown.
    /// </summary>
    [Theory]
    [InlineData(false, "ReviewButton OptionButton FinishButton")]
    [InlineData(true, "")]
    public void The_titles_corner_buttons_follow_the_edition_and_the_present_button_stays_hidden(bool console, string shown)
    {
        // The preference has to be written before the title loads, so it goes in through the
        // callback and not after Enter returns.
        using var run = Enter(TitleScene.Name, console, before: () => PlayerPrefsEx.SetInt(LogoManager.TutorialKey, 99));
        var title = FindLive<TitleManager>(run);

        // The order here is the order of names in the expected text. The present button is
        // included so that its name would turn up, and fail the comparison, if it were shown.
        var buttons = new[] { title.starButton!, title.optionButton!, title.finishButton!, title.presentButton! };
        // Looks at the whole chain of parents, so a button that is switched on under a hidden
        // parent counts as hidden.
        Assert.Equal(shown, string.Join(" ", buttons.Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject.Name)));
    }

    /// <summary>
    /// The locker does not come with the scene's own rows in the table: it is looked up after a
    /// draw and its members are checked here by name.
    /// </summary>
    [Fact]
    public void A_draw_drops_a_locker_with_its_pieces_mounts_and_counters_set()
    {
        // Pins the gacha's clock to a fixed moment before the room is loaded, so the outcome does
        // not hang on when the test is run.
        using var run = Enter(GachaRoom.Name, console: false, before: () =>
            GachaWindow.Instance.Clock = new ManualClock(new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero)));
        run.Click("GachaButton");

        var locker = ((GachaScene)SceneManagerEx.GetScene()!).breakRigid;
        Assert.NotNull(locker);
        // Unset yields the names of the empty members, so a failure lists them, while a name that
        // no longer exists throws.
        Assert.Empty(Unset(locker, "anim", "boxCollider", "rigid", "moto", "childs", "childsC", "objParent", "cameraAnim",
            "countDownText1", "countDownText2"));
    }

    /// <summary>
    /// Prepares a pending level-up test through the preferences and enters the small room, which
    /// must then hold a wired MaxLvChallenge in place of the room picker.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pending_level_up_test_takes_the_small_room_with_its_panel_and_room_set(bool console)
    {
        using var run = Enter(SmallRoomScene.Name, console, before: () =>
        {
            // Both keys must be in place before the scene loads, as it is the load that they are
            // meant to steer.
            PlayerPrefsEx.SetInt(LogoManager.TutorialKey, 99);
            PlayerPrefsEx.SetInt(ObjectBase.MaxLvChallengeKey, 1);
        });

        var test = MaxLvChallenge.instance;
        Assert.NotNull(test);
        Assert.Empty(Unset(test, "sceneManager", "objectParent", "roomTemplates", "canvasGroup", "hideObjects",
            "backButtos", "timerText", "breakNumText", "countdownText", "challengeLvText", "timeBar", "itemCountBar",
            "viewObject"));
        // The manager is still in the scene during the test, but its picker must stay closed.
        Assert.False(FindLive<SmallRoomManager>(run).IsPickerShown);
    }

    /// <summary>The school puts the mission toasts on its notice layer, over the HUD; other scenes on the popup layer.</summary>
    [Theory]
    [InlineData(nameof(SceneName.GameScene), true)]
    [InlineData(nameof(SceneName.SmallRoom), false)]
    public void A_mission_toast_stands_on_the_schools_notice_layer_or_else_with_the_popups(string scene, bool school)
    {
        // The scene is loaded by the enum member's name, so those names have to match the ones the
        // scenes are registered under.
        using var run = Enter(scene, console: false);
        NotificationPopup.AddNoti("Broke ten desks");
        run.Step();

        var layer = NotificationPopup.pop!.Transform.Parent!.GameObject;
        // The school's manager is read on its own branch only, so the small room case does not
        // need one to exist.
        Assert.Equal(school ? MainSceneManager.Data!.NoticeCanvas : PopupManager.GetPopupCanvas(), layer);
    }

    /// <summary>
    /// Probes the same screen point twice, first with a room named and then with the rooms removed,
    /// to show that the panel gives up its touches when it fades.
    /// </summary>
    [Fact]
    public void The_room_panel_takes_the_touches_on_it_only_while_it_names_a_room()
    {
        using var run = Enter(GameScene.Name, console: false);
        var rooms = RoomInfoData.Instance;
        // Taken while the panel is showing and kept for the second probe, so both ask about the
        // same spot.
        var centre = rooms.canvasGroup!.GetComponent<UiRect>()!.ScreenRect.Center;
        Assert.NotNull(rooms.Current);
        Assert.True(run.App.Ui.IsOverUi(centre), "a touch on the room's name turns the camera");

        // Iterates over a copy, because removing rooms may change the list, and a list changed
        // during its own foreach throws.
        foreach (var room in rooms.roomInfos.ToArray())
            rooms.RemoveRoomData(room);
        // Gives the panel a frame to notice that no room is left before the point is probed again.
        run.Step();
        Assert.False(run.App.Ui.IsOverUi(centre), "the faded panel still takes touches");
    }

    /// <summary>
    /// Starts the program in one scene and hands the run to the caller, who must dispose it. The
    /// order matters: the edition is set before composing, so that composition can see it; the
    /// callback runs after composing but before the load, so that what it prepares is there when
    /// the scene is built. Half a second then passes for components to start and set their
    /// references. For a phone the mode is left as it stands.
    /// </summary>
    static TestRun Enter(string scene, bool console, Action? before = null)
    {
        var run = new TestRun(text: SkiaTextEngine.Shared);
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Composition.Compose(run.App);
        before?.Invoke();
        run.App.Scenes.LoadNow(scene);
        run.Seconds(0.5f);
        return run;
    }

    /// <summary>
    /// Searches the active scene alone, without the persistent objects, and takes the first match.
    /// First throws if there is none, so callers need no null check.
    /// </summary>
    static T FindLive<T>(TestRun run) where T : Component =>
        run.App.Scenes.Active.AllObjects().Select(o => o.GetComponent<T>()).First(c => c is not null)!;

    /// <summary>
    /// Evaluated lazily: the members are read when the assertion enumerates the result.
    /// </summary>
    static IEnumerable<string> Unset(Component component, params string[] fields) =>
        fields.Where(field => !IsSet(Read(component, field)));

    /// <summary>A field or property of that name; a renamed one fails the test, as an unset one does.</summary>
    static object? Read(Component component, string name)
    {
        // Non-public members are included because many of the wired references are private or
        // internal to the game. Reflection on a subclass does not return private fields declared
        // in its base class, so such a name would count as missing.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        var type = component.GetType();
        // A field is tried first and a property of that name next, so the table need not say which
        // of the two a member is.
        if (type.GetField(name, flags) is { } field)
            return field.GetValue(component);
        if (type.GetProperty(name, flags) is { } property)
            return property.GetValue(component);
        throw new Xunit.Sdk.XunitException($"{type.Name} has no member {name}");
    }

    /// <summary>
    /// Decides what counts as wired. A collection needs at least one entry that is not null: an
    /// array of null and one button is set, while an empty array or one of nulls alone is not.
    /// Anything else that is not null passes, including a boxed false or zero, so listing a plain
    /// number or flag in the table would prove nothing.
    /// </summary>
    static bool IsSet(object? value) => value switch
    {
        null => false,
        string text => text.Length > 0,
        IEnumerable items => items.Cast<object?>().Any(item => item is not null),
        _ => true,
    };
}
