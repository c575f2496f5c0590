namespace Zandrovix.Game.Services;

/// <summary>
/// Popups without a screen: each message is logged (its title), recorded and (unless told otherwise) closed on the next
/// frame; each waiting popup opens at once and stays until closed. Tests read what was shown and close or
/// give up by hand.
/// </summary>
public sealed class HeadlessDialogs : IDialogs
{
    /// <summary>Close each message on the next frame, as a player who reads and taps on would.</summary>
    public bool AutoClose { get; init; } = true;

    public List<Message> Messages { get; } = [];
    public List<Loading> Loadings { get; } = [];

    /// <summary>Waiting popups still on screen.</summary>
    public int OpenLoadings => Loadings.Count(loading => loading.IsAlive);

    public void ShowMessage(string popupName, string title, string body, Action? onClose = null)
    {
        var message = new Message(popupName, title, body, onClose);
        Messages.Add(message);
        // A body may hold a take-over code or a user id: only its size goes to the log.
        Log.Info($"{popupName}: {title} ({body.Length} characters)");
        if (AutoClose)
            App.Current.Post(message.Close);
    }

    public ILoadingPopup ShowLoading()
    {
        var loading = new Loading();
        Loadings.Add(loading);
        return loading;
    }

    /// <summary>A message shown; <see cref="Close"/> runs its close action once.</summary>
    public sealed class Message(string popupName, string title, string body, Action? onClose)
    {
        public string PopupName { get; } = popupName;
        public string Title { get; } = title;
        public string Body { get; } = body;
        public bool IsClosed { get; private set; }

        public void Close()
        {
            if (IsClosed)
                return;
            IsClosed = true;
            onClose?.Invoke();
        }
    }

    /// <summary>A waiting popup; <see cref="Close"/> is also what a player's give-up does.</summary>
    public sealed class Loading : ILoadingPopup
    {
        public bool IsOpened => true;
        public bool IsAlive { get; private set; } = true;

        public void Close() => IsAlive = false;
    }
}
