namespace Zandrovix.Game.Services;

/// <summary>
/// The services' popups on the popup layer: messages open the named dialog template with its texts shown plain,
/// and each request's wait opens the loading popup, whose give-up button comes up after a moment.
/// </summary>
public sealed class PopupDialogs : IDialogs
{
    /// <summary>Seconds of real time before a waiting player is offered to give up.</summary>
    public const float GiveUpAfterSeconds = 2f;

    public void ShowMessage(string popupName, string title, string body, Action? onClose = null)
    {
        var popup = PopupManager.Create<PopupBase>(popupName);
        if (popup is null)
        {
            // No template to show it in: the close action still runs, so the caller's flow goes on. The body may
            // hold a take-over code, so it stays out of the log.
            Log.Warning($"{popupName} could not be opened: {title}");
            if (onClose is not null)
                App.Current.Post(onClose);
            return;
        }
        Plain(popup.Title, title);
        Plain(popup.Body, body);
        if (onClose is not null)
            popup.onClose = onClose;
    }

    public ILoadingPopup ShowLoading()
    {
        if (PopupManager.ShowLoading() is not { } popup)
        {
            Log.Warning("The waiting popup could not be opened");
            return new HeadlessDialogs.Loading();
        }
        SceneManagerBase.WaitMove(GiveUpAfterSeconds, () =>
        {
            if (popup is { GameObject.IsDestroyed: false, closing: false })
                popup.SetButtonActive();
        });
        return new Waiting(popup);
    }

    /// <summary>Shows a text as it stands: server texts and player names are never read as tags.</summary>
    public static void Plain(Text? label, string words)
    {
        if (label is null)
            return;
        label.Verbatim = true;
        PopupManager.SetText(label, words);
    }

    sealed class Waiting(LoadingPopup popup) : ILoadingPopup
    {
        public bool IsOpened => popup.IsOpened;
        public bool IsAlive => popup is { closing: false, GameObject.IsDestroyed: false };

        public void Close() => popup.Close();
    }
}
