using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play;

/// <summary>A small catalogue and a level table whose factor is the level itself, so that powers are easy to follow.</summary>
static class ItemFixture
{
    public const string Items = """
        id,category,kind,itemNameDebug,manual,power,cost
        school_lectern_desk,wood,weapon,,,10,0
        wood_hammer,stop/0,weapon,,,20,0
        spring_bat,jump_cnt/2,weapon,,,5,0
        floor_armor1,floor/1,armor,,,3,0
        cap,,helmet,,,4,0
        lid,nodame/0,shield,,,6,0
        bomb_normal,,bomb,,,0,1
        wood1,glass,material,,,1,1
        """;

    /// <summary>Level n has the power factor n and the material factor n / 2.</summary>
    public static string Levels(int rows) =>
        "lv,multi,multi_mate\n" + string.Concat(Enumerable.Range(1, rows).Select(lv => $"{lv},{lv},{lv * 0.5f}\n"));

    public static TestRun Run(string? folder = null, string items = Items, int levels = 60)
    {
        var run = new TestRun(folder);
        TextAssets.Current.Register(CSVLoader.Folder + ItemDatas.Path, items);
        TextAssets.Current.Register(CSVLoader.Folder + EquipLvManager.Path, Levels(levels));
        return run;
    }
}
