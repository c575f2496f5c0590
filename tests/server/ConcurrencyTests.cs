/*
 * Checks that writes acknowledged by a server under parallel load survive the sudden death of its
 * process. The test starts the server as a child process on a new folder, publishes a few target
 * stages, then lets many clients upload, rate and load at once while it tallies each success on
 * its own side. It kills the process, opens the same folder with an in-process server and compares
 * what is stored with those tallies. Upload and Send build and post the requests, and
 * ServerProcess owns the child.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Zandrovix.Server;

namespace Zandrovix.Tests.Server;

public class ConcurrencyTests
{
    const int Clients = 50;
    const int StagesEach = 2;
    const int TargetStages = 5;

    [Fact]
    public async Task Fifty_clients_publishing_and_rating_at_once_lose_no_write_even_when_the_server_is_killed()
    {
        var folder = ServerHarness.NewFolder();
        using var server = ServerProcess.Start(folder);
        using var setup = new HttpClient { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(60) };
        for (var i = 0; i < TargetStages; i++)
        {
            // Targets are uploaded one after another into an empty database, so they take ids 1 to
            // 5. The rating arithmetic and the id filter further down both depend on that.
            var reply = await Send(setup, Upload("author0001", "author-pw", $"Target {i}", ServerHarness.Stage(i)));
            Assert.Equal("add_success", reply);
        }

        // These tallies hold what the server confirmed, keyed by target id, and are written by
        // many tasks at once, hence the concurrent collections and the interlocked counter.
        var ratings = new ConcurrentDictionary<int, int>();
        var plays = new ConcurrentDictionary<int, int>();
        var published = new ConcurrentBag<string>();
        var rated = 0;
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(60) };
            var userId = $"player{client:D4}";
            for (var s = 0; s < StagesEach; s++)
            {
                var name = $"{userId} stage {s}";
                // Seeds must differ because a repeated stage text is answered with "duplication".
                // Client 3 uses 1030 and 1031, the last client 1490 and 1491, all clear of the
                // targets' 0 to 4.
                var reply = await Send(http, Upload(userId, $"pw-{client}", name, ServerHarness.Stage(1000 + client * 10 + s)));
                if (reply == "add_success")
                    published.Add(name);
                // Spreads the load evenly: client 7 picks target 3, then target 4, and gives both
                // a rating of 3. Each target ends up with 20 ratings and 20 plays; target 1, for
                // one, collects ten 1s and ten 5s, a sum of 60.
                var target = (client + s) % TargetStages + 1;
                var rating = client % 5 + 1;
                if (await Send(http, $"share_stage_review.php?id={target}&review={rating}") == "add_success")
                {
                    ratings.AddOrUpdate(target, rating, (_, sum) => sum + rating);
                    Interlocked.Increment(ref rated);
                }
                // A loaded stage comes back as a JSON object, so the opening brace tells success
                // from a plain word such as "failed".
                if ((await Send(http, $"share_stage_load.php?id={target}")).StartsWith('{'))
                    plays.AddOrUpdate(target, 1, (_, count) => count + 1);
            }
        })));
        Assert.Equal(Clients * StagesEach, published.Count);
        Assert.Equal((Clients * StagesEach, Clients * StagesEach), (rated, plays.Values.Sum()));

        // No orderly shutdown happens here, so whatever the next server finds must already have
        // been written when the replies went out.
        server.Kill();
        await using var restarted = await ServerHarness.StartAsync(folder: folder);

        var list = await restarted.ListAll();
        // The expected 105 rows stay below the list's cap of 200; raising the client or stage
        // counts past it would break this check.
        Assert.Equal(TargetStages + Clients * StagesEach, list.Count);
        foreach (var row in list.Where(row => row.GetProperty("id").GetInt32() <= TargetStages))
        {
            var id = row.GetProperty("id").GetInt32();
            var (review, playNum) = (row.GetProperty("review").GetInt32(), row.GetProperty("play_num").GetInt32());
            // The review column is the sum of the ratings, not their average, so one lost or
            // doubled rating changes it.
            Assert.Equal((ratings[id], plays[id]), (review, playNum));
        }
        var names = new HashSet<string>();
        for (var client = 0; client < Clients; client++)
        {
            foreach (var row in await restarted.ListOf($"player{client:D4}"))
                names.Add(row.GetProperty("stage_name").GetString()!);
        }
        Assert.Equal(published.ToHashSet(), names);
    }

    static string Upload(string userId, string password, string name, string data) =>
        $"share_stage_upload.php?user_id={userId}&password={password}&data={Uri.EscapeDataString(data)}" +
        $"&stage_name={Uri.EscapeDataString(name)}&version=220";

    /// <summary>
    /// Posts with an empty body, since the values travel in the query. An unexpected status throws
    /// inside the client's task and reaches the test through Task.WhenAll.
    /// </summary>
    static async Task<string> Send(HttpClient http, string request)
    {
        using var reply = await http.PostAsync(WebServer.GamePath + request, null);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>The server as `./serve` runs it, in a process of its own so that it can be killed outright.</summary>
    sealed class ServerProcess : IDisposable
    {
        readonly Process process;

        ServerProcess(Process process, Uri baseAddress)
        {
            this.process = process;
            BaseAddress = baseAddress;
        }

        public Uri BaseAddress { get; }

        public static ServerProcess Start(string folder)
        {
            // The server is run as a managed assembly by the dotnet host, so the path has to end
            // in .dll.
            var program = Path.ChangeExtension(typeof(WebServer).Assembly.Location, ".dll");
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { program, "--urls", ServerOptions.FreeLoopbackPort, "--data-dir", folder })
                start.ArgumentList.Add(argument);
            var process = Process.Start(start)!;
            const string Listening = "listening on ";
            // ReadLine blocks, so it runs on a task that can be waited on with a limit. It yields
            // the address after the marker, or null if the output ends first.
            var reading = Task.Run(() =>
            {
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    if (line.StartsWith(Listening))
                        return line[Listening.Length..];
                }
                return null;
            });
            // The order matters: Result is read only once Wait has succeeded, as it would block
            // otherwise. The process is killed before its error output is read, because ReadToEnd
            // returns when the stream closes.
            if (!reading.Wait(TimeSpan.FromSeconds(30)) || reading.Result is not { } address)
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException("the server did not start: " + process.StandardError.ReadToEnd());
            }
            // Keep draining its output so that a full pipe never stalls it.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            return new ServerProcess(process, new Uri(address));
        }

        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            // Kill returns before the process is gone; waiting makes sure it has ended before
            // another server opens its folder.
            process.WaitForExit();
        }

        public void Dispose()
        {
            // The test normally kills the server itself; this covers the case where an assertion
            // fails earlier and would leave the child running.
            if (!process.HasExited)
                Kill();
            process.Dispose();
        }
    }
}
