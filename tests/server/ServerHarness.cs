using System.Net;
using System.Text.Json;
using Zandrovix.Server;

namespace Zandrovix.Tests.Server;

/// <summary>A real server on a free loopback port over a fresh folder, and a client that speaks to it as the game does.</summary>
public sealed class ServerHarness : IAsyncDisposable
{
    /// <summary>The slow hash at a cost that keeps tests quick; the scheme and the code paths are the same.</summary>
    public const int TestHashIterations = 1_000;

    readonly Func<ServerOptions, ServerOptions> tweak;
    RunningServer? server;

    ServerHarness(string folder, Func<ServerOptions, ServerOptions> tweak)
    {
        Folder = folder;
        this.tweak = tweak;
    }

    public string Folder { get; }
    public HttpClient Client { get; private set; } = null!;
    public List<string> LogLines { get; } = [];
    public RunningServer Server => server!;

    public static async Task<ServerHarness> StartAsync(Func<ServerOptions, ServerOptions>? tweak = null, string? folder = null)
    {
        var harness = new ServerHarness(folder ?? NewFolder(), tweak ?? (options => options));
        await harness.RestartAsync();
        return harness;
    }

    public static string NewFolder() =>
        Path.Combine(Path.GetTempPath(), "zandrovix-tests", "server-" + Guid.NewGuid().ToString("N"));

    /// <summary>Stops the server if it runs and starts a new one on the same folder.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        var options = tweak(new ServerOptions(Folder)
        {
            HashIterations = TestHashIterations,
            Log = (level, line) =>
            {
                lock (LogLines)
                    LogLines.Add($"{level}: {line}");
            },
        });
        server = await WebServer.StartAsync(options);
        Client = new HttpClient { BaseAddress = server.BaseAddress };
    }

    public async Task StopAsync()
    {
        if (server is null)
            return;
        Client.Dispose();
        await server.StopAsync();
        server = null;
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A POST of a game request with its values in the query, each encoded as the game encodes it.</summary>
    public Task<(HttpStatusCode Status, string Body)> Post(string name, params (string Name, string Value)[] query) =>
        Send(new HttpRequestMessage(HttpMethod.Post, GamePath(name, query)));

    public Task<(HttpStatusCode Status, string Body)> PostForm(string name, params (string Name, string Value)[] form) =>
        Send(new HttpRequestMessage(HttpMethod.Post, GamePath(name, []))
        {
            Content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        });

    public Task<(HttpStatusCode Status, string Body)> Get(string path) => Send(new HttpRequestMessage(HttpMethod.Get, path));

    public async Task<(HttpStatusCode Status, string Body)> Send(HttpRequestMessage request)
    {
        using var reply = await Client.SendAsync(request);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    public async Task<string> Publish(string userId, string password, string stageName, string data, int? replace = null,
        int version = 220)
    {
        var query = new List<(string, string)>();
        if (replace is { } id)
            query.Add(("id", id.ToString()));
        query.AddRange([("user_id", userId), ("password", password), ("data", data), ("stage_name", stageName),
            ("version", version.ToString())]);
        var (status, body) = await Post("share_stage_upload.php", [.. query]);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    public async Task<List<JsonElement>> ListAll(int version = 220) =>
        Records((await Post("share_stage_load_list.php", ("version", version.ToString()))).Body);

    public async Task<List<JsonElement>> ListOf(string userId) =>
        Records((await Post("share_stage_load_list_user.php", ("user_id", userId))).Body);

    /// <summary>A valid stage text told apart by <paramref name="seed"/>: two kinds of part, twenty in all.</summary>
    public static string Stage(int seed, int parts = 20) => string.Join('|', Enumerable.Range(0, parts).Select(i =>
        $"{(i % 2 == 0 ? "school_desk" : "school_wall")},{seed},{i * 50},-{i * 25},0,9000,0,100,100,100,"));

    static List<JsonElement> Records(string body)
    {
        using var document = JsonDocument.Parse(body);
        return document.RootElement.EnumerateObject().Select(property => property.Value.Clone()).ToList();
    }

    static string GamePath(string name, (string Name, string Value)[] query) =>
        WebServer.GamePath + name + (query.Length == 0 ? "" : "?" + string.Join('&',
            query.Select(pair => pair.Name + "=" + Uri.EscapeDataString(pair.Value))));
}

/// <summary>A clock that moves only when told, in a time zone of our choosing.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;
}
