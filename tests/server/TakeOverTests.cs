/*
 * Checks the take-over endpoints, where a player uploads a save, receives a code and loads the
 * save back with the user id and that code. Each test starts its own server harness, gets codes
 * through Upload and reads answers through Load. A refused load still answers with status 200 and
 * the body "failed", so the body is what tells success: "***" before a new code, or a JSON object
 * for a loaded save. The last test also publishes stages, because wrong passwords there draw on
 * the same allowance as wrong codes.
 */
using System.Net;
using System.Text.Json;
using Zandrovix.Server;

namespace Zandrovix.Tests.Server;

public class TakeOverTests
{
    /// <summary>A save as the game writes it: item counts, then store entries, the identity among them.</summary>
    const string Save = "wood1∴12∵gold∴1.234568E+08φID∴alice00001∵Password∴Kq7ZpLm2Xw∵take_over∴non∵name∴ゆうき";

    /// <summary>
    /// Asserts success itself, so callers can use the returned code directly; the code is the body
    /// with its three-character "***" prefix cut off.
    /// </summary>
    static async Task<string> Upload(ServerHarness server, string userId = "alice00001", string data = Save)
    {
        var (status, body) = await server.PostForm("take_over_upload.php", ("user_id", userId), ("version", "5000"),
            ("data", data));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.StartsWith("***", body);
        return body[3..];
    }

    static Task<(HttpStatusCode Status, string Body)> Load(ServerHarness server, string userId, string code) =>
        server.Post("take_over_load.php", ("user_id", userId), ("password", code));

    [Fact]
    public async Task A_save_goes_up_under_a_fresh_code_and_comes_back_whole_with_every_earlier_code_still_good()
    {
        await using var server = await ServerHarness.StartAsync();
        var first = await Upload(server);
        var second = await Upload(server, data: Save + "∵later∴1");

        foreach (var code in new[] { first, second })
        {
            Assert.True(code.Length >= 10 && code.All(Secrets.CodeAlphabet.Contains), code);
        }
        Assert.NotEqual(first, second);
        // Both codes are read back after the second upload, so an upload that replaced the earlier
        // save, or mixed up the two, would fail here.
        foreach (var (code, expected) in new[] { (first, Save), (second, Save + "∵later∴1") })
        {
            var (status, body) = await Load(server, "alice00001", code);
            Assert.Equal(HttpStatusCode.OK, status);
            using var record = JsonDocument.Parse(body);
            Assert.Equal(("alice00001", expected), (record.RootElement.GetProperty("user_id").GetString(),
                record.RootElement.GetProperty("data").GetString()));
            Assert.True(record.RootElement.GetProperty("id").TryGetInt32(out _));
        }
        // Codes survive a restart, and the typed values may carry stray blanks.
        await server.RestartAsync();
        Assert.Equal(HttpStatusCode.OK, (await Load(server, " alice00001", first + " ")).Status);
    }

    [Fact]
    public async Task Wrong_codes_wrong_ids_and_bad_requests_get_failed_and_change_nothing()
    {
        await using var server = await ServerHarness.StartAsync();
        var code = await Upload(server);
        var bobs = await Upload(server, "bobby00001", "bob's save");

        // The added "x" keeps the code wrong even where lowercasing leaves it unchanged.
        Assert.Equal((HttpStatusCode.OK, "failed"), await Load(server, "alice00001", code.ToLowerInvariant() + "x"));
        // Both codes are real but belong to the other user, so a code has to match its own user
        // id.
        Assert.Equal((HttpStatusCode.OK, "failed"), await Load(server, "alice00001", bobs));
        Assert.Equal((HttpStatusCode.OK, "failed"), await Load(server, "bobby00001", code));
        Assert.Equal("failed", (await server.Post("take_over_load.php", ("user_id", "alice00001"))).Body);
        var noData = await server.PostForm("take_over_upload.php", ("user_id", "alice00001"), ("version", "5000"));
        Assert.Equal("failed", noData.Body);
        // 512 * 1024 + 1 is 524,289 characters, one more than 512 KiB of single-byte text.
        Assert.Equal("failed", (await server.PostForm("take_over_upload.php", ("user_id", "alice00001"), ("version", "5000"),
            ("data", new string('x', 512 * 1024 + 1)))).Body);
        // These fields are valid; they are refused because they go through Post instead of
        // PostForm.
        Assert.Equal("failed", (await server.Post("take_over_upload.php", ("user_id", "alice00001"), ("version", "5000"),
            ("data", Save))).Body);

        using var record = JsonDocument.Parse((await Load(server, "alice00001", code)).Body);
        Assert.Equal(Save, record.RootElement.GetProperty("data").GetString());
    }

    [Fact]
    public async Task Wrong_codes_and_passwords_use_up_a_per_address_allowance_that_refills_with_time()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 20, 9, 0, 0, TimeSpan.Zero));
        await using var server = await ServerHarness.StartAsync(options => options with
        {
            Clock = clock,
            FailureAllowance = 3,
            FailureRefill = TimeSpan.FromMinutes(1),
        });
        var code = await Upload(server);
        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", "Hall", ServerHarness.Stage(1)));

        // Two wrong codes and then one wrong publish password spend the allowance of 3, so both
        // endpoints must count against one total.
        await Load(server, "alice00001", "wrong-one");
        await Load(server, "alice00001", "wrong-two");
        Assert.Equal("failed", await server.Publish("alice00001", "wrong-three", "Hall", ServerHarness.Stage(2)));

        // Out of guesses: even the right code and password are refused, but another client is not held up.
        Assert.Equal("failed", (await Load(server, "alice00001", code)).Body);
        Assert.Equal("failed", await server.Publish("alice00001", "secret-a", "Gym", ServerHarness.Stage(3)));
        // The forwarded address makes this request count as another client, whose own allowance is
        // unspent, so the same code works.
        var other = new HttpRequestMessage(HttpMethod.Post,
            WebServer.GamePath + "take_over_load.php?user_id=alice00001&password=" + code);
        other.Headers.Add("X-Forwarded-For", "203.0.113.7");
        Assert.StartsWith("{", (await server.Send(other)).Body);

        // One minute gives back one guess, not all three: once "wrong-four" has spent it, the
        // right code is refused again.
        clock.Now += TimeSpan.FromMinutes(1);
        Assert.StartsWith("{", (await Load(server, "alice00001", code)).Body);
        Assert.Equal("failed", (await Load(server, "alice00001", "wrong-four")).Body);
        Assert.Equal("failed", (await Load(server, "alice00001", code)).Body);
    }
}
