using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The power-up shop: gold buys permanent levels of base attack, attack multiplier, base defence, crafting
/// reduction and drop bonus. The list appears once the popup has opened; the player's strength is worked out again
/// when it closes. Opened from the main menu.
/// </summary>
public sealed class PowerUpPopup : PopupBase
{
    public const string OpenEvent = "powerup_popup";

    public GameObject? scroll;
    public Text? atText;
    public List<PowerUpButton> powerUpButtons = [];

    bool shown;

    public override void Initialize()
    {
        EventLog.Instance.LogEvent(OpenEvent);
        foreach (var button in powerUpButtons)
            button.powerUpPopup = this;
        scroll?.SetActive(false);
        base.Initialize();
    }

    /// <summary>The first level takes the selection when the shop opens.</summary>
    public override void EventSelectedGameObject()
    {
        if (powerUpButtons.Count > 0 && powerUpButtons[0].button is { } first)
            first.Select();
        else
            CloseButton?.Select();
    }

    // Watched here rather than through the open and close actions, which belong to the opener.
    protected override void OnFrame()
    {
        if (shown || !IsOpened)
            return;
        shown = true;
        ViewUpdate();
        scroll?.SetActive(true);
        EventSelectedGameObject();
    }

    protected override void OnDestroy()
    {
        Player.Data?.UpdateStatus();
        AdsNotiPopup.TimeShow(static () => { });
    }

    /// <summary>Every level against the gold owned now, then the attack and defence line.</summary>
    public void ViewUpdate()
    {
        var gold = PlayerData.Instance.GetItem(DropRule.Gold);
        foreach (var button in powerUpButtons)
            button.ViewUpdate(gold);
        TextUpdate();
    }

    public void TextUpdate() => PopupManager.SetText(atText, string.Format(CultureInfo.InvariantCulture, "{0}{2}\u3000{1}{3}",
        Localizer.Localize("attack_power"), Localizer.Localize("defence_power"),
        HpBar.NumView(PlayerData.GetAt()), HpBar.NumView(PlayerData.GetDef())));
}
