namespace Zandrovix.Game.Services;

/// <summary>
/// Where this run's web server is. The program either names an address at once or says one is coming (the server
/// that the game starts in its own process takes a moment to listen); requests made meanwhile wait for it, and
/// fail cleanly when it never comes.
/// </summary>
public sealed class ServerAddress
{
    /// <summary>Game requests live under this path of the server's root.</summary>
    public const string GamePath = "server/zandrovix/";

    /// <summary>The clock lives at the server's root rather than under the game path.</summary>
    public const string ClockPath = "server/time.php";

    /// <summary>A server that has not answered by then counts as down; the player gets the failure dialog.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    public static ServerAddress Current => App.Current.Service(() => new ServerAddress());

    /// <summary>The server's root, such as "http://127.0.0.1:41234/"; null while pending or when there is none.</summary>
    public Uri? Root { get; private set; }

    /// <summary>An address was promised and has not come yet.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Why there is no address, for the log.</summary>
    public string Problem { get; private set; } = "no server address is set";

    /// <summary>How long one request may take.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The direct-download address of the outside file host, followed by a file id; empty when unused.</summary>
    public string FileHostAddress { get; set; } = "";

    /// <summary>Every game request path is relative to this: the root followed by "server/zandrovix/".</summary>
    public string? baseURL => Root is null ? null : new Uri(Root, GamePath).ToString();

    public string? ClockURL => Root is null ? null : new Uri(Root, ClockPath).ToString();

    /// <summary>The address will come later, through <see cref="Set"/> or <see cref="Fail"/>.</summary>
    public void Expect()
    {
        Root = null;
        IsPending = true;
    }

    /// <summary>The server's root; a path under it is dropped, the game's paths are fixed.</summary>
    public void Set(Uri root)
    {
        if (!DataFolder.IsWebAddress(root.ToString()))
            throw new ArgumentException($"{root} is no web address", nameof(root));
        Root = new Uri(root.GetLeftPart(UriPartial.Authority) + "/");
        IsPending = false;
    }

    /// <summary>No server will come; waiting requests fail with <paramref name="problem"/> in the log.</summary>
    public void Fail(string problem)
    {
        Root = null;
        IsPending = false;
        Problem = problem;
    }
}
