/*
 * Covers the files an operator can edit in the server's folder, the clock reply and the refusal of
 * requests that are misdirected or unreadable. Each test starts a server through ServerHarness and
 * speaks HTTP to it, comparing status and body together where both matter. The first test also
 * writes to the folder directly and restarts the server on it, which shows whether edits outlive a
 * start.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using Zandrovix.Server;

namespace Zandrovix.Tests.Server;

public class OperatorFileTests
{
    [Fact]
    public async Task Shipped_notices_and_remote_values_are_installed_once_and_edits_are_served_as_they_stand()
    {
        await using var server = await ServerHarness.StartAsync();
        var (status, notices) = await server.Get(WebServer.GamePath + "notice.tsv");
        Assert.Equal(HttpStatusCode.OK, status);
        var rows = notices.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(rows.Length >= 2, notices);
        // A header, then rows of date, title, kind and a body in each of the eight languages.
        Assert.All(rows, row => Assert.Equal(11, row.Split('\t').Length));

        using var remote = JsonDocument.Parse((await server.Get(WebServer.GamePath + "remote_config.json")).Body);
        Assert.Equal(15, remote.RootElement.EnumerateObject().Count());
        var values = remote.RootElement;
        Assert.Equal((2, "1007,2001,3002", true), (values.GetProperty("startPosParameter").GetInt32(),
            values.GetProperty("init_fashion").GetString(), values.GetProperty("ads_tutorial_enable").GetBoolean()));

        // This text has five columns where the shipped one has eleven, and the body must still
        // come back character for character.
        var edited = "date\ttitle\tkind\tja\ten\n2027/01/01\tNew term\tNEWS\t新学期\tNew term\\nstarts\n";
        File.WriteAllText(Path.Combine(server.Folder, "notice.tsv"), edited);
        // The JSON is cut off on purpose: the server has to answer 503 and name the file in its
        // log instead of passing broken values on.
        File.WriteAllText(Path.Combine(server.Folder, "remote_config.json"), "{\"itemMulti\": 2.5,");
        await server.RestartAsync();

        Assert.Equal(edited, (await server.Get(WebServer.GamePath + "notice.tsv")).Body);
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "failed"), await server.Get(WebServer.GamePath + "remote_config.json"));
        Assert.Contains(server.LogLines, line => line.Contains("remote_config.json"));
        // No restart follows this write, so the next request proves that the repaired file is
        // picked up while the server runs.
        File.WriteAllText(Path.Combine(server.Folder, "remote_config.json"), "{\"itemMulti\": 2.5}");
        Assert.Equal("{\"itemMulti\": 2.5}", (await server.Get(WebServer.GamePath + "remote_config.json")).Body);
    }

    [Fact]
    public async Task The_clock_answers_local_server_time_in_a_form_the_general_parser_reads()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus nine", TimeSpan.FromHours(9), "plus nine", "plus nine");
        // 15:04:05 UTC plus nine hours is 00:04:05 on the next day, here also the next year, so a
        // reply in UTC would differ in every date field.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 31, 15, 4, 5, TimeSpan.Zero), zone);
        await using var server = await ServerHarness.StartAsync(options => options with { Clock = clock });

        var (status, body) = await server.Get(WebServer.ClockPath);

        Assert.Equal((HttpStatusCode.OK, "2027-01-01 00:04:05"), (status, body));
        Assert.Equal(new DateTime(2027, 1, 1, 0, 4, 5), DateTime.Parse(body, CultureInfo.InvariantCulture));
    }

    [Fact]
    public async Task Only_the_game_paths_answer_and_unreadable_bodies_get_a_4xx_not_a_500()
    {
        await using var server = await ServerHarness.StartAsync();

        // The database lies in the same folder as the served files, yet asking for it by name must
        // give 404.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Get("server/zandrovix/../zandrovix/server.db")).Status);
        Assert.Equal(HttpStatusCode.NotFound, (await server.Post("admin.php")).Status);
        // The path exists but takes POST, so a GET earns 405 and not 404.
        var asGet = await server.Get(WebServer.GamePath + "share_stage_load.php?id=1");
        Assert.Equal(HttpStatusCode.MethodNotAllowed, asGet.Status);

        // The body opens a part and ends in the middle of its headers, so a multipart reader fails
        // on it.
        var broken = new HttpRequestMessage(HttpMethod.Post, WebServer.GamePath + "take_over_upload.php")
        {
            Content = new StringContent("--x\r\nnot a part", System.Text.Encoding.UTF8),
        };
        // StringContent labels itself text/plain; without this header the body would not be read
        // as multipart at all.
        broken.Content.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", "x") } };
        Assert.Equal((HttpStatusCode.BadRequest, "failed"), await server.Send(broken));

        var huge = new HttpRequestMessage(HttpMethod.Post, WebServer.GamePath + "take_over_upload.php")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("data", new string('x', 5 * 1024 * 1024))]),
        };
        // Asking first lets the refusal arrive before the body is sent, as a careful client would.
        huge.Headers.ExpectContinue = true;
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await server.Send(huge)).Status);
        // Log lines begin with their level, so this shows that none of the refusals above was
        // logged as an error.
        Assert.DoesNotContain(server.LogLines, line => line.StartsWith("Error"));
    }
}
