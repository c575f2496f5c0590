using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The front door of the stage editor: a new stage, the stage under edit, the list of all published stages and the
/// player's own. What the stage scene opens is handed over through the save store. The console edition asks no
/// server: both its lists are the stages it published itself.
/// </summary>
public sealed partial class ShareTitleSceneManager : SceneManagerBase
{
    public const string StateKey = "share_stage_state";
    public const string ReleaseEditKey = "share_stage_release_edit";
    public const string ListPath = "share_stage_load_list.php";
    public const string UserListPath = "share_stage_load_list_user.php?";
    public const string StageSceneName = "ShareStage";
    public const string OwnListTitleKey = "school_brochure2";
    public const string TitleMusic = "title_theme";

    public Button? restartButton, startButton, myStageButton, serverButton, backButton;

    protected override void OnStart()
    {
        EventLog.Instance.LogEvent("share_scene");
        AudioMgr.instance?.ChangeBGM(TitleMusic);
        fadeInComplete += () => serverButton?.Select();
        serverButton?.Select();
        if (serverButton is not null)
            serverButton.Clicked += () => Press(ServerList);
        if (myStageButton is not null)
            myStageButton.Clicked += () => Press(MyList);
        if (startButton is not null)
            startButton.Clicked += StartPress;
        if (restartButton is not null)
            restartButton.Clicked += () => Press(Restart);
        if (backButton is not null)
            backButton.Clicked += () => Press(() => SceneManagerEx.LoadScene(SceneName.Title));
    }

    /// <summary>The back key (Esc, the pad's Minus) leaves for the title as the home button does, once no popup is up.</summary>
    protected override void OnFrame()
    {
        if (backButton is not null && InputControllManager.Instance.GetInput().GetButtonDown(InputKind.Minus))
            backButton.Press();
    }

    static void Press(Action action)
    {
        if (PopupManager.PopupCount() > 0 || SceneManagerEx.IsLoading)
            return;
        ShareStage.Sound("ok");
        action();
    }

    static bool HasStoredEdit => PlayerPrefsEx.GetString(ShareStage.InterruptionKey, "").Length > 0;

    public static void NewStage()
    {
        PlayerPrefsEx.SetInt(StateKey, 0);
        PlayerPrefsEx.SetString(ShareStage.InterruptionKey, "");
        PlayerPrefsEx.SetInt(ReleaseEditKey, 0);
        PlayerPrefsEx.Save();
        OpenEditor();
    }

    void StartPress()
    {
        if (PopupManager.PopupCount() > 0 || SceneManagerEx.IsLoading)
            return;
        if (ShareStageID.Instance.GetNewReleaseID() < 0)
        {
            PopupManager.ShowDialog(ShareStage.TitleKey, "share_school_limit", () => startButton?.Select());
            return;
        }
        ShareStage.Sound("ok");
        if (!HasStoredEdit)
        {
            EventLog.Instance.LogEvent("share_create_start");
            NewStage();
            return;
        }
        PopupManager.ShowSelect("share_manual3", "decision", NewStage, () => startButton?.Select(), ShareStage.TitleKey,
            "return");
    }

    void Restart()
    {
        if (!HasStoredEdit)
        {
            PopupManager.ShowDialog(ShareStage.TitleKey, "share_manual4", () => restartButton?.Select());
            return;
        }
        if (PlayerPrefsEx.GetInt(StateKey, 0) > 0)
            PlayerPrefsEx.SetInt(StateKey, 0);
        var release = PlayerPrefsEx.GetInt(ReleaseEditKey, 0);
        if (release != 0)
            PlayerPrefsEx.SetInt(StateKey, -release);
        PlayerPrefsEx.Save();
        OpenEditor();
    }

    /// <summary>Into the stage editor, through the reward service's break, which goes on at once.</summary>
    public static void OpenEditor() => AdsNotiPopup.TimeShow(() => SceneManagerEx.LoadScene(StageSceneName));

    void ServerList()
    {
        var entry = DownloadCash.Instance.shareStageData;
        if (!entry.IsOldData())
        {
            var copies = Copies(entry.stageItemData);
            Open(null, copies, [.. copies], serverButton);
            return;
        }
        Fetch(ListPath + "?version=" + ShareStage.version.ToString(CultureInfo.InvariantCulture), records =>
        {
            for (var i = 0; i < records.Count; i++)
                records[i].index = i;
            entry.stageItemData = Copies(records);
            entry.UpdateTime();
            Open(null, records, [.. records], serverButton);
        });
    }

    void MyList()
    {
        var entry = DownloadCash.Instance.shareMyStageData;
        if (!entry.IsOldData())
        {
            Open(OwnListTitleKey, Copies(entry.stageItemData), [], myStageButton);
            return;
        }
        Fetch(UserListPath + "user_id=" + Uri.EscapeDataString(LoginMgr.Instance.GetID()), records =>
        {
            foreach (var record in records)
                record.index = 0;
            entry.stageItemData = Copies(records);
            entry.UpdateTime();
            Open(OwnListTitleKey, records, [], myStageButton);
        });
    }

    static List<StageData> Copies(List<StageData> list) => [.. list.Select(r => r.Copy())];

    /// <summary>
    /// Asks the server for a list; a reply that is no list says so. The console edition reads its own stages at
    /// once, so nothing waits on a request it never sends.
    /// </summary>
    static void Fetch(string path, Action<List<StageData>> onList)
    {
        if (ConfigMode.IsSwitch())
        {
            onList(LocalList());
            return;
        }
        Server.Connect(path, reply =>
        {
            if (StageData.ParseList(reply) is { } records)
                onList(records);
            else
                PopupManager.ShowDialog(ShareStage.TitleKey, ShareStage.NetFailedKey);
        }, true);
    }

    /// <summary>The console edition's published stages, from its ten slots.</summary>
    public static List<StageData> LocalList()
    {
        var list = new List<StageData>();
        foreach (var id in ShareStageID.Instance.GetSwithShareID())
            if (id != ShareStageID.Free && LocalStages.Load(id) is { } stage)
                list.Add(new StageData
                {
                    id = id,
                    stage_name = stage.stage_name,
                    user_id = stage.user_id,
                    play_num = 0,
                    review = 0,
                    update_time = DateTime.TryParse(stage.update_time, CultureInfo.InvariantCulture, DateTimeStyles.None,
                        out var at) ? at : DateTime.MinValue,
                });
        return list;
    }

    static void Open(string? titleKey, List<StageData> shown, List<StageData> newest, Button? back)
    {
        if (PopupManager.Create<ShareStageListPopup>() is not { } popup)
            return;
        if (titleKey is not null)
            PopupManager.SetText(popup.Title, Localizer.Localize(titleKey));
        popup.itemDataList = shown;
        popup.itemDataListNew = newest;
        popup.onClose = () => back?.Select();
    }
}
