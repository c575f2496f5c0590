namespace Zandrovix.Game.Services;

/// <summary>
/// The notice list popup: it downloads the operator's announcements and shows them in a recycled list, one row
/// each, plain as the server sent them. It closes itself when there is nothing new to show, and the console
/// edition shows none.
/// </summary>
public sealed class NoticePopup : PopupBase
{
    public ScrollItemPool? ScrollItemPool;
    public List<NoticeData> noticeList = [];

    /// <summary>Shown while the list downloads.</summary>
    public Text? loading;

    /// <summary>Shown once the list is ready.</summary>
    public List<GameObject> objs = [];

    /// <summary>Set by the title: run before the list is read, and a list already shown is not shown again.</summary>
    public Action? OnLoad;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var shown in objs)
            shown.SetActive(false);
        StartSequence(NoticeList.Load(OnLoad, notices => StartSequence(Show(notices)), Close));
    }

    IEnumerator Show(List<NoticeData> notices)
    {
        noticeList = notices;
        foreach (var shown in objs)
            shown.SetActive(true);
        loading?.GameObject.SetActive(false);
        yield return null;
        if (ScrollItemPool is null)
            yield break;
        ScrollItemPool.itemCount = notices.Count;
        ScrollItemPool.Init();
    }
}
