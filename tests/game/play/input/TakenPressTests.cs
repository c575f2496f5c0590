using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Input;

/// <summary>A press that a menu or a popup took does not also act in the play beneath it.</summary>
public class TakenPressTests
{
    /// <summary>Counts the bombs the player throws, by wrapping the throw the bomb maker installs.</summary>
    internal static Func<int> CountThrows()
    {
        var thrown = 0;
        var hooks = PlayerHooks.Current;
        var throwBomb = hooks.ThrowBomb;
        hooks.ThrowBomb = player =>
        {
            thrown++;
            throwBomb?.Invoke(player);
        };
        return () => thrown;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Choosing_a_small_room_with_enter_throws_no_bomb_and_the_next_enter_does(bool console)
    {
        using var run = new TestRun();
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        PlayerPrefsEx.SetInt(Tutorial.Key, Tutorial.Finished);
        run.App.Scenes.Register(nameof(SceneName.GameScene), _ => { });
        SmallRoomScene.Build(run.Scene);
        run.Seconds(1.5f);
        var thrown = CountThrows();
        Assert.Equal("Room0", run.App.Ui.Selected?.Name);

        run.Press(Key.Enter).Seconds(0.5f);
        Assert.False(run.Widget("SelectButtons").ActiveInHierarchy);
        Assert.Equal(0, thrown());
        run.Press(Key.Enter).Seconds(0.5f);
        Assert.Equal((1, false), (thrown(), run.Widget("SelectButtons").ActiveInHierarchy));
    }

    [Theory]
    [InlineData(PadButton.South)]
    [InlineData(PadButton.East)]
    public void Closing_a_dialog_in_play_with_a_face_button_neither_jumps_nor_throws(PadButton button)
    {
        using var run = PlayFixture.Classroom();
        run.App.Input.PadConnected = true;
        var thrown = CountThrows();
        var player = Player.Data!;
        var dialog = PopupManager.ShowDialog("to_school", "to_title")!;
        run.Seconds(1);

        // Held on past the close, as a slow frame or a slow thumb does: play resumes under the held button.
        run.App.Input.SetPadButton(button, true);
        run.Seconds(1);
        run.App.Input.SetPadButton(button, false);
        run.Seconds(0.2f);
        Assert.True(dialog.GameObject.IsDestroyed || !dialog.GameObject.ActiveInHierarchy, "the dialog stayed open");
        Assert.Equal((0, 0), (thrown(), player.jumpCnt));
        run.PadPress(button).Seconds(0.2f);
        Assert.Equal(1, thrown() + player.jumpCnt);
    }
}
