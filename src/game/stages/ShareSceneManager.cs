using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The stage scene's controller: opens what the share title asked for through "share_stage_state": the stored stage
/// (0), someone's published stage (its id), or the player's own published stage for editing (minus its id).
/// </summary>
public sealed class ShareSceneManager : SceneManagerBase
{
    public ShareStage shareStage = null!;
    public ShareStageView shareStageView = null!;

    /// <summary>The console edition's hint panel, whose L hint stands for the rating.</summary>
    public Panel? panel;

    public override void Initialize()
    {
        base.Initialize();
        AudioMgr.instance?.ChangeBGM("BGM005");
        PlayHooks.Current.IsStageTest = () => ShareStage.Data is { isEdit: true };
        var state = PlayerPrefsEx.GetInt(SaveKey.shareStageState, 0);
        shareStage.awaitingStage = state != 0;
        if (state < 0)
        {
            shareStage.SetReviewButtonActive(false);
            Log.Error("share_stage_load");
            if (ConfigMode.IsSwitch())
            {
                if (LocalStages.Load(-state) is { } local)
                    Create(local, state);
                else
                    SceneManagerEx.LoadScene(ShareStage.TitleSceneName);
                return;
            }
            Server.Connect(ShareStageView.LoadPath + "?id=" + (-state), reply =>
            {
                Log.Error("share_stage_load ");
                if (StageData.Parse(reply) is { } record)
                    Create(record, state);
                else
                    Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(ShareStage.TitleKey),
                        Localizer.Localize(ShareStage.NetFailedKey), () => SceneManagerEx.LoadScene(ShareStage.TitleSceneName));
            }, true, () => SceneManagerEx.LoadScene(ShareStage.TitleSceneName));
        }
        else if (state > 0)
        {
            shareStageView.StageLoad(state, null, () => SceneManagerEx.LoadScene(ShareStage.TitleSceneName));
            if (ConfigMode.IsSwitch())
                MyStageReviewButton(state);
            else
                shareStage.SetReviewButtonActive(true);
        }
        else
        {
            shareStage.SetReviewButtonActive(false);
            shareStage.SetEditPlay("");
            shareStageView.StageCreate(PlayerPrefsEx.GetString(ShareStage.InterruptionKey, ""), true);
        }
    }

    /// <summary>Console edition: no rating is offered on a stage the player published.</summary>
    public void MyStageReviewButton(int id) =>
        shareStage.SetReviewButtonActive(Array.IndexOf(ShareStageID.Instance.GetSwithShareID(), id) < 0);

    /// <summary>Opens the player's own published stage for editing; a stored interrupted edit wins
    /// over the server's copy.</summary>
    public void Create(StageData stageData, int id)
    {
        shareStage.SetEditPlay("");
        shareStage.SetName(stageData.stage_name);
        var stored = PlayerPrefsEx.GetString(ShareStage.InterruptionKey, "");
        shareStageView.StageCreate(string.IsNullOrEmpty(stored) ? stageData.data : stored, true);
        shareStage.releaseEdit = -id;
        shareStage.awaitingStage = false;
    }
}
