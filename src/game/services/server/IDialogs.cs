namespace Zandrovix.Game.Services;

/// <summary>
/// The popups that the services open: message dialogs and the waiting popup of a web request. The popup layer
/// installs its own through <see cref="Dialogs.Install"/>; until then, and in tests, <see cref="HeadlessDialogs"/>
/// stands in. Every text handed over is shown as it stands: none is read as rich-text tags, since some of it
/// comes from the server.
/// </summary>
public interface IDialogs
{
    /// <summary>
    /// Opens the message popup <paramref name="popupName"/> ("Dialog" or "MiniDialog") with texts already in the
    /// player's language; <paramref name="onClose"/> runs once, when it has closed.
    /// </summary>
    void ShowMessage(string popupName, string title, string body, Action? onClose = null);

    /// <summary>Opens the waiting popup of a web request; the player may close it to give up.</summary>
    ILoadingPopup ShowLoading();
}

/// <summary>One waiting popup, as a request sees it.</summary>
public interface ILoadingPopup
{
    /// <summary>Its opening has finished.</summary>
    bool IsOpened { get; }

    /// <summary>It still exists: neither the player, the request nor a scene change has closed it.</summary>
    bool IsAlive { get; }

    void Close();
}

/// <summary>The run's popup service.</summary>
public static class Dialogs
{
    public const string Dialog = "Dialog";
    public const string MiniDialog = "MiniDialog";

    sealed class Holder
    {
        public IDialogs? Value;
    }

    static Holder Current => App.Current.Service(() => new Holder());

    /// <summary>The installed popups, or a headless stand-in that logs what it would show.</summary>
    public static IDialogs Instance => Current.Value ??= new HeadlessDialogs();

    public static void Install(IDialogs dialogs) => Current.Value = dialogs;
}
