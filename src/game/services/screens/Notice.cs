namespace Zandrovix.Game.Services;

/// <summary>One row of the notice list: date with title, kind and body, each shown verbatim.</summary>
public sealed class Notice : ScrollItem
{
    public NoticePopup? noticePopup;
    public Text? title;
    public Text? kind;
    public Text? body;

    public override void onUpdate(int id)
    {
        if (noticePopup is null || id < 0 || id >= noticePopup.noticeList.Count)
            return;
        var notice = noticePopup.noticeList[id];
        PopupDialogs.Plain(title, notice.GetTime());
        PopupDialogs.Plain(kind, notice.GetKind());
        PopupDialogs.Plain(body, notice.GetBody());
    }
}
