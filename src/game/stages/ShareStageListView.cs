/*
 * Shows one record of the popup's list and acts on it. The pool reuses rows, so onUpdate rebinds
 * data by index and the button handlers work on whatever record is bound when pressed. The focused
 * column lives in the popup's selectState, shared by its rows, so that SelectCursor can keep to
 * the same column from row to row. Play and Edit pass the chosen id to the next scene through
 * PlayerPrefsEx, which must be written before that scene is opened.
 */
using System.Globalization;
using Zandrovix.Game.Services;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using ListRecord = ShareTitleSceneManager.StageData;

/// <summary>
/// One row of a stage list: id, name, author, plays, rating and date, with play (the row itself), preview and, on
/// the player's own stages, edit; the console edition can also delete its own.
/// </summary>
public sealed class ShareStageListView : ScrollItem
{
    public ShareStageListPopup? listPopup;
    public Text? idText, nameText, userText, playText, reviewText, manualText;
    public Button? editButton, checkButton, deleteButton;
    public ListRecord? data;
    public bool isSwitch;
    /// <summary>
    /// played stays set once a stage is opened, so a second press cannot load the scene twice;
    /// previewing is cleared again when the preview closes.
    /// </summary>
    bool played, previewing;

    protected override void OnCreate()
    {
        isSwitch = ConfigMode.IsSwitch();
        listPopup ??= GameObject.GetComponentInParent<ShareStageListPopup>();
        if (itemButton is not null)
        {
            itemButton.Clicked += Play;
            itemButton.OnSelect += _ => Focus(0);
        }
        if (checkButton is not null)
        {
            checkButton.Clicked += Preview;
            checkButton.OnSelect += _ => Focus(1);
        }
        if (deleteButton is not null)
        {
            deleteButton.Clicked += Delete;
            deleteButton.OnSelect += _ => Focus(2);
        }
        if (editButton is not null)
        {
            editButton.Clicked += Edit;
            editButton.OnSelect += _ => Focus(3);
        }
    }

    /// <summary>
    /// The numbers given here must match the cases in SelectCursor.
    /// </summary>
    void Focus(int state)
    {
        if (listPopup is not null)
            listPopup.selectState = state;
    }

    /// <summary>
    /// An index outside the list leaves the row with its former record and texts.
    /// </summary>
    public override void onUpdate(int id)
    {
        if (listPopup is null || id < 0 || id >= listPopup.itemDataList.Count)
            return;
        data = listPopup.itemDataList[id];
        Set(idText, "ID:" + data.GetID());
        Set(nameText, data.stage_name);
        var author = data.user_id;
        // Shortens the shown name only: a separator at index 5 keeps the first five characters,
        // and -1 keeps them all. Ownership below compares the full user_id.
        if (isSwitch && author.IndexOf(LoginMgr.split) is var cut and >= 0)
            author = author[..cut];
        Set(userText, Localizer.Localize("author") + " : " + author);
        Set(playText, Localizer.Localize("play_num") + " : " + data.play_num.ToString(CultureInfo.InvariantCulture));
        Set(reviewText, Localizer.Localize("review") + " : " + data.review.ToString(CultureInfo.InvariantCulture));
        Set(manualText, data.update_time == DateTime.MinValue ? "" : data.update_time.ToString(CultureInfo.CurrentCulture));
        var own = data.user_id == LoginMgr.Instance.GetID();
        // Set for both outcomes, since a reused row may still show the buttons of its former
        // record.
        editButton?.GameObject.SetActive(own);
        deleteButton?.GameObject.SetActive(own && isSwitch);
    }

    public override void SelectCursor()
    {
        // A hidden or missing button falls back to the row itself: column 3 on another player's
        // stage selects itemButton, as its edit button is inactive.
        var wanted = (listPopup?.selectState ?? 0) switch
        {
            1 => checkButton,
            2 => deleteButton,
            3 => editButton,
            _ => itemButton,
        };
        (wanted is { GameObject.ActiveInHierarchy: true } ? wanted : itemButton)?.Select();
    }

    void Play()
    {
        if (played || data is null || listPopup is null || listPopup.closing)
            return;
        played = true;
        ChangeSceneShareStage(data.id);
    }

    public void ChangeSceneShareStage(int id)
    {
        listPopup?.touchBlocker?.SetActive(true);
        ShareStage.Sound("ok");
        PlayerPrefsEx.SetInt(ShareTitleSceneManager.StateKey, id);
        PlayerPrefsEx.Save();
        SceneManagerEx.LoadScene(ShareTitleSceneManager.StageSceneName);
        listPopup?.Close();
    }

    void Edit()
    {
        if (data is null)
            return;
        EventLog.Instance.LogEvent("share_stage");
        ShareStage.Sound("ok");
        // Held in a local because the row may be bound to another record while the question is
        // open.
        var record = data;
        if (PlayerPrefsEx.GetString(ShareStage.InterruptionKey, "").Length == 0)
        {
            ShareEdit(record);
            return;
        }
        PopupManager.ShowSelect("share_manual6", "decision", () => ShareEdit(record), () => editButton?.Select(),
            ShareStage.TitleKey);
    }

    /// <summary>Opens the player's own published stage for editing; a stored edit is given up.</summary>
    public void ShareEdit(ListRecord record)
    {
        ShareStage.Sound("ok");
        listPopup?.touchBlocker?.SetActive(true);
        PlayerPrefsEx.SetInt(ShareTitleSceneManager.ReleaseEditKey, record.id);
        // The sign tells the two uses apart: editing stage 42 stores -42 here, while playing it
        // stores 42.
        PlayerPrefsEx.SetInt(ShareTitleSceneManager.StateKey, -record.id);
        PlayerPrefsEx.SetString(ShareStage.InterruptionKey, "");
        PlayerPrefsEx.Save();
        ShareTitleSceneManager.OpenEditor();
        listPopup?.Close();
    }

    void Preview()
    {
        if (previewing || data is null)
            return;
        ShareStage.Sound("ok");
        if (PopupManager.Create<ShareCheckPopup>() is not { } popup)
            return;
        // Set only once the popup exists, so a failed creation leaves the button usable.
        previewing = true;
        var back = App.Ui.Selected;
        popup.onClose = () =>
        {
            previewing = false;
            back?.Select();
        };
        popup.Show(data.id);
    }

    /// <summary>
    /// The console edition's delete of an own stage: asks first, then frees its slot and forgets it on the device.
    /// Elsewhere published stages stay on the server.
    /// </summary>
    public void Delete()
    {
        // The popup's Minus key calls this directly, whether or not the delete button is shown, so
        // the conditions are checked here too.
        if (data is null || !isSwitch || data.user_id != LoginMgr.Instance.GetID())
            return;
        ShareStage.Sound("ok");
        var record = data;
        var back = deleteButton;
        PopupManager.ShowSelect("delete_check", "decision", () =>
        {
            LocalStages.Delete(record.id);
            DownloadCash.Instance.shareStageData.OldData();
            DownloadCash.Instance.shareMyStageData.OldData();
            listPopup?.Remove(record);
            // Remove refills the list, so this row may now hold another stage or none; the cursor
            // moves to the close button instead of staying on a delete button.
            listPopup?.CloseButton?.Select();
        }, () => back?.Select(), cancelKey: "close");
    }
}
