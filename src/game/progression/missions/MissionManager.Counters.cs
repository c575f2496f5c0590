using Zandrovix.Game.Services;

namespace Zandrovix.Game;

public sealed partial class MissionManager
{
    const int BreakPosition = 0, CraftPosition = 1, ItemPosition = 2, KindPosition = 4, EquipKindPosition = 5;
    const int AdsPosition = 6, AdsDayPosition = 3;

    /// <summary>After every change of an item count: <paramref name="nowNum"/> is the count before it.</summary>
    public void AddItem(string id, float addNum, float nowNum)
    {
        if (ItemDataManager.Instance.GetItem(id) is not { } item)
            return;
        if (addNum < 0)
        {
            // Spending stones on a range power is the god-stone goal; no other payment moves a mission. It counts in
            // the first-run room too, where the present's stones are spent on the goal the menu points at.
            if (id == GodStone && PlayerData.Instance.ActivePower(PlayerData.RangeFamily) > 0)
            {
                MarkHammerGoals();
                MissionClear(Table.Goal(GodStoneGoal));
            }
            return;
        }
        if (MissionHooks.Current.Tutorial)
        {
            // The first-run room counts only its panes among what is picked up.
            if (item.category == GlassCategory)
                MissionHooks.Current.BreakGlass?.Invoke();
            return;
        }
        if (id == "wood1" && Table.Goal(DeskBreak) is { } desk)
        {
            var value = desk.GetNowValue() + addNum;
            PlayerPrefsEx.SetFloat(desk.saveKey, value);
            if (value >= desk.GetNum() && !desk.IsClear())
            {
                MarkHammerGoals();
                Dialog(ConfigMode.IsSwitch() ? "mission_dialog_bomb" : AfterSmashing());
                MissionClear(desk);
            }
        }
        if (id is not (GodStone or Gold))
        {
            CountItems(MissionDataManager.At(Table.dayDatas, ItemPosition), addNum);
            CountItems(MissionDataManager.At(Table.missionDatas, ItemPosition), addNum);
        }
        if (nowNum == 0)
            CountKinds();
    }

    /// <summary>
    /// The way on once the school's first smashing goal is met: the hammer, or, when the first-run room's present has
    /// already paid for the hammer and its level, the power-up that comes next.
    /// </summary>
    static string AfterSmashing() =>
        Table.Goal(HammerGoal) is { } hammer && hammer.IsClear() ? "mission_dialog_power_up" : "mission_dialog1";

    /// <summary>A save that already has its hammer (or its second level) has those goals behind it.</summary>
    static void MarkHammerGoals()
    {
        var hammers = PlayerData.Instance.GetItem(WoodHammer);
        if (hammers == 1)
            SilentClear(Table.Goal(HammerGoal));
        else if (hammers > 1)
            SilentClear(Table.Goal(HammerLvGoal));
    }

    void CountItems(MissionDataManager.MissionData? mission, float addNum)
    {
        if (mission is null)
            return;
        var value = Saturate((double)PlayerPrefsEx.GetInt(mission.saveKey, 0) + addNum);
        PlayerPrefsEx.SetInt(mission.saveKey, value);
        if (value >= mission.GetNum() && mission.GetNum() != 0)
            MissionClear(mission);
    }

    /// <summary>Truncated toward zero and held inside the range of an int.</summary>
    static int Saturate(double value) => value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;

    /// <summary>Recounts the kinds of item owned and, among them, of equipment; runs on a first gain only.</summary>
    void CountKinds()
    {
        int kinds = 0, equipment = 0;
        foreach (var owned in ItemDataManager.Instance.GetAllItem())
        {
            if (owned.GetNum() <= 0)
                continue;
            kinds++;
            if (owned.IsEquip)
                equipment++;
        }
        PlayerPrefsEx.SetInt(KindNumKey, kinds);
        PlayerPrefsEx.SetInt(EquipKindNumKey, equipment);
        ClearOnceAt(MissionDataManager.At(Table.missionDatas, KindPosition), kinds);
        ClearOnceAt(MissionDataManager.At(Table.missionDatas, EquipKindPosition), equipment);
    }

    void ClearOnceAt(MissionDataManager.MissionData? mission, float value)
    {
        if (mission is not null && mission.GetNum() <= value && mission.GetNum() != 0)
            MissionClear(mission);
    }

    /// <summary>The player broke one object; the name is not used.</summary>
    public void BreakItem(string objectName) => BreakNum(1);

    /// <summary>Counts broken objects: at most one level a call, then a fresh look at the craft missions.</summary>
    public void BreakNum(int breakNum)
    {
        foreach (var mission in Positions(BreakPosition))
        {
            var value = mission.GetNowValue() + breakNum;
            PlayerPrefsEx.SetFloat(mission.saveKey, value);
            if (value >= mission.GetNum())
                MissionClear(mission);
        }
        CraftNum(0);
    }

    /// <summary>Counts crafted items; one large craft clears every level it reaches.</summary>
    public void CraftNum(float craft_num)
    {
        foreach (var mission in Positions(CraftPosition))
        {
            var value = mission.GetNowValue() + craft_num;
            PlayerPrefsEx.SetFloat(mission.saveKey, value);
            while (value >= mission.GetNum() && mission.GetNum() > 0)
                MissionClear(mission);
        }
    }

    /// <summary>
    /// After <paramref name="craft_num"/> items of <paramref name="recipeData"/> were crafted. The first hammer clears
    /// its goal and gives the wood for its second level; a later hammer craft is that second level.
    /// </summary>
    public void Craft(CraftDataManager.CraftData recipeData, float craft_num)
    {
        CraftNum(craft_num);
        if (recipeData.GetItem() is not { IsWeapon: true, id: WoodHammer })
            return;
        if (Table.Goal(HammerGoal) is { } first && first.IsClear())
        {
            MissionClear(Table.Goal(HammerLvGoal));
            return;
        }
        PlayerData.Instance.AddItem("wood2", HammerGiftWood2);
        PlayerData.Instance.AddItem("wood3", HammerGiftWood3);
        MissionClear(Table.Goal(HammerGoal));
    }

    /// <summary>A bomb went off: the console edition's bomb goal, once the desk goal is behind the player.</summary>
    public void BombNum(int useNum)
    {
        if (Table.Goal(BombGoal) is not { } bomb || bomb.IsClear() || Table.Goal(DeskBreak) is not { } desk
            || !desk.IsClear())
            return;
        var value = bomb.GetNowValue() + useNum;
        PlayerPrefsEx.SetFloat(bomb.saveKey, value);
        if (value >= bomb.GetNum() && bomb.GetNum() != 0)
        {
            Dialog(AfterSmashing());
            MissionClear(bomb);
        }
    }

    /// <summary>A reward offer was granted.</summary>
    public void AdsVideoFinish() => AddVideoNum(1);

    public void AddVideoNum(int viewNum)
    {
        var sub = MissionDataManager.At(Table.missionDatas, AdsPosition);
        var total = AddInt(AdsKey, viewNum);
        if (sub is not null)
        {
            Log.Info(sub.GetName());
            ClearWhileReached(sub, total);
        }
        var dayTotal = AddInt(AdsDayKey, viewNum);
        ClearWhileReached(MissionDataManager.At(Table.dayDatas, AdsDayPosition), dayTotal);
    }

    /// <summary>Minutes played, from the play-time count.</summary>
    public void AddPlayTime(int num)
    {
        EventLog.Instance.PlayTime(num);
        var total = AddInt(PlayMinuteKey, num);
        ClearWhileReached(Table.missionDatas.Find(m => m.saveKey == PlayMinuteKey), total);
    }

    /// <summary>Days on which the game was started, from the login check.</summary>
    public void AddLoginNum(int longinNum)
    {
        EventLog.Instance.PlayDay(longinNum);
        var total = AddInt(LoginNumKey, longinNum);
        ClearWhileReached(Table.missionDatas.Find(m => m.saveKey == LoginNumKey), total);
    }

    /// <summary>Latches the unlock of every recipe whose unlock holds now, so spending its items cannot undo it.</summary>
    public void RecipeCheck() => CraftDataManager.Instance.RecipeCheck();

    static int AddInt(string key, int amount)
    {
        var total = Saturate((double)PlayerPrefsEx.GetInt(key, 0) + amount);
        PlayerPrefsEx.SetInt(key, total);
        return total;
    }

    void ClearWhileReached(MissionDataManager.MissionData? mission, float total)
    {
        if (mission is null)
            return;
        while (total >= mission.GetNum() && mission.GetNum() != 0)
            MissionClear(mission);
    }

    /// <summary>The daily mission, then the sub mission, at one position; either may be missing.</summary>
    IEnumerable<MissionDataManager.MissionData> Positions(int position)
    {
        if (MissionDataManager.At(Table.dayDatas, position) is { } day)
            yield return day;
        if (MissionDataManager.At(Table.missionDatas, position) is { } sub)
            yield return sub;
    }
}
