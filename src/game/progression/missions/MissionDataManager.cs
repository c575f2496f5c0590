namespace Zandrovix.Game;

/// <summary>
/// The mission table of this edition: the goal chain, the sub missions and the daily missions, each in authored
/// order with the other edition's rows left out. Made on first use and kept for the run.
/// </summary>
public sealed partial class MissionDataManager
{
    public const int PhoneOnly = 1;
    public const int ConsoleOnly = 2;

    public List<MissionData> goalDatas { get; }
    public List<MissionData> missionDatas { get; }
    public List<MissionData> dayDatas { get; }

    public static MissionDataManager Instance =>
        App.Current.Service(() => new MissionDataManager(BrenResource.Instance.MissionDatas));

    public MissionDataManager(MissionDatas table)
    {
        var dropped = ConfigMode.IsSwitch() ? PhoneOnly : ConsoleOnly;
        goalDatas = [.. table.GetItemsGoal().Where(m => m.platform != dropped)];
        missionDatas = [.. table.GetItemsMission().Where(m => m.platform != dropped)];
        dayDatas = [.. table.GetItemsDay().Where(m => m.platform != dropped)];
    }

    /// <summary>The mark of a cleared one-level mission, in the player's language.</summary>
    public static string clearStr => "[" + Localizer.Localize("mission_complete") + "]";

    public static string noClearStr => "[" + Localizer.Localize("mission_no_complete") + "]";

    /// <summary>The goal of that text id, or null.</summary>
    public MissionData? Goal(string idName) => goalDatas.Find(m => m.idName == idName);

    /// <summary>The row at a position of a list, or null past its end.</summary>
    public static MissionData? At(List<MissionData> list, int position) =>
        position >= 0 && position < list.Count ? list[position] : null;
}
