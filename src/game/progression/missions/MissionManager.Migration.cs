namespace Zandrovix.Game;

public sealed partial class MissionManager
{
    /// <summary>Saves of this version and older get the goal chain reset and re-granted.</summary>
    public const float GoalResetVersion = 4.52f;

    /// <summary>Saves of this version and older also have their old-kind weapons folded into their successors.</summary>
    public const float OldWeaponVersion = 2.2f;

    /// <summary>What a save that has made its first hammer is given back, at least.</summary>
    const float HammerWoodFloor = 67, HammerStoneFloor = 50;

    static readonly string[] ChainGoals = [DeskBreak, HammerGoal, GodStoneGoal, HammerLvGoal, PowerUpGoal, SchoolLvGoal];

    /// <summary>Migrates a save written by app version <paramref name="v"/>.</summary>
    public void VersionCheck(float v)
    {
        if (v > GoalResetVersion)
            return;
        var player = PlayerData.Instance;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "バージョンが低いのでチュートリアルリセット version={0}", v));
        foreach (var goal in Table.goalDatas)
            goal.DeleteMission();
        if (GetMapLv() >= 2)
        {
            Log.Error("学校レベルが高いので、すべてクリア扱いにする");
            foreach (var idName in ChainGoals)
                SilentClear(Table.Goal(idName));
            if (ConfigMode.IsSwitch())
                SilentClear(Table.Goal(BombGoal));
        }
        else
        {
            var hammers = player.GetItem(WoodHammer);
            if (hammers == 0)
                Log.Error("チュートリアルは最初から");
            else if (hammers == 1)
            {
                foreach (var wood in (string[])["wood2", "wood3"])
                    if (player.GetItem(wood) < HammerWoodFloor)
                        player.AddItem(wood, HammerWoodFloor);
                if (player.GetItem(GodStone) < HammerStoneFloor)
                    player.AddItem(GodStone, HammerStoneFloor);
                SilentClear(Table.Goal(DeskBreak));
                SilentClear(Table.Goal(HammerGoal));
                Log.Error("ハンマーは作っている");
            }
            else if (hammers >= 2)
            {
                foreach (var idName in ChainGoals[..4])
                    SilentClear(Table.Goal(idName));
                Log.Error("ハンマーはレベル上げしている");
            }
        }
        // Settled: every save at or below the old-weapon version has its old weapons folded, whatever block A did.
        if (v <= OldWeaponVersion)
            FoldOldWeapons(player);
    }

    static void FoldOldWeapons(PlayerData player)
    {
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var item in ItemDataManager.Instance.GetAllItem())
        {
            if (!item.IsOldWeapon || item.GetNum() <= 0)
                continue;
            if (!sums.ContainsKey(item.category))
            {
                sums[item.category] = 0;
                order.Add(item.category);
            }
            sums[item.category] += item.power;
            player.SetItem(item.id, 0);
        }
        foreach (var category in order)
        {
            if (ItemDataManager.Instance.GetItem(category) is not { } successor)
                continue;
            var quotient = successor.power == 0 ? 0 : sums[category] / successor.power;
            player.SetItem(successor.id, EquipLvManager.Instance.NearLv(quotient));
        }
        player.EquipWeponID = "school_chair";
    }
}
