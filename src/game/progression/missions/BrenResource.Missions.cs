namespace Zandrovix.Game;

public sealed partial class BrenResource
{
    MissionDatas? missionDatas;

    /// <summary>The mission table "CSV/MissionDatas", read on first use.</summary>
    public MissionDatas MissionDatas => missionDatas ??= MissionDatas.Parse(Table(MissionDatas.Path));
}
