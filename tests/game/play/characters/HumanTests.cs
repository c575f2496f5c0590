/*
 * Checks how a character's body and equipment are put together: the size of the weapon's box, the
 * collider, the swing, the helmet and a weapon that has no model. Apart from the pure size
 * calculation, each test opens the classroom from PlayFixture and works on the static Player.Data
 * and PlayerData.Instance that it fills. Changes to the body are followed by a few frames before
 * anything is asserted.
 */
using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Game.Play.PlayFixture;

namespace Zandrovix.Tests.Game.Play.Characters;

public class HumanTests
{
    /// <summary>
    /// The player's box grows in x and y only, and not by one fixed factor: 0.2 becomes 0.44 (2.2
    /// times) but 1 becomes 1.5. Everyone else's is halved on all three axes.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 1f, true, 0.44f, 0.44f, 1f)]
    [InlineData(1f, 1f, 1f, true, 1.5f, 1.5f, 1f)]
    [InlineData(1f, 1f, 1f, false, 0.5f, 0.5f, 0.5f)]
    public void A_held_weapon_box_grows_for_the_player_and_halves_for_everyone_else(
        float x, float y, float z, bool player, float ex, float ey, float ez)
    {
        var size = Human.HeldSize(new Vector3(x, y, z), player);
        Assert.Equal(new Vector3(ex, ey, ez), size, new Vector3Near());
    }

    /// <summary>
    /// Inactive weapons count too, so a hidden leftover is noticed; those already destroyed do not.
    /// </summary>
    static int Weapons(Player player) =>
        player.HumanParent!.GetComponentsInChildren<AttackCollider>(includeInactive: true).Count(w => !w.GameObject.IsDestroyed);

    [Fact]
    public void The_player_holds_one_weapon_once_built_and_again_after_a_costume_change()
    {
        using var run = Classroom();
        var player = Player.Data!;
        Assert.Equal(1, Weapons(player));

        player.ChangeChara(null);
        run.Step(10);

        Assert.Equal(1, Weapons(player));
        Assert.Equal(PlayerData.DefaultWeapon, player.weaponName);
    }

    /// <summary>
    /// For 1.5 m the collider's centre is at 0.75 and the camera pivot at 1.425, while the radius
    /// stays 0.3 for both costumes.
    /// </summary>
    [Theory]
    [InlineData(1007, 1.5f)]
    [InlineData(1014, 1.6f)]
    public void The_body_and_the_camera_pivot_stand_as_tall_as_the_costume(int clothes, float metres)
    {
        using var run = Classroom();
        var player = Player.Data!;
        // Set before ChangeChara, which rebuilds the body from the current costume.
        PlayerSetting.Clothes = clothes;

        player.ChangeChara(null);
        run.Step(10);

        Assert.Equal(metres, player.main_collider!.Height, 3);
        Assert.Equal(metres / 2, player.main_collider.Center.Y, 3);
        Assert.Equal(0.3f, player.main_collider.Radius, 3);
        Assert.Equal(0.95f * metres, player.headPos!.LocalPosition.Y, 3);
    }

    /// <summary>
    /// A press after 0.1 s (6 frames) falls inside the first swing and is swallowed; after 0.4 s
    /// (24 frames) the swing is over and a new one starts.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.4f, 2)]
    public void A_second_press_inside_a_swing_is_the_same_swing_and_one_after_it_swings_again(float gap, int swings)
    {
        using var run = Classroom();
        var player = Player.Data!;
        var seen = 0;
        var live = false;
        // Counts the frames where isAttack turns from false to true. live is kept between calls,
        // so a swing that spans both calls is counted once.
        void Watch(float seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                run.Step();
                if (player.isAttack && !live)
                    seen++;
                live = player.isAttack;
            }
        }

        player.Attack();
        Watch(gap);
        player.Attack();
        Watch(1);

        Assert.Equal(swings, seen);
        Assert.False(player.isAttack);
    }

    /// <summary>
    /// The two effects multiply: 1.4 for the range power times 1.5 for the second attack gives 2.1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1f)]
    [InlineData(false, 1, 1.5f)]
    [InlineData(true, 0, 1.4f)]
    [InlineData(true, 1, 2.1f)]
    public void The_range_power_and_the_second_attack_widen_that_swing_only(bool range, int kind, float factor)
    {
        using var run = Classroom();
        var player = Player.Data!;
        if (range)
            PlayerData.Instance.powerTimeDic["item_range_2"] = DateTime.Now.AddHours(1);
        var box = Assert.IsType<BoxCollider>(player.weapon!.Collider);
        var held = player.weaponSize;
        Assert.Equal(held, box.Size);

        player.attackKind = kind;
        player.Attack();
        run.Step();

        Assert.True(player.isAttack);
        Assert.Equal(held * factor, box.Size, new Vector3Near());
        run.Seconds(1);
        Assert.False(player.isAttack);

        // Back to the first attack, to show that the widening does not pile up: after 2.1 the next
        // swing is 1.4 times the held size again, not more.
        player.attackKind = 0;
        player.Attack();
        run.Step();
        Assert.Equal(held * (range ? 1.4f : 1f), box.Size, new Vector3Near());
    }

    [Fact]
    public void The_player_wears_what_the_equipment_screen_equips_and_an_emptied_slot_comes_off()
    {
        using var run = Classroom();
        var player = Player.Data!;
        var data = PlayerData.Instance;
        var bare = player.defense;
        data.AddItem("hard_hat", 1);

        Assert.True(data.Equip("hard_hat"));
        Assert.Equal("hard_hat", player.helmetName);
        Assert.Equal(PlayerData.GetDef(), player.defense);
        Assert.True(player.defense > bare);

        data.Equip(ItemDataManager.ItemData.GetNullItem((int)ItemDataManager.ItemKind.Helmet));
        Assert.Equal("", player.helmetName);
        Assert.Equal(PlayerData.GetDef(), player.defense);
        // Maximum health follows defense, so taking the helmet off lowers it too: a defense of 5
        // would give 1050.
        Assert.Equal(1000 + 10 * player.defense, player.hpMax);
    }

    [Theory]
    [InlineData(0, "エラー", "申し訳ございません。\n[broom]のデータが見つかりませんでした。\n作者までご連絡ください。")]
    [InlineData(1, "Error", "We are sorry.\nThe data for [broom] could not be found.\nPlease contact the makers of the game.")]
    public void A_weapon_without_a_model_says_so_in_the_players_language_and_leaves_the_hand_empty(
        int language, string title, string body)
    {
        using var run = Classroom();
        var player = Player.Data!;
        Localizer.LangKind = language;
        // The template exists but yields null, which stands for a weapon whose model is missing.
        // Equip still returns true; the dialog and the empty hand show up within the next frames.
        run.App.Templates.Register(Human.WeaponFolder + "broom", static () => null!);
        PlayerData.Instance.AddItem("broom", 1);

        Assert.True(player.Equip("broom"));
        run.Step(3);

        var dialog = PopupManager.GetActivePopup()!;
        Assert.Equal(title, dialog.Title!.Content);
        Assert.Equal(body, dialog.Body!.Content);
        Assert.Equal(0, Weapons(player));
        Assert.Null(player.weapon);
    }

    sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore share a hash, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
