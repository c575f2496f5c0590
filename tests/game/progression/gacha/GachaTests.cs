/*
 * Tests the draw allowance directly on GachaWindow, and the scene by tapping, clicking and
 * pressing through whole draws. Enter sets the edition and a fixed clock before it loads the room,
 * and the tests then reach the running scene through Scene. A draw gives the costume at once and
 * creates a locker in breakRigid; three hits after it lands open it, and the back button clears it
 * for the next draw. Phones count draws in SaveData, while the console takes god stones from
 * PlayerData.
 */
using System.Globalization;
using Zandrovix.Game.BrenquitSave;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Game.Frontend;
using Zandrovix.Tests.Server;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>The gacha scene on the shipped catalogue: the draw allowance, the prices, and draws played by real input.</summary>
public class GachaTests
{
    static readonly DateTime Day = new(2026, 3, 10);

    /// <summary>
    /// Passing a folder lets two runs share saved data, as a restart would. That branch installs
    /// the tables and popups itself and supplies short silent clips for every sound name.
    /// </summary>
    static TestRun Enter(DateTime now, string? folder = null, bool console = false)
    {
        var run = folder is null ? ScreensFixture.Run() : UiDriver.WithFonts(dataFolder: folder);
        if (folder is not null)
        {
            GameData.Install(run.App);
            PopupTemplates.Install(run.App);
            AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        }
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        // The clock is set before the scene loads, so the button text is worked out from the
        // test's time and not the machine's.
        GachaWindow.Instance.Clock = new ManualClock(new DateTimeOffset(now, TimeSpan.Zero));
        GachaRoom.Register(run.App);
        run.App.Scenes.LoadNow(GachaRoom.Name);
        return run.Seconds(1.5f);
    }

    static GachaScene Scene => (GachaScene)SceneManagerEx.GetScene()!;

    static void Tap(TestRun run) => run.Tap(new Vector2(run.App.Screen.Width * 0.7f, run.App.Screen.Height * 0.5f));

    /// <summary>
    /// The count only means something together with its time: once a refill hour has passed since
    /// then, the draws are back.
    /// </summary>
    static void UseDraws(int count, DateTime at)
    {
        SaveData.Instance.GachaCnt = count;
        SaveData.Instance.GachaTime = at;
    }

    /// <summary>
    /// The day splits at 05:00 and 17:00. Three draws used at 09:00 still block at 16:59, with one
    /// minute to wait, and are back at 17:00. Draws used at 18:00 the day before block until 05:00,
    /// so 04:30 shows half an hour. Within one period the used draws are subtracted: one used at
    /// 05:10 leaves 2/3 at 05:30. A count of 4 is treated as spent, not as a negative remainder.
    /// </summary>
    [Theory]
    [InlineData("16:59", 3, "09:00", false, "00:01:00")]
    [InlineData("17:00", 3, "09:00", true, "3/3")]
    [InlineData("04:30", 3, "-1 18:00", false, "00:30:00")]
    [InlineData("05:00", 3, "-1 18:00", true, "3/3")]
    [InlineData("05:30", 1, "05:10", true, "2/3")]
    [InlineData("23:00", 2, "17:00", true, "1/3")]
    [InlineData("12:00", 4, "11:00", false, "05:00:00")]
    public void Draws_come_back_at_five_and_at_seventeen(string now, int used, string last, bool canDraw, string shown)
    {
        using var run = ScreensFixture.Run();
        var window = GachaWindow.Instance;
        window.Clock = new ManualClock(new DateTimeOffset(At(now), TimeSpan.Zero));
        UseDraws(used, At(last));

        Assert.Equal(canDraw, !window.IsSpent);
        Assert.EndsWith(shown, window.ButtonText());
    }

    /// <summary>
    /// "09:00" is that hour on Day. "-1 18:00" drops its first three characters and gives 18:00 on
    /// the day before.
    /// </summary>
    static DateTime At(string text)
    {
        var previous = text.StartsWith("-1 ", StringComparison.Ordinal);
        var time = TimeSpan.ParseExact(previous ? text[3..] : text, @"hh\:mm", CultureInfo.InvariantCulture);
        return Day.AddDays(previous ? -1 : 0) + time;
    }

    [Fact]
    public void A_draw_owns_and_saves_its_costume_at_once_and_three_hits_break_the_locker_to_show_it()
    {
        var folder = TestRun.NewFolder();
        int prize;
        using (var run = Enter(Day.AddHours(10), folder))
        {
            var scene = Scene;
            Assert.Equal(FashionDataManager.Instance.itemDatas.Count, scene.scrollItemPool!.itemCount);
            Assert.EndsWith("3/3", scene.gachaButtonText!.Content);
            // Pooled views that are switched off are filtered out first, because a repeated id
            // would make ToDictionary throw.
            var rows = scene.scrollItemPool.viewItem.OfType<GahcaFashionListView>()
                .Where(v => v.GameObject.ActiveSelf).ToDictionary(v => v.id);
            Assert.Equal(("?????", Localizer.Localize("fashion_body") + " : "),
                (rows[0].nameText!.Content, rows[0].kindText!.Content));
            Assert.Equal(Localizer.Localize("fashion_1007"), rows[6].nameText!.Content);

            run.Click("GachaButton");
            var result = scene.result!;
            prize = result.id;
            // The costume is already owned here, before the locker is touched, so breaking it only
            // reveals the prize.
            Assert.True(result.IsRelease());
            Assert.Equal(1, SaveData.Instance.GachaCnt);
            var locker = scene.breakRigid!;
            Assert.Equal(Localizer.Localize(GachaScene.TapKey), scene.text!.Content);
            // Hits while it falls count once, when it lands.
            Tap(run);
            Tap(run);
            Assert.Equal(-1, locker.hibi);
            run.Seconds(2);
            // The countdown is three minus the hits: 2 after this one, then 1, then blank when the
            // locker breaks.
            Assert.Equal((1, "2"), (locker.hibi, scene.countDownText1!.Content));
            // Landing swaps the locker's single body for its pieces: their colliders are on, and
            // the first crack frees some of them, at most 15.
            Assert.Null(locker.rigid);
            Assert.All(locker.childsC, collider => Assert.True(collider.Enabled));
            var loose = locker.childs.Count(piece => !piece.IsKinematic);
            Assert.InRange(loose, 1, 15);

            Tap(run);
            Assert.Equal("1", scene.countDownText1.Content);
            Tap(run);
            Assert.True(locker.breaked);
            Assert.Equal("", scene.countDownText1.Content);
            run.Seconds(2);
            Assert.All(locker.childs, piece => Assert.False(piece.IsKinematic));
            Assert.Equal(result.GetName(), scene.resultText!.Content);
            // Models hang under a parent chosen by the costume's kind, and only the prize may be
            // there.
            var shown = locker.objParent[result.kind]!.Children;
            Assert.Single(shown);
            Assert.True(scene.backButton!.GameObject.ActiveInHierarchy);

            run.Click("BackButton").Seconds(0.5f);
            Assert.Null(scene.breakRigid);
            Assert.True(locker.GameObject.IsDestroyed);
            Assert.EndsWith("2/3", scene.gachaButtonText.Content);
            // The 4 includes the prize, so a new save starts with three costumes owned.
            Assert.Contains("4 / 30", scene.haveText!.Content);
        }

        // The prize and the draw that paid for it are both still there after a restart.
        using var again = Enter(Day.AddHours(10.5), folder);
        Assert.True(FashionDataManager.Instance.GetItem(prize)!.IsRelease());
        // 10:30 lies in the same refill period as 10:00, so the used draw must still count.
        Assert.Equal(1, SaveData.Instance.GachaCnt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entered_through_the_loading_screen_the_draw_button_keeps_the_selection_and_draws_by_key_or_pad(bool console)
    {
        using var run = FrontFixture.Run(console: console).Enter(nameof(SceneName.GameScene));
        if (!console)
            LogoManager.UsePhoneLoads();
        GachaWindow.Instance.Clock = new ManualClock(new DateTimeOffset(Day.AddHours(10), TimeSpan.Zero));
        // A hundred stones pay for exactly one console draw; the phone case does not need them.
        PlayerData.Instance.SetItem(MissionManager.GodStone, 100);
        GachaRoom.Register(run.App);
        SceneManagerEx.LoadScene(SceneName.Gacha);
        // The console's loading screen waits for its continue button, which takes the selection while it shows.
        if (console)
            run.Seconds(3).PadPress(PadButton.South);
        run.Settle();

        Assert.Equal("GachaButton", run.App.Ui.Selected?.GameObject.Name);
        if (console)
            run.PadPress(PadButton.South);
        else
            run.Press(Key.Enter);
        Assert.NotNull(Scene.breakRigid);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_phone_edition_refuses_a_draw_once_three_are_used(int used)
    {
        using var run = Enter(Day.AddHours(10));
        // 09:00 and the clock's 10:00 share a period, so no refill can hide the refusal. The count
        // must also stay as it was, since a refused draw costs nothing.
        UseDraws(used, Day.AddHours(9));
        run.Click("GachaButton");

        Assert.Null(Scene.breakRigid);
        Assert.Equal(Localizer.Localize("gacha_recovery"), PopupManager.GetActivePopup()!.Body!.Content);
        Assert.Equal(used, SaveData.Instance.GachaCnt);
    }

    [Fact]
    public void When_everything_is_owned_the_draw_says_so_and_the_last_costume_could_still_be_won()
    {
        using var run = Enter(Day.AddHours(10));
        var scene = Scene;
        foreach (var row in scene.fashionNoHaveList.Skip(1))
            row.Release();
        // The scene draws from this list, so it is cut to match the costumes just released. With
        // one entry left the result is certain.
        scene.fashionNoHaveList.RemoveRange(1, scene.fashionNoHaveList.Count - 1);
        var last = scene.fashionNoHaveList[0];

        scene.Gacha();
        Assert.True(last.IsRelease());
        // Removing the locker by hand stands in for breaking it and pressing back, so that the
        // button can be used again.
        scene.breakRigid!.GameObject.Destroy();
        scene.breakRigid = null;
        run.Step();
        // Only one of the three draws has been used, so the refusal comes from owning everything
        // and not from the allowance.
        run.Click("GachaButton");

        Assert.Equal(Localizer.Localize("gacha_all_get"), PopupManager.GetActivePopup()!.Body!.Content);
    }

    [Theory]
    [InlineData(150, 50, true, true)]
    [InlineData(150, 50, true, false)] // at the keyboard the instruction names the click and Enter
    [InlineData(99, 99, false, true)]
    public void The_console_edition_pays_a_hundred_god_stones_a_draw(float stones, float left, bool draws, bool pad)
    {
        using var run = Enter(Day.AddHours(10), console: true);
        run.App.Input.PadConnected = pad;
        PlayerData.Instance.SetItem(MissionManager.GodStone, stones);
        // Seven is past the phone limit of three, which shows that the console ignores the count
        // and looks only at the stones: 150 leaves 50, and 99 is one short and stays untouched.
        SaveData.Instance.GachaCnt = 7;
        Assert.Equal(Localizer.Localize("gacha_run"), Scene.gachaButtonText!.Content);

        run.PadPress(PadButton.South);

        Assert.Equal(left, PlayerData.Instance.GetItem(MissionManager.GodStone));
        Assert.Equal(draws, Scene.breakRigid is not null);
        if (!draws)
        {
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localizer.Localize("god_stone_failed"), "99", 100),
                PopupManager.GetActivePopup()!.Body!.Content);
            return;
        }
        // The instruction names the pad button that cracks the locker, and that button does.
        Assert.Equal(Localizer.Localize(pad ? GachaScene.TapKeyPad : GachaScene.TapKey), Scene.text!.Content);
        // The locker needs time to land, after which one press must register as exactly one hit.
        run.Seconds(2);
        run.PadPress(PadButton.East);
        Assert.Equal(1, Scene.breakRigid!.hibi);
    }

    [Fact]
    public void A_clothes_prize_is_worn_by_a_figure_with_the_first_face_and_the_players_hair_and_hair_stands_alone()
    {
        using var run = Enter(Day.AddHours(10));
        var scene = Scene;
        // Hair ids start at 3001 and model names at zero, so 3004 appears as hair_3.
        PlayerSetting.Hear = 3004;
        foreach (var (id, expectHead) in new[] { (1001, true), (3001, false) })
        {
            var row = FashionDataManager.Instance.GetItem(id)!;
            // A list of one makes the draw certain: first clothes, then hair.
            scene.fashionNoHaveList = [row];
            scene.Gacha();
            var locker = scene.breakRigid!;
            run.Seconds(2);
            for (var i = 0; i < 3; i++)
                Tap(run);
            run.Seconds(1);
            var prize = locker.objParent[row.kind]!.GetChild(0).GameObject;
            var parts = GetAllChildren.GetChildAll(prize);
            var (faces, hair) = (parts.Count(o => o.Name == "face_0"), parts.Count(o => o.Name == "hair_3"));
            // The clothes prize needs a figure with one face and the player's hair. The hair prize
            // must contain neither face_0 nor hair_3, or the player's own look would have leaked
            // into it.
            Assert.Equal(expectHead ? (1, 1) : (0, 0), (faces, hair));
            Assert.Empty(prize.GetComponentsInChildren<Collider>());
            run.Seconds(1).Click("BackButton").Seconds(0.5f);
        }
    }
}
