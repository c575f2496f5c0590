/*
 * Tests how remote values replace built-in defaults. A small HTTP server on the loopback address
 * plays the remote side, and the run is stepped until the config reports that it applied the
 * values or logs that the fetch failed. The server address must be set on the shared SDK before
 * the config is first created. The last test skips the fetch and feeds one list entry straight
 * from an SDK object.
 */
using System.Net;
using System.Net.Sockets;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Services;

public class RemoteConfigTests
{
    /// <summary>A loopback server that answers every request with one JSON text.</summary>
    sealed class RemoteValues : IDisposable
    {
        readonly HttpListener listener = new();

        public RemoteValues(string json)
        {
            // HttpListener needs a port number in its prefix, so a probe bound to port 0 lets the
            // system choose a free one, reads it and releases it for the listener.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseAddress = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(BaseAddress);
            listener.Start();
            // Serves requests one at a time off the test's thread. Closing the listener makes the
            // pending GetContextAsync throw, which ends the loop; the task is not awaited, so that
            // exception doesn't reach the test.
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    var context = await listener.GetContextAsync();
                    // Recorded before the reply goes out, so the path is in the bag by the time
                    // the client has its values.
                    Requested.Add(context.Request.Url!.AbsolutePath);
                    var body = System.Text.Encoding.UTF8.GetBytes(json);
                    context.Response.StatusCode = context.Request.Url.AbsolutePath == "/" + RemoteConfigSdk.FileName ? 200 : 404;
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
            });
        }

        public string BaseAddress { get; }
        public System.Collections.Concurrent.ConcurrentBag<string> Requested { get; } = [];

        public void Dispose() => listener.Close();
    }

    [Fact]
    public void Readers_see_defaults_at_once_and_the_fetched_values_once_applied()
    {
        // Covers the conversions: both ";" and "," separate list items and "x" is dropped, 3.9 is
        // cut to 3 for an integer, the text "2.5" is read as a float, and a key with no entry is
        // ignored.
        using var server = new RemoteValues("""
            { "init_fashion": "1008;2002,x,3003", "startPosParameter": 3.9, "itemMulti": "2.5",
              "ads_tutorial_enable": false, "unknown": 1 }
            """);
        using var run = new TestRun();
        var lines = new List<string>();
        run.App.Log.AddSink(entry => lines.Add(entry.Text));
        RemoteConfigBase.Sdk.BaseAddress = server.BaseAddress;

        var config = RemoteConfigBase.Instance;
        // Read before any step of the run, so these are still the defaults.
        Assert.Equal((2, 1f, 3000), (config.startPosParameter.value, config.itemMulti.value, config.bonus_time.value));
        Assert.Equal([1007, 2001, 3002], config.init_fashion.value);
        Assert.Equal("1007,2001,3002", config.init_fashion.defaultValue);
        Assert.Equal(15, config.remoteConfigList.Count);

        run.StepUntil(() => config.isApplyValues);
        Assert.Equal([1008, 2002, 3003], config.init_fashion.value);
        Assert.Equal((3, 2.5f, false),
            (config.startPosParameter.value, config.itemMulti.value, config.ads_tutorial_enable.value));
        // The JSON names neither of these two, so applying it leaves their defaults alone.
        Assert.Equal((3000, 0), (config.bonus_time.value, config.tutorialParameter.value));
        Assert.Contains("/remote_config.json", server.Requested);
        Assert.Contains("Remote data loaded and ready.", lines);

        run.App.Scenes.LoadNow("Empty");
        Assert.Same(config, RemoteConfigBase.Instance);
    }

    [Fact]
    public void A_failed_fetch_leaves_the_defaults_and_an_override_is_both_value_and_default()
    {
        using var run = new TestRun();
        var lines = new List<string>();
        run.App.Log.AddSink(entry => lines.Add(entry.Text));
        RemoteConfigBase.Sdk.BaseAddress = null;
        var placed = new GameObject("config");
        placed.AddComponent<RemoteConfig>(c =>
        {
            // Set before the object is spawned. With the override on, the placed 3 takes over from
            // the built-in default of 1, and it also survives the failed fetch below.
            c.itemMulti.isOverrideDefault = true;
            c.itemMulti.value = 3f;
        });
        run.Spawn(placed);
        var config = RemoteConfigBase.Instance;
        Assert.Same(placed.GetComponent<RemoteConfig>(), config);
        Assert.Equal((3f, 3f), (config.itemMulti.value, (float)config.itemMulti.defaultValue));

        run.StepUntil(() => lines.Contains("Fetch failed for unknown reason"));
        Assert.Contains("Fetch encountered an error.", lines);
        Assert.False(config.isApplyValues);
        Assert.Equal(3f, config.itemMulti.value);
    }

    [Fact]
    public void A_remote_list_without_integers_keeps_the_current_list()
    {
        using var run = new TestRun();
        var sdk = new RemoteConfigSdk(run.App.Devices.Http, null);
        var entry = new RemoteConfigDataListInt();
        entry.Init("init_fashion", [1, 2, 3], null);
        // Splitting "x;;y" gives no integer at all, so ApplyValue keeps [1, 2, 3] instead of
        // emptying the list. The task is not awaited, so the default has to be in place when the
        // call returns.
        _ = sdk.SetDefaultsAsync(new Dictionary<string, object> { ["init_fashion"] = "x;;y" });
        entry.ApplyValue(sdk);
        Assert.Equal([1, 2, 3], entry.value);
    }
}
