namespace Zandrovix.Game.Services;

/// <summary>
/// The one client of the game's web server. Each request is a form POST to a path under the base address, run
/// as a timed sequence on a throw-away host in the current scene (a scene change ends it silently). The reply
/// reaches <c>onComplete</c> once, on the main thread, only when the request succeeded and (with the loading
/// popup) the player did not give up; otherwise <c>onFailure</c> runs once, after the failure dialog has closed
/// or at once when the player gave up or no popup was asked for.
/// </summary>
public static class Server
{
    public const string HostName = "ServerConnect";
    public const string DownloadHostName = "FileDownload";

    /// <summary>The log line of a request whose loading popup was closed before the reply.</summary>
    public const string Cancelled = "通信中止";

    /// <summary>The text key of the failure dialog's body.</summary>
    public const string FailedKey = "net_faied";

    static readonly IReadOnlyList<KeyValuePair<string, string>> NoForm = [];

    /// <summary>The address every request path is relative to; null while no server is known.</summary>
    public static string? baseURL => ServerAddress.Current.baseURL;

    /// <summary>POSTs an empty form to <paramref name="url"/>, which the caller has percent-encoded.</summary>
    public static void Connect(string url, Action<string> onComplete, bool isPop, Action? onFailure = null) =>
        Connect(url, NoForm, onComplete, isPop, onFailure);

    /// <summary>POSTs <paramref name="param"/> as a URL-encoded form to <paramref name="url"/>.</summary>
    public static void Connect(string url, IEnumerable<KeyValuePair<string, string>> param, Action<string> onComplete,
        bool isPop, Action? onFailure = null) =>
        CoroutineRunnner.Run(Request(url, [.. param], onComplete, isPop, onFailure), HostName);

    /// <summary>
    /// GETs a publicly shared file from the outside file host and hands its text to <paramref name="onComplete"/>;
    /// a failure is only logged. Nothing in the game uses it.
    /// </summary>
    public static void GoogleDriveDownload(string id, Action<string> onComplete) =>
        CoroutineRunnner.Run(Download(id, onComplete), DownloadHostName);

    static IEnumerator Request(string url, List<KeyValuePair<string, string>> param, Action<string> onComplete,
        bool isPop, Action? onFailure)
    {
        ILoadingPopup? loading = null;
        if (isPop)
        {
            loading = Dialogs.Instance.ShowLoading();
            while (loading is { IsAlive: true, IsOpened: false })
                yield return null;
        }

        var address = ServerAddress.Current;
        while (address.IsPending && loading is not { IsAlive: false })
            yield return null;

        HttpResult? result = null;
        if (loading is not { IsAlive: false })
        {
            if (address.baseURL is { } root)
                App.Current.Devices.Http.PostForm(root + url, param, reply => result = reply, address.Timeout);
            else
                result = HttpResult.Failed(address.Problem);
        }
        // Giving up need not wait for a slow server: the reply, when it comes, is dropped.
        while (result is null && loading is not { IsAlive: false })
            yield return null;

        if (loading is not null)
        {
            if (!loading.IsAlive)
            {
                Log.Info(Cancelled);
                onFailure?.Invoke();
                yield break;
            }
            loading.Close();
        }

        if (result is not { Ok: true })
        {
            // The error text names the status or the socket problem, never the path, whose query may hold a code.
            Log.Warning(result?.Error ?? "no reply");
            if (isPop)
                Dialogs.Instance.ShowMessage(Dialogs.MiniDialog, "", Localizer.Localize(FailedKey), onFailure);
            else
                onFailure?.Invoke();
            yield break;
        }
        onComplete(result.Text);
    }

    static IEnumerator Download(string id, Action<string> onComplete)
    {
        var host = ServerAddress.Current.FileHostAddress;
        if (string.IsNullOrWhiteSpace(host))
        {
            Log.Warning("No file-host address is set; nothing was downloaded");
            yield break;
        }
        HttpResult? result = null;
        App.Current.Devices.Http.Get(host + Uri.EscapeDataString(id), reply => result = reply, ServerAddress.Current.Timeout);
        while (result is null)
            yield return null;
        if (result.Ok)
            onComplete(result.Text);
        else
            Log.Warning(result.Error ?? "download failed");
    }
}
