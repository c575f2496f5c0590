namespace Zandrovix.Game;

/// <summary>
/// One status level of the power-up shop: its name with the level, the value of the next level, its price and a
/// button that buys at the press and, held by finger or by the confirm button of a pad, keeps buying.
/// It sits on the touch layer over its button, so presses reach it before the button itself.
/// </summary>
public sealed class PowerUpButton : Component, IPressTarget
{
    /// <summary>A held button waits this long after the press before it repeats, in seconds.</summary>
    public const float HoldDelay = 0.5f;

    /// <summary>The time between repeated purchases while held, in seconds.</summary>
    public const float RepeatInterval = 0.1f;

    public int kind;
    public PowerUpPopup? powerUpPopup;
    public Text? nameText, costText, numText, buttonText;
    public Button? button;
    public GoldText? goldText;

    public string initName = "";
    public float gold;
    public float cost;
    public bool costUpdate = true;
    public bool isLvMax;
    public Action? callback;
    public bool flg, flgTouch, callbackflg;
    public float timer;
    public MissionDataManager.MissionData? mission;

    protected override void OnCreate() => mission = MissionDataManager.Instance.Goal(MissionManager.PowerUpGoal);

    /// <summary>Shows the level for <paramref name="have_gold"/>; the price is worked out again only after a purchase.</summary>
    public void ViewUpdate(float have_gold)
    {
        if (initName.Length == 0 && nameText is not null)
            initName = nameText.Content;
        gold = have_gold;
        if (costUpdate)
        {
            costUpdate = false;
            callback = null;
            goldText?.GoldUpdate();
            var lv = PowerUpSteps.Level(kind);
            Set(nameText, initName + " Lv" + lv.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set(numText, PowerUpSteps.ValueText(kind, lv));
            cost = PowerUpSteps.Cost(kind, lv);
            isLvMax = lv >= PowerUpSteps.Cap(kind);
            Set(costText, isLvMax ? "" : Localizer.Localize("cost") + ":" + HpBar.NumView(cost));
            callback = () => Purchase(lv);
        }
        Set(buttonText, Localizer.Localize(isLvMax ? "level_map" : gold >= cost ? "powerup" : "gold_lack"));
        if (button is not null)
        {
            var quiet = isLvMax || gold < cost;
            button.Colors = quiet ? Theme.QuietButtonColors : Theme.ButtonColors;
            // The quiet plate is cream, so its words and icon turn dark as a quiet button's are, or they vanish.
            var ink = quiet ? Theme.MutedText : Theme.TextOnAccent;
            if (buttonText is not null)
                buttonText.Color = ink;
            foreach (var icon in button.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
                if (icon.Name == "Icon")
                    icon.Color = ink;
        }
    }

    static void Set(Text? label, string words) => PopupManager.SetText(label, words);

    void Purchase(int lv)
    {
        AudioMgr.Instance.PlaySE("ok", 1f);
        if (lv >= PowerUpSteps.Cap(kind) || gold < cost)
            return;
        PlayerData.Instance.AddItem(DropRule.Gold, -cost);
        PowerUpSteps.SetLevel(kind, lv + 1);
        costUpdate = true;
        powerUpPopup?.ViewUpdate();
    }

    /// <summary>One press: the purchase, and the first press of all clears the shop's goal.</summary>
    public void Invoke()
    {
        callback?.Invoke();
        if (mission is null || mission.IsClear())
            return;
        MissionManager.Instance.MissionClear(mission);
        var shop = powerUpPopup;
        PopupManager.ShowMiniDialog("mission_dialog5", () => shop?.Close());
    }

    public void PointerDown(PointerEvent pointer)
    {
        if (powerUpPopup is { closing: true })
            return;
        button?.PointerDown(pointer);
        Invoke();
        flg = true;
        flgTouch = true;
    }

    public void PointerUp(PointerEvent pointer)
    {
        button?.PointerUp(pointer);
        flg = false;
        flgTouch = false;
    }

    public void PointerClick(PointerEvent pointer) { }

    protected override void OnFrame()
    {
        if (!flgTouch)
            PadDrive();
        if (!flg)
        {
            timer = 0;
            callbackflg = false;
            return;
        }
        timer += Time.DeltaTime;
        if (!callbackflg)
        {
            if (timer > HoldDelay)
            {
                timer -= HoldDelay;
                callbackflg = true;
            }
        }
        else if (timer > RepeatInterval)
        {
            timer -= RepeatInterval;
            Invoke();
        }
    }

    /// <summary>The pad's confirm button (and Enter) press and hold the selected level as a finger would.</summary>
    void PadDrive()
    {
        var selected = button is { IsSelected: true } && powerUpPopup is { closing: false } shop && PopupManager.IsActivePopup(shop);
        var input = App.Input;
        if (selected && (input.WasPressed(PadButton.South) || input.WasPressed(Key.Enter)))
            Invoke();
        else
            flg = selected && (input.IsHeld(PadButton.South) || input.IsHeld(Key.Enter));
    }
}
