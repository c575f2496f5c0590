using System.Collections;

namespace Zandrovix.Game;

using ListRecord = ShareTitleSceneManager.StageData;

/// <summary>
/// A list of published stages in a recycled list: the all-stages list opens best rated first with the newest
/// woven in, and three buttons re-sort by id, rating or plays. Each row plays, previews and, for the player's own
/// stages, edits.
/// </summary>
public sealed class ShareStageListPopup : PopupBase
{
    public List<ListRecord> itemDataList = [];
    public List<ListRecord> itemDataListNew = [];
    public int selectState;
    public ScrollItemPool? scrollItemPool;
    public List<Button> buttons = [];

    /// <summary>The sort button of the order shown, and the others.</summary>
    public StateColors activeColor = Theme.ButtonColors, nonActiveColor = Theme.QuietButtonColors;

    /// <summary>The order a list opens in, best rated first, lights the rating button.</summary>
    const int OpeningSort = 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        scrollItemPool?.GameObject.SetActive(false);
        onOpen += () => StartSequence(Opening());
        for (var i = 0; i < buttons.Count; i++)
        {
            var order = i;
            buttons[i].Clicked += () => SortPress(order);
        }
        LightSort(OpeningSort);
        if (scrollItemPool is { } pool)
        {
            if (CloseButton is not null)
                pool.downItems.Add(CloseButton);
            pool.downSelect = () => CloseButton?.Select();
        }
    }

    IEnumerator Opening()
    {
        ShareTitleSceneManager.Interleave(itemDataList, itemDataListNew);
        yield return null;
        Fill();
        scrollItemPool?.viewItem.FirstOrDefault()?.SelectCursor();
    }

    void SortPress(int order)
    {
        if (closing)
            return;
        ShareStage.Sound("ok");
        Action<List<ListRecord>> sort = order switch
        {
            0 => ShareTitleSceneManager.ById,
            1 => ShareTitleSceneManager.ByReview,
            _ => ShareTitleSceneManager.ByPlays,
        };
        sort(itemDataList);
        LightSort(order);
        if (scrollItemPool is not null)
            scrollItemPool.ScrollPosition = 0;
        Fill();
    }

    void LightSort(int order)
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Colors = i == order ? activeColor : nonActiveColor;
    }

    void Fill()
    {
        if (scrollItemPool is not { } pool)
            return;
        pool.itemCount = itemDataList.Count;
        pool.GameObject.SetActive(true);
        App.Ui.Refresh();
        pool.Init();
    }

    /// <summary>Drops a deleted stage from the rows.</summary>
    public void Remove(ListRecord record)
    {
        itemDataList.Remove(record);
        itemDataListNew.Remove(record);
        Fill();
    }

    protected override void OnFrame()
    {
        // While the developer menu is enabled, holding Minus opens it, so Minus deletes nothing then.
        if (!IsOpened || closing || DebugMenu.IsEnable
            || !InputControllManager.Instance.GetInput().GetButtonDown(InputKind.Minus))
            return;
        if (App.Ui.Selected?.GameObject.Transform.Parent?.Parent?.Parent?.GameObject.GetComponent<ShareStageListView>()
            is { } row)
            row.Delete();
        else
            Log.Error("No stage row holds " + (App.Ui.Selected?.GameObject.Name ?? "nothing"));
    }
}
