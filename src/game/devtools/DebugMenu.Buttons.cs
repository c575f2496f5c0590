using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

public sealed partial class DebugMenu
{
    /// <summary>What a cleared inventory is left holding.</summary>
    const string StartWeapon = "school_chair";

    const string GodStoneId = "god_stone";
    const float GodStoneGift = 200;

    void Wire()
    {
        On(closeButton, Close);
        On(testButton, () => StartScript(MainGameStart2()));
        On(testSceneChangeButton, () => StartScript(MainGameStart3()));
        On(testBreakButton, StartBreakTest);
        On(testSaveButton, () => saveTestOn = true);
        On(addItemButton, AddTypedItem);
        On(addItemAllButton, AddAllItems);
        On(addItemAllEquipButton, AddAllEquipment);
        On(saveStopButton, ToggleSaving);
        On(npcDestory, () => isNPCDestory = Toggle(npcDestory, !isNPCDestory));
        On(nonItemButton, () => isNonItem = Toggle(nonItemButton, !isNonItem));
        On(schoolLvUpButton, () => SetSchoolLevel(PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1) + 1));
        On(schoolLvDownButton, () => SetSchoolLevel(PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1) - 1));
        On(NonItemButton, ClearInventory);
        On(AdTestButton, OpenAdDebugger);
        On(routeEditButton, ToggleRouteEditing);
    }

    static void On(Button? button, Action action)
    {
        if (button is not null)
            button.Clicked += action;
    }

    /// <summary>Hides the panel and clears the script flag: a running script ends at its next check.</summary>
    public void Close()
    {
        body?.SetActive(false);
        openTimer = 0;
        isMove = false;
    }

    /// <summary>Starts a script on a host that outlives scene loads, unless one runs already.</summary>
    public static bool StartScript(IEnumerator script, string name = "AutoTest")
    {
        if (isMove)
            return false;
        isMove = true;
        CoroutineRunnner.RunStatic(script, name);
        return true;
    }

    bool Toggle(Button? button, bool on)
    {
        Tint(button, on);
        Log.Error("instance == " + (on ? "True" : "False"));
        return on;
    }

    void ToggleSaving()
    {
        PlayerPrefsEx.isSaveActive = !PlayerPrefsEx.isSaveActive;
        Tint(saveStopButton, PlayerPrefsEx.isSaveActive);
    }

    /// <summary>Turns the editing aid of every route of the loaded scenes on or off together.</summary>
    void ToggleRouteEditing()
    {
        routeEditOn = !routeEditOn;
        foreach (var scene in App.Scenes.Loaded())
            foreach (var holder in scene.AllObjects())
                if (holder.GetComponent<RootPointList>() is { } route)
                    route.isEdit = routeEditOn;
        Tint(routeEditButton, routeEditOn);
    }

    void SetSchoolLevel(int level)
    {
        PlayerPrefsEx.SetInt(SaveKey.mapLvMax, Math.Max(1, level));
        AtUpdate();
    }

    /// <summary>The typed amount, or none when it is not a number: then the add buttons do nothing.</summary>
    float? TypedAmount() =>
        float.TryParse(addItemNumInput?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            && float.IsFinite(amount) ? amount : null;

    void AddTypedItem()
    {
        if (TypedAmount() is not { } amount || addItemCodeInput?.Value.Trim() is not { Length: > 0 } id)
            return;
        if (!ItemDataManager.Instance.Has(id))
        {
            Log.Warning("No item is named " + id);
            return;
        }
        PlayerData.Instance.AddItem(id, amount);
        AtUpdate();
    }

    void AddAllItems()
    {
        if (TypedAmount() is not { } amount)
            return;
        foreach (var item in ItemDataManager.Instance.GetAllItem())
            if (!item.IsEquip)
                PlayerData.Instance.AddItem(item.id, amount);
        AtUpdate();
    }

    /// <summary>One more level of every piece of equipment, except where the new level would leave it powerless.</summary>
    void AddAllEquipment()
    {
        foreach (var item in ItemDataManager.Instance.GetAllItem())
        {
            if (!item.IsEquip)
                continue;
            PlayerData.Instance.AddItem(item.id, 1);
            if (item.GetPower(0) < 1 && item.power != 0)
                PlayerData.Instance.AddItem(item.id, -1);
        }
        AtUpdate();
    }

    /// <summary>Empties the inventory, then gives and equips one chair so the player still holds something.</summary>
    void ClearInventory()
    {
        var data = PlayerData.Instance;
        foreach (var item in ItemDataManager.Instance.GetAllItem())
            if (data.GetItem(item.id) is var count and not 0)
                data.AddItem(item.id, -count);
        data.AddItem(StartWeapon, 1);
        data.Equip(StartWeapon);
        AtUpdate();
    }

    /// <summary>The reward service's own state: it grants every offer at once, so there is no outside screen.</summary>
    void OpenAdDebugger()
    {
        var service = AdManager.instance;
        var text = service is null ? "Reward service: not started"
            : $"Reward service: {service.GetType().Name}, active {service.isActive}, rewards are granted at once";
        Log.Info(text);
        if (PopupManager.Create<PopupBase>(PopupManager.MiniDialogName) is { Body: { } body })
            body.Content = text;
    }

    /// <summary>Adds 200 god stones; for binding in a scene.</summary>
    public void GodStone() => PlayerData.Instance.AddItem(GodStoneId, GodStoneGift);

    /// <summary>Makes the last login a day, an hour, a minute and a second ago, then runs the daily login check.</summary>
    public void Login()
    {
        var ago = DateTime.Now - new TimeSpan(1, 1, 1, 1);
        PlayerPrefsEx.SetString(MissionManager.LoginTimeKey, SaveDates.Format(ago));
        MissionManager.Instance.Login();
    }

    /// <summary>One of every piece of equipment not owned yet; for binding in a scene.</summary>
    public void a()
    {
        foreach (var item in ItemDataManager.Instance.GetAllItem())
            if (item.IsEquip && PlayerData.Instance.GetItem(item.id) == 0)
                PlayerData.Instance.AddItem(item.id, 1);
    }

    /// <summary>What the mission panel's five "増加" buttons report: a zero to each counter.</summary>
    public void Mission(int counter)
    {
        var missions = MissionManager.Instance;
        switch (counter)
        {
            case 0: missions.BreakNum(0); break;
            case 1: missions.CraftNum(0); break;
            case 2: missions.AddPlayTime(0); break;
            case 3: missions.AddVideoNum(0); break;
            default: missions.AddLoginNum(0); break;
        }
    }
}
