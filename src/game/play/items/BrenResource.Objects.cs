namespace Zandrovix.Game;

public sealed partial class BrenResource
{
    ObjectDatas? objectDatas;

    /// <summary>The object table "CSV/ObjectDatas", read on first use.</summary>
    public ObjectDatas ObjectDatas => objectDatas ??= ObjectDatas.Parse(Table(ObjectDatas.Path));
}
