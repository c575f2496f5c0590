using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Server;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Services;

/// <summary>
/// One installation of the game, headless: its own data folder, the shipped texts in English, popups that record
/// what they show, and the services pointed at a server.
/// </summary>
public sealed class Installation : IDisposable
{
    public Installation(Uri? server = null, string? folder = null, bool autoClose = false)
    {
        Run = new TestRun(folder);
        GameData.Install(Run.App);
        Run.App.Scenes.Register(TakeOver.TitleScene, _ => { });
        Run.App.Scenes.Register("Other", _ => { });
        Run.App.Log.AddSink(entry => Lines.Enqueue(entry.Text));
        Localizer.LangKind = 1;
        Dialogs = new HeadlessDialogs { AutoClose = autoClose };
        Zandrovix.Game.Services.Dialogs.Install(Dialogs);
        if (server is not null)
            ServerAddress.Current.Set(server);
        ServerAddress.Current.Timeout = TimeSpan.FromSeconds(3);
    }

    public TestRun Run { get; }
    public HeadlessDialogs Dialogs { get; }
    public ConcurrentQueue<string> Lines { get; } = new();
    public string Folder => Run.DataFolder;

    /// <summary>Steps frames until <paramref name="done"/>, giving the network up to ten seconds of real time.</summary>
    public void StepUntil(Func<bool> done) => Run.StepUntil(done, "the network");

    /// <summary>Steps a few more frames, for asserting that nothing else happens.</summary>
    public void Settle(int frames = 10) => Run.Step(frames);

    public HeadlessDialogs.Message LastMessage => Assert.IsType<HeadlessDialogs.Message>(Dialogs.Messages.LastOrDefault());

    public static string Text(string key) => Localizer.Localize(key);

    public static ServerHarness StartServer() => Task.Run(() => ServerHarness.StartAsync()).GetAwaiter().GetResult();

    public static void Stop(ServerHarness server) => Task.Run(async () => await server.DisposeAsync()).GetAwaiter().GetResult();

    public void Dispose() => Run.Dispose();
}

/// <summary>A loopback server of our own making that answers as a test tells it, and records what it was asked.</summary>
public sealed class StubServer : IDisposable
{
    readonly HttpListener listener = new();

    public StubServer(Func<HttpListenerContext, Task> answer)
    {
        Root = new Uri($"http://127.0.0.1:{FreePort()}/");
        listener.Prefixes.Add(Root.ToString());
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                using var reader = new StreamReader(context.Request.InputStream);
                Requests.Enqueue((context.Request.Url!.PathAndQuery, await reader.ReadToEndAsync()));
                _ = Task.Run(async () =>
                {
                    try
                    {
                        await answer(context);
                        context.Response.Close();
                    }
                    catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException
                        or InvalidOperationException)
                    {
                    }
                });
            }
        });
    }

    public Uri Root { get; }
    public ConcurrentQueue<(string PathAndQuery, string Body)> Requests { get; } = new();

    /// <summary>Answers every request with one status and text.</summary>
    public static StubServer Answering(int status, string text) => new(async context =>
    {
        context.Response.StatusCode = status;
        await context.Response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(text));
    });

    /// <summary>An address where nothing listens.</summary>
    public static Uri Nowhere() => new($"http://127.0.0.1:{FreePort()}/");

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();
}
