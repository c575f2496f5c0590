/*
 * Drives the classroom through raw keys, touches and option toggles and checks what the player
 * would see: desks breaking, texts on the HUD, the walking stick, the camera and the attack label.
 * Each test opens a run with PlayFixture's Classroom, feeds the device input and steps frames so
 * that the game can react. Player.Data and PlayerData.Instance are static and belong to the latest
 * run, which is why the restart test ends its first run before opening the second.
 */
using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Game.Play.PlayFixture;

namespace Zandrovix.Tests.Game.Play.Characters;

/// <summary>The classroom played through the keyboard: walk up to the desks with W, tap J, and things break.</summary>
public class PlayAttackTests
{
    /// <summary>A key down for exactly one frame, the shortest tap the window can report.</summary>
    static void Tap(TestRun run, Key key)
    {
        // The release is only noticed on the next step, so the caller has to run at least one more
        // frame.
        run.App.Devices.Input.SetKey(key, true);
        run.Step(1);
        run.App.Devices.Input.SetKey(key, false);
    }

    static string Where(List<ObjectBase> desks, Player player) =>
        string.Join(" ", desks.Select(d => $"{d.Transform.Position} {d.hp}/{d.hpMax}")) + $" player {player.Transform.Position}";

    [Fact]
    public void Tapping_J_in_front_of_the_desks_swings_through_them_until_one_breaks_and_its_drops_outlast_a_restart()
    {
        // Not a using declaration, because this run has to be closed halfway through the test.
        var run = Classroom();
        var input = run.App.Devices.Input;
        var player = Player.Data!;
        Assert.NotNull(player.weapon);
        // The list is taken before anything breaks and keeps the destroyed desks, so they can
        // still be asked for IsDestroyed and counted at the end.
        var desks = run.Scene.Roots.Select(r => r.GetComponent<ObjectBase>())
            .Where(o => o is { Name: "school_desk" }).Cast<ObjectBase>().ToList();
        var start = player.Transform.Position;
        input.SetKey(Key.W, true);
        run.Seconds(0.35f);
        input.SetKey(Key.W, false);
        run.Step(10);
        Assert.True(player.Transform.Position.Z > start.Z + 1, $"W walked only to {player.Transform.Position}");

        Tap(run, Key.J);
        Assert.True(player.isAttack, "a tap of J starts a swing with the weapon's trigger live");
        // Longer than a swing, so isAttack is false again and the next tap starts a new one.
        run.Seconds(0.6f);
        Assert.False(player.isAttack);
        Assert.True(desks.Any(d => d.GameObject.IsDestroyed || d.hp < d.hpMax), Where(desks, player));

        // Each hit pushes the desk back a little: follow it with W and keep swinging.
        var woodBefore = PlayerData.Instance.GetItem("wood1");
        // Stops at the first broken desk; after eight swings without one the assertion below fails
        // and prints where everything stands.
        for (var swing = 0; swing < 8 && desks.All(d => !d.GameObject.IsDestroyed); swing++)
        {
            input.SetKey(Key.W, true);
            run.Seconds(0.15f);
            input.SetKey(Key.W, false);
            Tap(run, Key.J);
            run.Seconds(0.6f);
        }
        Assert.True(desks.Any(d => d.GameObject.IsDestroyed), Where(desks, player));
        // Gives the drops time to reach the player's items before the wood is read.
        run.Seconds(0.5f);
        var wood = PlayerData.Instance.GetItem("wood1");
        Assert.True(wood > woodBefore, "a broken desk's wood is counted");

        // Quit and start again on the same data folder: the wood is still there, and so is a whole classroom.
        run.App.Quit();
        run.Dispose();
        using var again = Classroom(run.DataFolder);
        Assert.Equal(wood, PlayerData.Instance.GetItem("wood1"));
        // The full count, broken desk included: items are kept across the restart, damage to the
        // room is not.
        Assert.Equal(desks.Count, again.Scene.Roots.Count(r => r.GetComponent<ObjectBase>() is { Name: "school_desk" }));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    [InlineData("th")]
    public void The_play_hud_shows_real_texts_in_every_language(string code)
    {
        using var run = Classroom();
        // The scene is loaded again after the switch, so the HUD is built with the new language.
        Localizer.LangKind = Language.All.First(l => l.Code == code).Index;
        run.App.Scenes.LoadNow(PlaySample.Name);
        run.Step(30);
        var hud = run.Scene.Roots.First(r => r.Name == "PlayHud");
        var texts = hud.GetComponentsInChildren<Text>().Select(t => t.Content).Where(t => t.Length > 0).ToList();
        Assert.Contains(texts, t => t == Localizer.Localize("attack"));
        Assert.DoesNotContain(texts, t => t.Contains(LocalizeDataAsset.NoData));
    }

    [Fact]
    public void The_classroom_knows_its_player_so_the_dozing_pupil_nearby_shows_its_Zs()
    {
        using var run = Classroom();
        Assert.Same(Player.Data!.Transform, PlayHooks.Current.Player?.Invoke());
        // OfType drops the nulls from roots without a Snore child, and Single then demands exactly
        // one.
        var zs = run.Scene.Roots.Select(r => r.Transform.Find("Snore")).OfType<Transform>().Single();
        Assert.True(zs.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_finger_on_the_left_half_draws_the_walking_stick_and_walking_by_keys_draws_none()
    {
        using var run = Classroom();
        var ring = run.Scene.Roots.Select(r => r.Transform.Find("LeftStick")).Single(t => t is not null)!.GameObject;
        var input = run.App.Devices.Input;

        input.SetKey(Key.W, true);
        run.Step(5);
        Assert.True(InputManager.Instance.touchLeftFlg);
        Assert.False(ring.ActiveSelf, "keys hold the stick without a finger on the screen");
        // The key is let go first, so the ring that appears next can only come from the finger.
        input.SetKey(Key.W, false);
        run.Step(2);

        // 0.2 of the width lies in the left half. EndTouch must use the same id, 3, to lift this
        // finger.
        input.BeginTouch(3, new Vector2(run.App.Screen.Width * 0.2f, run.App.Screen.Height * 0.3f));
        run.Step(2);
        Assert.True(ring.ActiveSelf);
        input.EndTouch(3, new Vector2(run.App.Screen.Width * 0.2f, run.App.Screen.Height * 0.3f));
        run.Step(2);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void The_camera_swings_behind_a_walk_on_its_own_until_the_option_is_turned_off()
    {
        using var run = Classroom();
        var player = Player.Data!;
        var input = run.App.Devices.Input;
        // Returns how far the camera's yaw moved while D was held for half a second, whichever way
        // it turned.
        float Swing()
        {
            var before = player.cameraRotate.Y;
            input.SetKey(Key.D, true);
            run.Seconds(0.5f);
            input.SetKey(Key.D, false);
            run.Step(5);
            return MathF.Abs(player.cameraRotate.Y - before);
        }

        Assert.True(Swing() > 10, "a new player has the automatic camera, as the options screen shows");
        CameraSetting.CameraAuto = false;
        Assert.Equal(0f, Swing(), 3);
    }

    [Fact]
    public void Turning_on_continuous_attack_in_the_options_relabels_the_attack_button_at_once()
    {
        using var run = Classroom();
        var label = Player.Data!.attackButtonText!;
        var page = new GameObject("Options");
        var toggle = Ui.Toggle(page, "AttackContinuoToggle", "Keep swinging");
        // The toggle is handed over in the AddComponent callback, so the component has it before
        // the page is spawned.
        page.AddComponent<AttackSetting>(a => a.attackingToggle = toggle);
        run.Spawn(page);
        Assert.Equal(Localizer.Localize("attack"), label.Content);

        // No frame is stepped between this and the assertions: the setting and the label must
        // change within the assignment itself.
        toggle.IsOn = true;

        Assert.True(PlayerSetting.AttackContinuo);
        Assert.Equal(Localizer.Localize("attack_loop2"), label.Content);
    }
}
