namespace Zandrovix.Game;

/// <summary>The console edition's menu of the tool bar's actions: select all, check, test play and publish.</summary>
public sealed class ShareMenuPopup : PopupBase
{
    public ShareStage? shareStage;

    protected override void OnStart()
    {
        base.OnStart();
        Action<ShareStage>[] actions = [s => s.AllSelect(), s => s.CheckStart(), s => s.CheckView(), s => s.PublicStage()];
        for (var i = 0; i < actions.Length && i < Button.Count; i++)
        {
            var action = actions[i];
            Button[i].Clicked += () =>
            {
                if (closing || shareStage is null)
                    return;
                ShareStage.Sound("ok");
                Close();
                action(shareStage);
            };
        }
        if (Button.Count > 0)
            Button[0].Select();
    }
}
