/*
 * Wires up to three buttons to two outcomes, revival or the title scene. Both revival routes end
 * in CloseAndRevive: the stone route calls it directly after paying, while the offer route reaches
 * it through the success callback of ShowVideo and then the callback of a message dialog. Giving
 * up acts only in the callback of a confirmation dialog, so none of the handlers closes this popup
 * before its route has succeeded.
 */
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The popup over a frozen scene when the player falls: revive for a reward offer (with five god stones on top),
/// revive for fifteen god stones, or give up and go back to the title. Nothing is lost by dying.
/// </summary>
public sealed class DeadPopup : PopupBase
{
    public const string GodStone = "god_stone";
    public const int RevivalCost = 15;
    public const int RewardStones = 5;
    public const string TitleScene = "Title";

    public Button? adsButton, godStoneButton, closeButton;

    public override void Initialize()
    {
        base.Initialize();
        PopupManager.SetText(Body, Localizer.Localize("game_over_warning"));
        if (ConfigMode.IsSwitch())
            adsButton?.GameObject.SetActive(false);
        if (adsButton is not null)
            adsButton.Clicked += ReviveByOffer;
        if (godStoneButton is not null)
            godStoneButton.Clicked += ReviveByStones;
        if (closeButton is not null)
            closeButton.Clicked += GiveUp;
    }

    public override void EventSelectedGameObject() => godStoneButton?.Select();

    void ReviveByStones()
    {
        var data = PlayerData.Instance;
        // Checked before anything is deducted: 14 stones leave the balance and this popup
        // untouched, while exactly 15 pass and leave 0.
        if (data.GetItem(GodStone) < RevivalCost)
        {
            PopupManager.ShowMiniDialog("min_god_stone");
            return;
        }
        data.AddItem(GodStone, -RevivalCost);
        CloseAndRevive();
    }

    void ReviveByOffer()
    {
        AudioMgr.Instance.PlaySE("ok", 1f);
        var waiting = PopupManager.ShowDialog2("ads_load", "ads_load_stop");
        if (waiting is { Button.Count: > 0 })
            waiting.Button[0].Clicked += () =>
            {
                waiting.Close();
                AdManager.instance?.CancelVideo();
            };
        // The waiting dialog is already showing, so this early exit has to close it, as both video
        // callbacks do.
        if (AdManager.instance is not { } ads)
        {
            waiting?.Close();
            PopupManager.ShowMiniDialog("ads_failed");
            return;
        }
        ads.ShowVideo(() =>
        {
            EventLog.Instance.AdRewardVideo("dead_revival");
            waiting?.Close();
            // Credited before the message appears and not spent by this route: a player with 3
            // stones revives with 8.
            PlayerData.Instance.AddItem(GodStone, RewardStones);
            PlayerHooks.Current.AdsVideoFinish?.Invoke();
            PopupManager.ShowMiniDialog("ads_revival", CloseAndRevive);
        }, () =>
        {
            waiting?.Close();
            PopupManager.ShowMiniDialog("ads_failed");
        });
    }

    void GiveUp() => PopupManager.ShowSelect("lost_check", "lost", () =>
    {
        Close();
        SceneManagerEx.LoadScene(TitleScene);
    }, cancelKey: "close");

    void CloseAndRevive()
    {
        Close();
        // With no current player, only the popup closes.
        Player.Data?.Revival();
    }
}
