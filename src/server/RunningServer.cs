using Microsoft.AspNetCore.Builder;

namespace Zandrovix.Server;

/// <summary>A started server: where it listens, and how to stop it so that its folder can be opened again.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    readonly WebApplication app;
    readonly Database database;
    bool stopped;

    internal RunningServer(WebApplication app, Database database, Uri baseAddress)
    {
        this.app = app;
        this.database = database;
        BaseAddress = baseAddress;
    }

    /// <summary>The server's root, such as "http://127.0.0.1:41234/"; the clock is "server/time.php" under it.</summary>
    public Uri BaseAddress { get; }

    /// <summary>The root of the game's requests, "server/zandrovix/" under the base address.</summary>
    public Uri GameAddress => new(BaseAddress, WebServer.GamePath);

    public async Task StopAsync()
    {
        if (stopped)
            return;
        stopped = true;
        await app.StopAsync();
        await app.DisposeAsync();
        database.Close();
    }

    public ValueTask DisposeAsync() => new(StopAsync());
}
