/*
 * Tests the web client's promise that a request ends in one reply or one failure, with its loading
 * popup gone, unless a scene load drops it silently. Send starts a request and returns an Outcome
 * that the callbacks fill in while the test steps frames. The Installation's recording dialogs
 * show which popups were opened. Stub servers provide errors, slow replies and replies held back
 * until the test releases them.
 */
using Zandrovix.Game.Services;
using WebClient = Zandrovix.Game.Services.Server;

namespace Zandrovix.Tests.Game.Services;

public class ServerClientTests
{
    /// <summary>What one request ended in.</summary>
    sealed class Outcome
    {
        /// <summary>
        /// Replies are listed and failures counted instead of being kept as flags, so a callback
        /// that runs twice is noticed.
        /// </summary>
        public List<string> Replies { get; } = [];
        public int Failures { get; set; }
        public bool Ended => Replies.Count + Failures > 0;
    }

    static Outcome Send(string path, bool isPop, params (string, string)[] form)
    {
        // The outcome is returned before the request has ended; callers step frames and watch
        // Ended.
        var outcome = new Outcome();
        WebClient.Connect(path, form.Select(field => KeyValuePair.Create(field.Item1, field.Item2)), outcome.Replies.Add, isPop,
            () => outcome.Failures++);
        return outcome;
    }

    [Fact]
    public void A_form_reaches_the_real_server_and_its_reply_comes_back_once_with_the_loading_popup_gone()
    {
        var server = Installation.StartServer();
        try
        {
            using var game = new Installation(server.Server.BaseAddress);
            var outcome = Send(UserData.UploadPath, isPop: true, ("user_id", "abcdefghij"), ("attack", "10"),
                ("god_stone", "3"), ("fps", "60"), ("play_time", "5"), ("take_over", "non"), ("version", "5000"));
            // No frame has been stepped yet, so the loading popup must open within the Connect
            // call itself.
            Assert.Equal(1, game.Dialogs.OpenLoadings);

            game.StepUntil(() => outcome.Ended);
            // Extra frames after the end would bring out a second reply or a late dialog.
            game.Settle();

            Assert.Equal(["add_success"], outcome.Replies);
            Assert.Equal((0, 0, 0), (outcome.Failures, game.Dialogs.OpenLoadings, game.Dialogs.Messages.Count));
        }
        finally
        {
            Installation.Stop(server);
        }
    }

    /// <summary>
    /// Down and NoAddress both get no stub from Make. The test tells them apart by giving Down an
    /// address where nothing listens and NoAddress none at all.
    /// </summary>
    public enum Trouble { Down, Slow, ServerError, NoAddress }

    /// <summary>A slow server holds the reply far past the client's time-out.</summary>
    static StubServer? Make(Trouble trouble) => trouble switch
    {
        Trouble.Slow => new StubServer(async _ => await Task.Delay(TimeSpan.FromSeconds(20))),
        Trouble.ServerError => StubServer.Answering(500, "<b>Internal error</b>"),
        _ => null,
    };

    [Theory]
    [InlineData(Trouble.Down, true)]
    [InlineData(Trouble.Slow, true)]
    [InlineData(Trouble.ServerError, true)]
    [InlineData(Trouble.NoAddress, true)]
    [InlineData(Trouble.Down, false)]
    [InlineData(Trouble.ServerError, false)]
    public void A_failed_request_reports_once_after_its_dialog_and_leaves_no_loading_popup(Trouble trouble, bool isPop)
    {
        using var stub = Make(trouble);
        using var game = new Installation(trouble == Trouble.NoAddress ? null : stub?.Root ?? StubServer.Nowhere());
        // This replaces the three seconds set by Installation, so the slow case times out long
        // before its 20-second delay is over.
        ServerAddress.Current.Timeout = TimeSpan.FromMilliseconds(300);

        var outcome = Send("take_over_upload.php", isPop, ("user_id", "x"));
        // With isPop the failure is reported only after the dialog closes, so waiting for Ended
        // alone would never finish.
        game.StepUntil(() => outcome.Ended || game.Dialogs.Messages.Count > 0);
        game.Settle();

        Assert.Empty(outcome.Replies);
        Assert.Equal(0, game.Dialogs.OpenLoadings);
        if (isPop)
        {
            var dialog = game.LastMessage;
            Assert.Equal((Dialogs.MiniDialog, Installation.Text("net_faied")), (dialog.PopupName, dialog.Body));
            Assert.Equal(0, outcome.Failures);
            dialog.Close();
            // Closing a second time must not report the failure again; the count below stays at 1.
            dialog.Close();
        }
        else
            Assert.Empty(game.Dialogs.Messages);
        game.Settle();
        Assert.Equal(1, outcome.Failures);
        Assert.Empty(outcome.Replies);
    }

    [Fact]
    public void Giving_up_while_waiting_ends_the_request_at_once_and_drops_the_late_reply()
    {
        // The stub holds its answer until this is set, so the request is certain to be in flight
        // when the player gives up.
        var release = new TaskCompletionSource();
        using var stub = new StubServer(async context =>
        {
            await release.Task;
            await context.Response.OutputStream.WriteAsync("late"u8.ToArray());
        });
        using var game = new Installation(stub.Root);
        var outcome = Send("user_log.php?key=a&version=1", isPop: true);
        // The stub records a request before it answers, so this proves that the server has
        // received it.
        game.StepUntil(() => !stub.Requests.IsEmpty);

        game.Dialogs.Loadings.Single().Close();
        game.Settle(2);
        Assert.Equal(1, outcome.Failures);
        Assert.Contains(WebClient.Cancelled, game.Lines);

        release.SetResult();
        // The sleep gives the late reply real time to travel, and the frames after it would
        // deliver it if the client still listened.
        Thread.Sleep(100);
        game.Settle();
        Assert.Empty(outcome.Replies);
        Assert.Equal(1, outcome.Failures);
        Assert.Empty(game.Dialogs.Messages);
    }

    [Fact]
    public void Requests_wait_for_a_server_that_is_still_starting_and_fail_cleanly_when_it_never_comes()
    {
        using var stub = StubServer.Answering(200, "add_success");
        // Dialogs close by themselves here, so the popup request further down can reach its
        // failure callback without the test closing anything.
        using var game = new Installation(autoClose: true);
        ServerAddress.Current.Expect();
        var early = Send("user_log.php?key=a&version=1", isPop: false);
        game.Settle(30);
        Assert.False(early.Ended);

        ServerAddress.Current.Set(stub.Root);
        game.StepUntil(() => early.Ended);
        Assert.Equal(["add_success"], early.Replies);
        Assert.Equal("/server/zandrovix/user_log.php?key=a&version=1", stub.Requests.Single().PathAndQuery);

        // Expect puts an address that was already set back to pending, so this request waits like
        // the first one did.
        ServerAddress.Current.Expect();
        var late = Send("user_log.php?key=b&version=1", isPop: true);
        game.Settle(5);
        ServerAddress.Current.Fail("the server did not start");
        game.StepUntil(() => late.Ended);
        Assert.Equal((1, 0), (late.Failures, game.Dialogs.OpenLoadings));
        Assert.Contains("the server did not start", game.Lines);
    }

    [Fact]
    public void A_scene_load_ends_a_request_in_flight_without_a_callback_or_a_dialog()
    {
        var release = new TaskCompletionSource();
        using var stub = new StubServer(async context =>
        {
            await release.Task;
            await context.Response.OutputStream.WriteAsync("add_success"u8.ToArray());
        });
        using var game = new Installation(stub.Root);
        var outcome = Send("user_log.php?key=a&version=1", isPop: false);
        game.StepUntil(() => !stub.Requests.IsEmpty);

        // The load happens while the answer is still held back, so the request is dropped by the
        // scene change and not by a reply.
        game.Run.App.Scenes.Load("Other");
        game.Settle(2);
        release.SetResult();
        Thread.Sleep(100);
        game.Settle();

        // Neither callback has run, unlike when the player gives up, which counts as a failure.
        Assert.False(outcome.Ended);
        Assert.Empty(game.Dialogs.Messages);
    }

    [Theory]
    [InlineData(true, 200, "shared file", null)]
    [InlineData(true, 404, null, "404")]
    [InlineData(false, 200, null, "No file-host address")]
    public void A_file_download_hands_over_the_body_or_only_logs_the_failure(bool hostSet, int status, string? body,
        string? logged)
    {
        using var stub = StubServer.Answering(status, body ?? "missing");
        using var game = new Installation(stub.Root);
        var warnings = new List<string>();
        // This separate list keeps warnings and worse only, so ordinary log lines cannot satisfy
        // the checks.
        game.Run.App.Log.AddSink(entry => { if (entry.Level >= LogLevel.Warning) warnings.Add(entry.Text); });
        if (hostSet)
            ServerAddress.Current.FileHostAddress = stub.Root + "files?id=";
        var replies = new List<string>();

        WebClient.GoogleDriveDownload("a b/c", replies.Add);
        // Without a host no request goes out, so there is no network to wait for and two frames
        // are enough.
        if (hostSet)
            game.StepUntil(() => replies.Count + warnings.Count > 0);
        game.Settle(2);

        Assert.Equal(body is null ? [] : [body], replies);
        // When no text is expected the filter is empty and matches any line, so the expected 0
        // means no warnings whatsoever.
        Assert.Equal(logged is null ? 0 : 1, warnings.Count(line => line.Contains(logged ?? "", StringComparison.Ordinal)));
        // The id "a b/c" must arrive escaped, or its space and slash would change the address.
        Assert.Equal(hostSet ? ["/files?id=a%20b%2Fc"] : [], stub.Requests.Select(request => request.Item1));
        Assert.Empty(game.Dialogs.Messages);
    }
}
