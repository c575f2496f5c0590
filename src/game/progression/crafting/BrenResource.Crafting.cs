namespace Zandrovix.Game;

public sealed partial class BrenResource
{
    CraftDatas? craftDatas;

    /// <summary>The recipe table "CSV/CraftDatas", read on first use.</summary>
    public CraftDatas CraftDatas => craftDatas ??= CraftDatas.Parse(Table(CraftDatas.Path));
}
