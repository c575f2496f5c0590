namespace Zandrovix.Game;

/// <summary>
/// What the stage screens fetched from the server this run, kept in memory only: the two stage lists for 2 minutes
/// and each loaded stage for 8, after which the next reader fetches again.
/// </summary>
public sealed class DownloadCash
{
    public static DownloadCash Instance => App.Current.Service(() => new DownloadCash());

    public ShareStageData shareStageData = new();
    public ShareStageData shareMyStageData = new();
    public Dictionary<int, DownloadStageData> stageDataDic = [];

    /// <summary>One cache entry: its lifetime and when it was last filled (never, for a new one).</summary>
    public class DownloadData
    {
        public float minus = 2;
        public DateTime updateTime = DateTime.MinValue;

        public bool IsOldData() => (Now() - updateTime).TotalMinutes > minus;

        public void UpdateTime() => updateTime = Now();

        public void OldData() => updateTime = DateTime.MinValue;

        static DateTime Now() => App.Current.Service(() => new Clock()).Now();
    }

    /// <summary>A stage list as it last came, kept to open again without a request.</summary>
    public sealed class ShareStageData : DownloadData
    {
        public List<ShareTitleSceneManager.StageData> stageItemData = [];
    }

    public sealed class DownloadStageData : DownloadData
    {
        public StageData? stageData;

        public DownloadStageData() => minus = 8;
    }

    /// <summary>The cache's clock: local time, which a test may move.</summary>
    public sealed class Clock
    {
        public Func<DateTime> Now = () => DateTime.Now;
    }
}
