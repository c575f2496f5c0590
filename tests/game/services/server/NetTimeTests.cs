/*
 * Tests the server clock, the version number, the play-data upload and the usage ping against real
 * or stubbed servers. Requests start from calls such as NetTime.Initialize or ServerLog.Log and
 * make progress only as frames are stepped, so each test steps until a condition holds. Waiting in
 * game time uses Run.Seconds, which lets the two-minute retry be tested quickly.
 */
using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Tests.Game.Services;

public class NetTimeTests
{
    [Fact]
    public void The_clock_fetch_survives_a_scene_load_and_reads_the_real_server_time()
    {
        var server = Installation.StartServer();
        try
        {
            using var game = new Installation();
            // Expect marks the address as still to come, so the fetch waits instead of failing.
            // Set, further down, lets it go on.
            ServerAddress.Current.Expect();
            NetTime.Instance.Initialize();
            // Start-up loads its first scene at once, while the fetch still waits.
            game.Run.App.Scenes.Load("Other");
            game.Settle(3);
            Assert.False(NetTime.Instance.isGet);

            ServerAddress.Current.Set(server.Server.BaseAddress);
            game.StepUntil(() => NetTime.Instance.isGet);

            // The server runs on the same machine, so its time should match the local clock; a
            // minute leaves room for delays and whole seconds.
            Assert.InRange((NetTime.Instance.netTime - DateTime.Now).Duration(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
            Assert.Contains(game.Lines, line => line.StartsWith("サーバ時間＝", StringComparison.Ordinal)
                && !line.Contains("取得失敗", StringComparison.Ordinal));
        }
        finally
        {
            Installation.Stop(server);
        }
    }

    [Fact]
    public void A_failed_fetch_tries_again_after_two_minutes_and_a_second_start_joins_the_first()
    {
        using var clock = new StubServer(async context =>
            await context.Response.OutputStream.WriteAsync("2031-04-05 06:07:08"u8.ToArray()));
        // The first fetch goes to an address where nothing listens and fails. The working clock is
        // handed over only after that.
        using var game = new Installation(StubServer.Nowhere());
        int Failures() => game.Lines.Count(line => line.Contains("取得失敗", StringComparison.Ordinal));

        NetTime.Instance.Initialize();
        game.StepUntil(() => Failures() == 1);
        // The address now works, so if this second call started its own fetch, the clock would see
        // a request before the retry is due.
        NetTime.Instance.Initialize();
        ServerAddress.Current.Set(clock.Root);
        game.Run.Seconds(NetTime.RetrySeconds - 2);
        Assert.Equal((1, false, 0), (Failures(), NetTime.Instance.isGet, clock.Requests.Count));

        // Together with the wait above this makes RetrySeconds + 1, just past the retry.
        game.Run.Seconds(3);
        game.StepUntil(() => NetTime.Instance.isGet);
        Assert.Equal(new DateTime(2031, 4, 5, 6, 7, 8), NetTime.Instance.netTime);
        Assert.Equal(("/server/time.php", 1), (clock.Requests.Single().PathAndQuery, Failures()));
    }

    [Fact]
    public void A_reply_that_is_no_time_ends_the_fetch_until_the_next_start()
    {
        using var clock = StubServer.Answering(200, "<html>maintenance</html>");
        using var game = new Installation(clock.Root);
        NetTime.Instance.Initialize();
        game.StepUntil(() => clock.Requests.Count == 1);
        // Twice the retry time passes without a second request: an unreadable reply ends the
        // fetch, unlike a refused connection, which is retried.
        game.Run.Seconds(NetTime.RetrySeconds * 2);

        Assert.Equal((false, 1), (NetTime.Instance.isGet, clock.Requests.Count));
        NetTime.Instance.Initialize();
        game.StepUntil(() => clock.Requests.Count == 2);
    }
}

public class PlayerSummaryTests
{
    /// <summary>
    /// Dots after the first are dropped and the result is taken times 1000: "1.2.3" becomes 1.23
    /// and then 1230, "1.10.5" becomes 1.105 and then 1105.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1230)]
    [InlineData("1.10.5", 1105)]
    [InlineData("1.1.5", 1150)]
    [InlineData("2.0", 2000)]
    [InlineData("5.0.0", 5000)]
    public void The_version_parameter_drops_every_dot_after_the_first(string version, int expected) =>
        Assert.Equal(expected, LoginMgr.VersionNumberOf(version));

    [Fact]
    public void No_minutes_played_sends_nothing_but_makes_the_id_and_a_played_game_sends_every_field()
    {
        using var server = StubServer.Answering(200, "add_success");
        using var game = new Installation(server.Root);
        PlayerLinks.Current.AllWeaponAttack = () => 12.5f;
        PlayerLinks.Current.AverageFps = () => 59.75f;
        PlayerPrefsEx.SetFloat("god_stone", 123456789f);

        UserData.Instance.ConnectData();
        // Twenty frames give a wrongly sent upload time to show, while the player id is made all
        // the same.
        game.Settle(20);
        Assert.Empty(server.Requests);
        var id = PlayerPrefsEx.GetString(LoginMgr.IdKey, "");
        Assert.Matches("^[0-9a-zA-Z]{10}$", id);

        PlayerPrefsEx.SetInt(SaveKey.dataPlayMinute, 42);
        UserData.Instance.ConnectData();
        game.StepUntil(() => server.Requests.Count == 1);
        var (path, body) = server.Requests.Single();
        Assert.Equal("/server/zandrovix/user_data_upload.php", path);
        // The attack of 12.5 is sent times ten as 125. The float 123456789 is written as
        // 1.234568E+08 with its plus sign escaped, and take_over is "non" because no code has been
        // stored.
        Assert.Equal($"user_id={id}&attack=125&god_stone=1.234568E%2B08&fps=59.75&play_time=42&take_over=non&version="
            + LoginMgr.GetVersionNumber().ToString(CultureInfo.InvariantCulture), body);
    }

    [Fact]
    public void The_usage_ping_says_more_when_the_key_was_already_sent_today()
    {
        using var server = StubServer.Answering(200, "add_success");
        using var game = new Installation(server.Root);
        ServerLog.Log("title");
        // The second ping must wait until the first has saved its key, since that saved entry is
        // what turns "title" into "title_more".
        game.StepUntil(() => PlayerPrefsEx.HasKey(ServerLog.KeyPrefix + "title"));
        Assert.NotEqual("", PlayerPrefsEx.GetString(ServerLog.KeyPrefix + "title", ""));
        ServerLog.Log("title");
        game.StepUntil(() => server.Requests.Count == 2);

        var version = LoginMgr.GetVersionNumber();
        Assert.Equal([$"/server/zandrovix/user_log.php?key=title&version={version}",
            $"/server/zandrovix/user_log.php?key=title_more&version={version}"],
            server.Requests.Select(request => request.PathAndQuery));
    }
}
