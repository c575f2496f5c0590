using System.Runtime.InteropServices;
using Zandrovix.Game.Services;
using Zandrovix.Server;
using ServerLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zandrovix.Desktop;

/// <summary>
/// Points the game at its web server. With an address given, that server is used; with none, the game runs the
/// same server in its own process on a free loopback port, so sharing, take-over and notices work on first launch.
/// The server starts on a worker, off the start-up path; requests made before it listens wait for it, and fail
/// with the usual dialog when it cannot start. Disposing stops it.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    /// <summary>The embedded server keeps its database here, inside the game's data folder.</summary>
    public const string FolderName = "server";

    /// <summary>How long quitting waits for the server to finish its last writes.</summary>
    static readonly TimeSpan StopWait = TimeSpan.FromSeconds(5);

    readonly Task<RunningServer?>? starting;
    readonly List<PosixSignalRegistration> signals = [];

    EmbeddedServer(Task<RunningServer?>? starting) => this.starting = starting;

    /// <summary>
    /// Connects <paramref name="app"/> to <paramref name="serverAddress"/>, or to a server of its own when that is
    /// empty. <paramref name="seedStages"/> are the sample stages the embedded server publishes.
    /// </summary>
    public static EmbeddedServer Start(App app, string? serverAddress = null, IReadOnlyList<SeedStage>? seedStages = null)
    {
        var address = ServerAddress.Current;
        if (!string.IsNullOrWhiteSpace(serverAddress))
        {
            if (Uri.TryCreate(serverAddress.Trim(), UriKind.Absolute, out var root) && DataFolder.IsWebAddress(root.ToString()))
                Use(app, root);
            else
            {
                address.Fail($"--server {serverAddress} is no http(s) address");
                app.Log.Write(LogLevel.Error, address.Problem);
            }
            return new EmbeddedServer(null);
        }

        address.Expect();
        var options = new ServerOptions(app.Devices.Files.PathOf(FolderName))
        {
            SeedStages = seedStages ?? [],
            Log = (level, line) => app.Post(() => app.Log.Write(LevelOf(level), "server: " + line)),
        };
        var starting = Task.Run(async () =>
        {
            try
            {
                var running = await WebServer.StartAsync(options).ConfigureAwait(false);
                app.Post(() => Use(app, running.BaseAddress));
                return running;
            }
            catch (Exception exception)
            {
                app.Post(() =>
                {
                    ServerAddress.Current.Fail($"the game's own server did not start: {exception.Message}");
                    app.Log.Write(LogLevel.Error, ServerAddress.Current.Problem);
                });
                return null;
            }
        });
        var embedded = new EmbeddedServer(starting);
        embedded.QuitOnSignals(app);
        return embedded;
    }

    /// <summary>
    /// The server's host takes over the terminal's interrupt and terminate signals to stop itself, which would leave
    /// the game running without its server; the game quits on them too, saving as it does on closing the window.
    /// </summary>
    void QuitOnSignals(App app)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT })
            signals.Add(PosixSignalRegistration.Create(signal, _ => app.Post(app.Quit)));
    }

    /// <summary>
    /// Hands the address to the server client and to the remote values. A fetch of the remote values that ran
    /// before the server listened has failed; it is made again now, so first-launch values come from the server.
    /// </summary>
    static void Use(App app, Uri root)
    {
        var address = ServerAddress.Current;
        address.Set(root);
        var sdk = RemoteConfigBase.Sdk;
        sdk.BaseAddress = address.baseURL;
        app.Log.Write(LogLevel.Info, $"web server at {address.Root}");
        if (sdk.LastStatus == RemoteConfigSdk.LastFetchStatus.Failure)
            RemoteConfigBase.Instance.Fetch();
    }

    static LogLevel LevelOf(ServerLogLevel level) => level switch
    {
        >= ServerLogLevel.Error => LogLevel.Error,
        ServerLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    public void Dispose()
    {
        foreach (var signal in signals)
            signal.Dispose();
        if (starting is null)
            return;
        try
        {
            if (starting.Wait(StopWait) && starting.Result is { } running)
                running.StopAsync().Wait(StopWait);
        }
        catch (AggregateException exception)
        {
            Console.Error.WriteLine($"zandrovix: the game's server did not stop cleanly: {exception.InnerException?.Message}");
        }
    }
}
