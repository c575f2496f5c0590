using Zandrovix.Content;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>
/// The console edition played by the pad alone, in the composed game: every screen that the main menu and the title
/// reach is entered, used and left, and after every press a visible, usable control holds the focus.
/// </summary>
public class PadOnlyTests
{
    const int MaxBacks = 6;

    /// <summary>How long one direction push is given to move the focus, in seconds.</summary>
    const float PushSeconds = 0.1f;

    /// <summary>A player past the tutorial and the guided goals, in <paramref name="scene"/>, pad edition.</summary>
    internal static TestRun Console(string scene)
    {
        var run = UiDriver.WithFonts();
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Composition.Compose(run.App);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        PlayerPrefsEx.SetInt(SaveKey.mapLvMax, 3);
        PlayerPrefsEx.SetInt(LogoManager.TutorialKey, 99);
        PlayerData.Instance.SetItem("wood1", 30);
        run.App.Scenes.LoadNow(scene);
        run.Seconds(2);
        foreach (var goal in new[] { MissionManager.DeskBreak, MissionManager.HammerGoal, MissionManager.GodStoneGoal,
            MissionManager.HammerLvGoal, MissionManager.PowerUpGoal })
            while (MissionDataManager.Instance.Goal(goal) is { } mission && !mission.IsClear())
                mission.Clear();
        return run.Seconds(1);
    }

    /// <summary>One press, time for the screen to answer, and the focus checked.</summary>
    internal static TestRun Pad(TestRun run, PadButton button, float seconds = 0.8f)
    {
        Settle(run.PadPress(button).Seconds(seconds));
        return HasFocus(run, $"after {button}");
    }

    internal static TestRun Settle(TestRun run)
    {
        for (var i = 0; i < 900 && (SceneManagerEx.IsLoading || SceneManagerBase.isFade); i++)
            run.Step();
        return run;
    }

    static TestRun HasFocus(TestRun run, string when)
    {
        var ui = run.App.Ui;
        var selected = ui.Selected;
        Assert.True(selected is { IsUsable: true } && selected.IsNavigable && ui.IsReachable(selected) && ui.ShowFocus,
            $"{when} in {run.App.Scenes.Active.Name} ({PopupManager.GetActivePopup()?.GameObject.Name}) the focus is "
            + (selected is null ? "gone" : $"on {selected.Name}, usable {selected.IsUsable}, shown {ui.ShowFocus}"));
        return run;
    }

    /// <summary>Pushes the direction pad towards <paramref name="name"/> until it holds the focus, checked on the way.</summary>
    internal static TestRun PadTo(TestRun run, string name) => run.PadTo(name, button => Pad(run, button, PushSeconds));

    static string? Top => PopupManager.PopupCount() > 0 ? PopupManager.GetActivePopup()!.GameObject.Name : null;

    /// <summary>Cancel, and again, until no popup is left; the focus holds in between.</summary>
    static TestRun BackOut(TestRun run)
    {
        for (var i = 0; i < MaxBacks && PopupManager.PopupCount() > 0; i++)
        {
            run.PadPress(PadButton.East).Seconds(0.8f);
            if (PopupManager.PopupCount() > 0)
                HasFocus(run, "after East");
        }
        Assert.Null(Top);
        return run;
    }

    [Theory]
    [InlineData("Menu_items", "ItemListPopup", "SellButton", "SalePopup")]
    [InlineData("Menu_craft", "CraftListPopup", "CraftButton", "MiniDialog")]
    [InlineData("Menu_missions", "MissionListPopup", "Tab1", "MissionListPopup")]
    [InlineData("Menu_equip", "EquipPopup", "EquipTab1", "EquipPopup")]
    [InlineData("Menu_fashion", "FashionListPopup", "KindButton1", "FashionListPopup")]
    [InlineData("Menu_god_stones", "GodStonePopup", "GodStoneButton1", "MiniDialog")]
    [InlineData("Menu_power_up", "PowerUpPopup", "PowerUpButton0", null)]
    [InlineData("OptionsButton", "OptionPopup", "Tab2", "OptionPopup")]
    [InlineData("Menu_create_school", "MiniSelectPopup", "CloseButton", "MenuPopup")]
    [InlineData("BackTitleButton", "MiniSelectPopup", "CloseButton", "MenuPopup")]
    public void Each_menu_screen_in_play_is_entered_used_and_left_by_the_pad(string entry, string screen, string control,
        string? then)
    {
        using var run = Console(nameof(SceneName.GameScene));
        Pad(run, PadButton.Start);
        Assert.Equal(nameof(MenuPopup), Top);

        PadTo(run, entry);
        Pad(run, PadButton.South);
        Assert.Equal(screen, Top);
        PadTo(run, control);
        Pad(run, PadButton.South);
        if (then is not null)
            Assert.Equal(then, Top);
        BackOut(run);

        // Back in play, the selection rests on no button of the play screen.
        Assert.False(run.App.Ui.Selected is { IsNavigable: false } && run.App.Ui.ShowFocus);
    }

    [Theory]
    [InlineData("Menu_missions", "Tab0")]
    [InlineData("Menu_fashion", "KindButton0")]
    public void A_screen_gives_its_first_tab_the_focus_from_the_frame_it_opens(string entry, string first)
    {
        using var run = Console(nameof(SceneName.GameScene));
        Pad(run, PadButton.Start);
        PadTo(run, entry);
        run.PadPress(PadButton.South);
        // An early press must find the control the screen settles on, not its close button.
        for (var frame = 0; frame < 10; frame++, run.Step())
            Assert.Equal(first, run.App.Ui.Selected?.Name);
    }

    /// <summary>Chooses each control in turn with the pad; a loading screen that waits is passed with its button.</summary>
    static TestRun Choose(TestRun run, params string[] path)
    {
        foreach (var name in path)
        {
            PadTo(run, name);
            Pad(run, PadButton.South, 2);
            if (run.App.Ui.Selected?.Name == ContinueButton)
                Pad(run, PadButton.South, 2);
        }
        return run;
    }

    const string ContinueButton = "ContinueButton";

    [Theory]
    [InlineData(new[] { "FashionButton", "KindButton1" }, "FashionListPopup", "FashionButton")]
    [InlineData(new[] { "MenuButton", "Menu_missions", "Tab2" }, "MissionListPopup", "MenuButton")]
    public void The_titles_screens_are_used_and_left_by_the_pad_back_to_the_entry_that_opened_them(string[] path,
        string screen, string back)
    {
        using var run = Console(TitleScene.Name);
        Pad(run, PadButton.South, 2);
        Assert.Equal(nameof(TitlePopup), Top);

        Choose(run, path);
        Assert.Equal(screen, Top);
        for (var i = 0; i < MaxBacks && Top != nameof(TitlePopup); i++)
            Pad(run, PadButton.East);

        Assert.Equal((nameof(TitlePopup), back), (Top, run.App.Ui.Selected?.Name));
    }

    [Theory]
    [InlineData(new[] { "SmallRoomButton" }, "SmallRoom", "BackTitleButton")]
    [InlineData(new[] { "ShareButton" }, "ShareTitle", "BackButton")]
    [InlineData(new[] { "FashionButton", "GachaButton" }, "Gacha", "TitleBackButton")]
    public void The_scenes_the_title_reaches_are_entered_and_left_by_the_pad(string[] path, string scene, string leave)
    {
        using var run = Console(TitleScene.Name);
        Pad(run, PadButton.South, 2);

        Choose(run, path);
        Assert.Equal(scene, run.App.Scenes.Active.Name);
        Choose(run, leave);

        Assert.Equal(TitleScene.Name, run.App.Scenes.Active.Name);
    }
}
