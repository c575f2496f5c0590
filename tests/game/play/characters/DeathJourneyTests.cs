/*
 * Plays out the player's death in the classroom and the ways back from it, along with what can
 * shield the player from a hit. Each test starts with Classroom, which builds a run and fills the
 * static state that the rest reads: Player.Data, PlayerData.Instance and the edition. The popup
 * tests then call StruckDown to die at the teacher's hands, press buttons with Tap or the pad, and
 * compare Body, Stones and the active popup. Revived holds the checks shared by the successful
 * returns.
 */
using Zandrovix.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Characters;

/// <summary>
/// The classroom's teacher struck with J, then chasing the player down; the death popup's every way back, played
/// with the pointer on the phone and with the pad on the console.
/// </summary>
public class DeathJourneyTests
{
    const string Title = DeadPopup.TitleScene;

    /// <summary>
    /// The edition is set before the scene loads, so whatever reads it while the scene is being
    /// built sees the requested one. The caller owns the returned run and must dispose it. Stones
    /// are added last, once the scene has run for thirty frames.
    /// </summary>
    static TestRun Classroom(ConfigAsset.Mode edition, int stones, bool offers = false)
    {
        var run = new TestRun();
        ConfigAsset.Instance.mode = edition;
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        // Any clip name gets 64 zero samples, so no sound file is needed.
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        PlaySample.Register(run.App);
        // The title is an empty scene: giving up only needs a registered name to switch to.
        run.App.Scenes.Register(Title, _ => { });
        run.App.Scenes.LoadNow(PlaySample.Name);
        // Without this component the reward offer fails, which one of the tests relies on.
        if (offers)
            run.Spawn(new GameObject("Rewards")).AddComponent<AdManager>();
        run.Step(30);
        PlayerData.Instance.AddItem(DeadPopup.GodStone, stones);
        return run;
    }

    /// <summary>Strikes the teacher with J from a step away and lets it chase the weakened player until the popup.</summary>
    static (Player Player, NPC Teacher) StruckDown(TestRun run)
    {
        var player = Player.Data!;
        // Roots without an NPC yield null, which the pattern filters out. First throws if the
        // scene has no teacher.
        var teacher = run.Scene.Roots.Select(r => r.GetComponent<NPC>()).First(n => n is { Name: var name }
            && name.Contains("Teacher", StringComparison.OrdinalIgnoreCase))!;
        // Flattened so that the step away and the turn ignore any height difference. The player
        // ends up 0.8 short of the teacher on the side it came from, and Atan2(X, Z) gives the yaw
        // that turns +Z onto this direction: (1, 0, 0) gives 90 degrees.
        var toward = Vector3.Normalize(Flat(teacher.Transform.Position - player.Transform.Position));
        player.Teleport(teacher.Transform.Position - toward * 0.8f);
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toward.X, toward.Z));
        run.Step();
        run.Press(Key.J);
        run.Seconds(0.5f);
        // Both checks come before the wait below, so a missed swing or a teacher that does not
        // fight back fails here and not as a ten-second timeout.
        Assert.True(teacher.hp < teacher.hpMax, $"the swing missed the teacher at {teacher.Transform.Position}");
        Assert.Equal(NPC.State.Attack, teacher.state);

        // Worn down to its last point (healing slowly outpaces one teacher), the player stands its ground until the
        // teacher's next blow.
        for (var i = 0; i < 60 * 10 && !player.isDead; i++)
        {
            // Min rather than a plain assignment: healing is cut back to 1 on each frame, while a
            // blow that already took hp below 1 is left alone.
            player.hp = MathF.Min(player.hp, 1);
            run.Step();
        }
        Assert.True(player.isDead, $"the teacher never landed a blow: {teacher.state} {teacher.Transform.Position}");
        // The popup is looked for a few frames after the death, not in the same one.
        run.Step(5);
        Assert.IsType<DeadPopup>(PopupManager.GetActivePopup());
        return (player, teacher);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Taps a button of the popup on top, through the real hit testing.</summary>
    static void Tap(TestRun run, string name)
    {
        var popup = PopupManager.GetActivePopup() ?? throw new Xunit.Sdk.XunitException("no popup is open");
        run.App.Ui.Refresh();
        var button = popup.GameObject.GetComponentsInChildren<Button>().First(b => b.Name == name);
        Assert.True(button.GameObject.ActiveInHierarchy, $"{name} is hidden");
        var point = button.GetComponent<UiRect>()!.ScreenRect.Center;
        var top = run.App.Ui.TopAt(point);
        var hit = false;
        // The topmost element may be a child of the button, such as its label, so the walk goes up
        // through the parents until it meets the button. If nothing is hit, top is null, the loop
        // does not run and the assertion fails.
        for (var node = top?.Transform; node is not null && !hit; node = node.Parent)
            hit = node == button.Transform;
        Assert.True(hit, $"{name} is covered by {top?.Name}");
        run.App.Input.MoveMouse(point);
        // The button is held for one frame and then released; the twenty frames after that let the
        // click take effect, so callers can assert straight away.
        run.App.Input.SetMouseButton(MouseButton.Left, true);
        run.Step();
        run.App.Input.SetMouseButton(MouseButton.Left, false);
        run.Step(20);
    }

    static float Stones => PlayerData.Instance.GetItem(DeadPopup.GodStone);

    /// <summary>
    /// Null when no popup is open or it has no body, so a wrong state shows up as a failed
    /// comparison and not as an exception.
    /// </summary>
    static string? Body => PopupManager.GetActivePopup()?.Body?.Content;

    /// <summary>
    /// Health is checked twice, a second apart, because the scene keeps running around the revived
    /// player: a blow landing in that second would show.
    /// </summary>
    static void Revived(TestRun run, Player player)
    {
        Assert.False(player.isDead);
        Assert.Equal(player.hpMax, player.hp);
        Assert.True(player.mutekiTime > 10, "a revived player is safe for a while");
        Assert.Null(PopupManager.GetActivePopup());
        run.Seconds(1);
        Assert.Equal(player.hpMax, player.hp);
    }

    /// <summary>
    /// The two revival rows bracket the end of the protection: at 14 s a hit still deals nothing,
    /// at 16 s it lands.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("the last hit", false)]
    [InlineData("a mission toast", false)]
    [InlineData("a revival 14 s ago", false)]
    [InlineData("a revival 16 s ago", true)]
    public void A_hit_on_the_player_lands_unless_something_shields_it(string shield, bool lands)
    {
        using var run = Classroom(ConfigAsset.Mode.NORMAL, 0);
        var player = Player.Data!;
        switch (shield)
        {
            case "the last hit":
                // This first hit has to land, otherwise there would be no last hit to shield the
                // player from the next one a frame later.
                Assert.True(player.Damage(500, null) > 0);
                run.Step();
                break;
            case "a mission toast":
                MissionTemplates.Register(run.App.Templates);
                NotificationPopup.AddNoti("Broke ten desks");
                run.Step();
                Assert.NotNull(NotificationPopup.pop);
                Assert.False(Player.PopStop(), "a passing toast does not hold the player still");
                break;
            case "a revival 14 s ago" or "a revival 16 s ago":
                player.Revival();
                run.Seconds(shield.Contains("14") ? 14 : 16);
                break;
        }
        var before = player.hp;
        var errors = run.App.Log.Errors;

        var dealt = player.Damage(500, null);

        Assert.Equal(lands, dealt > 0);
        // Holds for both outcomes: a shielded hit returns 0 and must leave hp as it was.
        Assert.Equal(before - dealt, player.hp);
        Assert.True(errors == run.App.Log.Errors, "the player has a record of its own: a hit reports nothing missing");
    }

    /// <summary>The console's loading screen waits for its button over a live scene; nobody plays or dies unseen.</summary>
    [Fact]
    public void Behind_the_loading_screen_the_player_neither_walks_nor_is_hurt_until_it_lifts()
    {
        using var run = Classroom(ConfigAsset.Mode.SWITCH, 0);
        var player = Player.Data!;
        // The static fadeImage is assigned before FadeOutInit starts the fade.
        SceneManagerBase.fadeImage = run.Spawn(new GameObject("LoadingScreen")).AddComponent<FadeOutScreen>();
        SceneManagerBase.FadeOutInit();
        var from = player.Transform.Position;
        // W stays down through both halves, so the walk after the screen lifts comes from the
        // lifted screen and not from a new key press.
        run.App.Input.SetKey(Key.W, true);
        run.Seconds(1);
        Assert.True(Vector3.Distance(from, player.Transform.Position) < 0.05f, $"walked to {player.Transform.Position}");
        Assert.Equal(0, player.Damage(5000, null));

        SceneManagerBase.isFade = false;
        SceneManagerBase.fadeImage.Hide();
        run.Seconds(1);
        run.App.Input.SetKey(Key.W, false);
        Assert.True(Vector3.Distance(from, player.Transform.Position) > 1, $"stood at {player.Transform.Position}");
        Assert.True(player.Damage(500, null) > 0);
    }

    /// <summary>
    /// 35 seconds spans the half-minute interval once and stays far below five minutes, hence one
    /// save and none. The zero also shows that adding an item does not write by itself.
    /// </summary>
    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL, true, 1)]
    [InlineData(ConfigAsset.Mode.SWITCH, false, 0)]
    public void The_console_hides_the_jump_button_and_saves_every_five_minutes_instead_of_every_half_minute(
        ConfigAsset.Mode edition, bool jumpShown, int savesIn35Seconds)
    {
        using var run = Classroom(edition, 0);
        var player = Player.Data!;
        Assert.Equal(jumpShown, player.buttons[0]!.GameObject.ActiveSelf);
        // Writes still pending from the setup are finished before the counter is attached, so they
        // are not counted.
        Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(10)));
        var writes = 0;
        PlayerPrefsEx.Store.Saved += () => writes++;
        // Starts the interval from a known point; time already run during the setup would shift
        // the save.
        player.saveTimer = 0;
        PlayerData.Instance.AddItem("gold", 1);

        run.Seconds(35);

        Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(10)));
        run.Step();
        Assert.Equal(savesIn35Seconds, writes);
    }

    [Fact]
    public void Fifteen_god_stones_bring_the_player_back_and_fourteen_only_say_so()
    {
        // Starts at 14 stones. The refused press must spend nothing, so the single stone added
        // later makes exactly 15 and the revival leaves 0.
        using var run = Classroom(ConfigAsset.Mode.NORMAL, stones: DeadPopup.RevivalCost - 1);
        var (player, _) = StruckDown(run);
        Assert.Equal(Localizer.Localize("game_over_warning"), Body);

        Tap(run, "GodStoneButton");
        Assert.Equal(Localizer.Localize("min_god_stone"), Body);
        Tap(run, "CloseButton");
        Assert.IsType<DeadPopup>(PopupManager.GetActivePopup());
        Assert.True(player.isDead);
        Assert.Equal(DeadPopup.RevivalCost - 1, Stones);

        PlayerData.Instance.AddItem(DeadPopup.GodStone, 1);
        Tap(run, "GodStoneButton");
        Assert.Equal(0, Stones);
        Revived(run, player);
    }

    [Fact]
    public void The_reward_offer_adds_five_stones_and_revives_once_its_dialog_is_closed()
    {
        // 2 stones plus the reward make 7, still short of the 15 a revival costs, so the revival
        // here comes from the offer and not from paying.
        using var run = Classroom(ConfigAsset.Mode.NORMAL, stones: 2, offers: true);
        var (player, _) = StruckDown(run);

        Tap(run, "AdsButton");
        Assert.Equal(Localizer.Localize("ads_revival"), Body);
        Assert.Equal(2 + DeadPopup.RewardStones, Stones);
        Assert.True(player.isDead, "the player waits for the dialog to be closed");
        Tap(run, "CloseButton");
        Revived(run, player);
    }

    [Fact]
    public void Without_a_reward_service_the_offer_fails_and_the_popup_stays()
    {
        using var run = Classroom(ConfigAsset.Mode.NORMAL, stones: 0);
        var (player, _) = StruckDown(run);

        Tap(run, "AdsButton");
        Assert.Equal(Localizer.Localize("ads_failed"), Body);
        Tap(run, "CloseButton");
        Assert.IsType<DeadPopup>(PopupManager.GetActivePopup());
        Assert.True(player.isDead);
        Assert.Equal(0, Stones);
    }

    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL)]
    [InlineData(ConfigAsset.Mode.SWITCH)]
    public void Giving_up_asks_first_then_goes_to_the_title_keeping_every_item(ConfigAsset.Mode edition)
    {
        using var run = Classroom(edition, stones: 3);
        PlayerData.Instance.AddItem("wood1", 7);
        StruckDown(run);

        // Close means two things here: on the death popup it opens the question, on the question
        // it goes back to the death popup. Only ChoiceButton on the question gives up.
        Tap(run, "CloseButton");
        Assert.Equal(Localizer.Localize("lost_check"), Body);
        Tap(run, "CloseButton");
        Assert.IsType<DeadPopup>(PopupManager.GetActivePopup());
        Tap(run, "CloseButton");
        Tap(run, "ChoiceButton");
        run.Seconds(3);
        Assert.Equal(Title, run.App.Scenes.Active.Name);
        Assert.Equal((3f, 7f), (Stones, PlayerData.Instance.GetItem("wood1")));
    }

    [Fact]
    public void On_the_console_the_offer_is_hidden_and_the_pad_revives_from_the_focused_stone_button()
    {
        // The reward service is present, so the hidden button is due to the edition. Of the 20
        // stones, 15 are spent and 5 remain.
        using var run = Classroom(ConfigAsset.Mode.SWITCH, stones: 20, offers: true);
        var (player, _) = StruckDown(run);
        var popup = (DeadPopup)PopupManager.GetActivePopup()!;
        Assert.False(popup.adsButton!.GameObject.ActiveInHierarchy);
        // Checked before the press, because South acts on whatever is focused.
        Assert.Equal("GodStoneButton", run.App.Ui.Selected?.Name);

        run.PadPress(PadButton.South);
        run.Step(20);
        Assert.Equal(5, Stones);
        Revived(run, player);
    }
}
