/*
 * Covers the life of a shared stage: publishing and replacing under a password, duplicate texts,
 * malformed uploads, size limits, play counts, ratings, the capped list and the sample stages.
 * Each test, and each case of a theory, starts its own server on a new folder through
 * ServerHarness, so ids begin at 1 and nothing is left from another case. Most checks act through
 * one request and read the effect back through another, usually a list, because a refusal must
 * also leave the stored data unchanged. Many refusals arrive as status 200 with the body "failed",
 * so the body has to be checked too.
 */
using System.Net;
using System.Text.Json;
using Zandrovix.Server;

namespace Zandrovix.Tests.Server;

public class StageTests
{
    [Fact]
    public async Task The_first_upload_binds_the_password_and_only_that_pair_publishes_or_replaces()
    {
        await using var server = await ServerHarness.StartAsync();

        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", "Alice Hall", ServerHarness.Stage(1)));
        Assert.Equal("failed", await server.Publish("alice00001", "guess", "Fake Hall", ServerHarness.Stage(2)));
        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", "Alice Gym", ServerHarness.Stage(3)));
        var alices = await server.ListOf("alice00001");
        // A user's list comes newest first, so index 1 below is the older stage, Alice Hall.
        Assert.Equal(["Alice Gym", "Alice Hall"], alices.Select(stage => stage.GetProperty("stage_name").GetString()));
        var hall = alices[1].GetProperty("id").GetInt32();

        // Someone else may not replace it, and that attempt binds nothing for them either.
        Assert.Equal("failed", await server.Publish("bobby00001", "secret-b", "Taken", ServerHarness.Stage(4), replace: hall));
        // An id that no stage has is refused even with the right password; it does not fall back
        // to publishing a new stage.
        Assert.Equal("failed", await server.Publish("alice00001", "secret-a", "Nowhere", ServerHarness.Stage(5), replace: 999));
        // Bobby's refused attempt used secret-b. That another-b works now proves that the earlier
        // password was not kept.
        Assert.Equal("add_success", await server.Publish("bobby00001", "another-b", "Bob Roof", ServerHarness.Stage(6)));

        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", "Alice Hall 2", ServerHarness.Stage(7), hall));
        using var loaded = JsonDocument.Parse((await server.Post("share_stage_load.php", ("id", hall.ToString()))).Body);
        // The replaced stage keeps its id while name and text change. A load gives the id as a
        // string, whereas the lists give it as a number.
        Assert.Equal((hall.ToString(), "Alice Hall 2", ServerHarness.Stage(7)), (loaded.RootElement.GetProperty("id").GetString(),
            loaded.RootElement.GetProperty("stage_name").GetString(), loaded.RootElement.GetProperty("data").GetString()));
        // A replacement adds no row: two stages for Alice and one for Bobby make three.
        Assert.Equal(2, (await server.ListOf("alice00001")).Count);
        Assert.Equal(3, (await server.ListAll()).Count);
    }

    [Fact]
    public async Task A_text_already_published_as_another_stage_is_duplication()
    {
        await using var server = await ServerHarness.StartAsync();
        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", "First", ServerHarness.Stage(1)));
        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", "Second", ServerHarness.Stage(2)));
        // Newest first again, so index 0 is the stage named Second.
        var second = (await server.ListOf("alice00001"))[0].GetProperty("id").GetInt32();

        // The same text is refused in three ways: from another user, from its own author, and as a
        // replacement for a different stage of that author.
        Assert.Equal("duplication", await server.Publish("bobby00001", "secret-b", "Copy", ServerHarness.Stage(1)));
        Assert.Equal("duplication", await server.Publish("alice00001", "secret-a", "Again", ServerHarness.Stage(1)));
        Assert.Equal("duplication", await server.Publish("alice00001", "secret-a", "Onto", ServerHarness.Stage(1), second));
        // Re-publishing a stage with its own unchanged text only renames it.
        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", "Renamed", ServerHarness.Stage(2), second));
        Assert.Equal(2, (await server.ListAll()).Count);
        // Bobby's only upload was a duplicate, so his list is an empty object and not an error.
        Assert.Empty(await server.ListOf("bobby00001"));
    }

    /// <summary>Each case changes one parameter of a good upload: "name=value" replaces it, "-name" drops it,
    /// "+name=value" adds it once more.</summary>
    [Theory]
    [InlineData("no user id", "-user_id")]
    [InlineData("no password", "-password")]
    [InlineData("empty password", "password=")]
    [InlineData("name of two letters", "stage_name=ab")]
    [InlineData("name too long", "stage_name=nnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnnn")]
    [InlineData("two letters of two units each", "stage_name=😀😀")]
    [InlineData("name across lines", "stage_name=Hall\nOops")]
    [InlineData("user id twice", "+user_id=v")]
    [InlineData("version not a number", "version=2.2")]
    [InlineData("no version", "-version")]
    [InlineData("replace id not a number", "+id=x")]
    [InlineData("replace id zero", "+id=0")]
    [InlineData("no stage", "data=")]
    [InlineData("131 parts", "data=131")]
    [InlineData("fraction", "data=school_desk,1.5,0,0,0,0,0,1,1,1,")]
    [InlineData("eight numbers", "data=school_desk,1,0,0,0,0,0,1,1,")]
    [InlineData("name with a blank", "data=school desk,1,0,0,0,0,0,1,1,1,")]
    [InlineData("number past 32 bits", "data=d,2147483648,0,0,0,0,0,1,1,1,")]
    [InlineData("empty record", "data=d,1,0,0,0,0,0,1,1,1,||d,2,0,0,0,0,0,1,1,1,")]
    public async Task A_malformed_upload_gets_failed_and_stores_nothing(string why, string change)
    {
        await using var server = await ServerHarness.StartAsync();
        // A complete, valid upload, so that the one change made to it is the sole reason for a
        // refusal.
        var query = new List<(string Name, string Value)>
        {
            ("user_id", "u"), ("password", "p"), ("stage_name", "Hall"), ("version", "220"), ("data", ServerHarness.Stage(1)),
        };
        // Takes the parameter name from the change: "-user_id" gives user_id, "+id=x" gives id
        // with the value x, and "password=" gives password with an empty value.
        var name = change.TrimStart('-', '+').Split('=')[0];
        var value = change.Contains('=') ? change[(change.IndexOf('=') + 1)..] : "";
        // Attribute arguments must be constants, so "131" is a marker that is swapped here for a
        // generated stage of 131 parts.
        if (name == "data" && value == "131")
            value = ServerHarness.Stage(1, parts: 131);
        // A plain change runs both steps and so replaces the value. A leading minus runs just the
        // removal, and a leading plus just the addition, which is how user_id comes to appear
        // twice.
        if (change[0] != '+')
            query.RemoveAll(pair => pair.Name == name);
        if (change[0] != '-')
            query.Add((name, value));

        var (status, body) = await server.Post("share_stage_upload.php", [.. query]);

        // The tuple is compared inside Assert.True so that a failure can name the case through its
        // description.
        Assert.True((status, body) == (HttpStatusCode.OK, "failed"), $"{why}: {status} {body}");
        Assert.Empty(await server.ListAll());
        // Nothing was bound either: the id is still free for any password.
        Assert.Equal("add_success", await server.Publish("u", "fresh", "Hall", ServerHarness.Stage(1)));
    }

    [Fact]
    public async Task The_longest_stage_and_name_the_editor_allows_travel_in_the_query_and_come_back_whole()
    {
        await using var server = await ServerHarness.StartAsync();
        // The longest record: a name of full length, then nine numbers at the 32-bit minimum, each
        // 11 characters with its sign and preceded by a comma, and a closing comma. That makes 109
        // characters after the name.
        var record = new string('n', StageText.MaxNameLength) + string.Concat(Enumerable.Repeat(",-2147483648", 9)) + ",";
        // The first record has its numbers changed to -1147483648, so it differs from the others
        // without changing the length. Together with the repeated ones it makes exactly MaxParts
        // records.
        var longest = string.Join('|', Enumerable.Repeat(record, StageText.MaxParts - 1).Prepend(record.Replace("-2", "-1")));
        // Guards the test itself: if the limits change without MaxLength following, this fails
        // before anything is sent.
        Assert.Equal(StageText.MaxLength, longest.Length);

        // The longest name too: forty characters, as the name field counts them, of two UTF-16 units each.
        var name = string.Concat(Enumerable.Repeat("😀", 40));
        Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", name, longest));
        var id = (await server.ListAll())[0].GetProperty("id").GetInt32();
        using var loaded = JsonDocument.Parse((await server.Post("share_stage_load.php", ("id", id.ToString()))).Body);
        Assert.Equal((name, longest), (loaded.RootElement.GetProperty("stage_name").GetString(),
            loaded.RootElement.GetProperty("data").GetString()));
    }

    [Fact]
    public async Task A_load_counts_a_play_and_unknown_or_malformed_ids_are_refused()
    {
        await using var server = await ServerHarness.StartAsync();
        await server.Publish("alice00001", "secret-a", "Hall", ServerHarness.Stage(1));
        var id = (await server.ListAll())[0].GetProperty("id").GetInt32().ToString();

        for (var i = 0; i < 3; i++)
            Assert.Equal(HttpStatusCode.OK, (await server.Post("share_stage_load.php", ("id", id))).Status);

        // Three loads make three plays, and listing the stage in between adds none.
        Assert.Equal(3, (await server.ListAll())[0].GetProperty("play_num").GetInt32());
        // A well-formed id that no stage has gives 404, while a malformed or missing parameter
        // gives 400. Both are real error statuses, unlike the refusals of uploads and ratings.
        Assert.Equal((HttpStatusCode.NotFound, "failed"), await server.Post("share_stage_load.php", ("id", "77")));
        Assert.Equal((HttpStatusCode.BadRequest, "failed"), await server.Post("share_stage_load.php", ("id", "1;DROP")));
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Post("share_stage_load.php")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Post("share_stage_load_list.php")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Post("share_stage_load_list_user.php")).Status);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("5", true)]
    [InlineData("6", false)]
    [InlineData("-3", false)]
    [InlineData("3.9", false)]
    [InlineData("", false)]
    public async Task A_rating_is_one_to_five_else_refused(string review, bool counted)
    {
        await using var server = await ServerHarness.StartAsync();
        await server.Publish("alice00001", "secret-a", "Hall", ServerHarness.Stage(1));
        var id = (await server.ListAll())[0].GetProperty("id").GetInt32().ToString();

        var (status, body) = await server.Post("share_stage_review.php", ("id", id), ("review", review));

        // A rating out of range or not a whole number is refused in the body while the status
        // stays 200.
        Assert.Equal((HttpStatusCode.OK, counted ? "add_success" : "failed"), (status, body));
        // The stage has no other ratings, so its sum is the rating itself or zero. The conditional
        // also keeps int.Parse away from values such as "3.9" and the empty string.
        Assert.Equal(counted ? int.Parse(review) : 0, (await server.ListAll())[0].GetProperty("review").GetInt32());
        // A valid rating for a stage that does not exist is refused as well.
        Assert.Equal("failed", (await server.Post("share_stage_review.php", ("id", "99"), ("review", "3"))).Body);
    }

    [Fact]
    public async Task The_list_holds_at_most_200_the_newest_and_the_best_rated_ordered_worst_first()
    {
        await using var server = await ServerHarness.StartAsync();
        // Stages 1 to 180 get ratings and 181 to 230 stay unrated, so the newest fifty can enter
        // the list by age alone. The total of 230 exceeds the cap of 200, which forces a choice.
        const int Stages = 230, Rated = 180, Newest = 50;
        for (var i = 1; i <= Stages; i++)
            Assert.Equal("add_success", await server.Publish("alice00001", "secret-a", $"Stage {i}", ServerHarness.Stage(i)));
        // This stage gets id 231 and a higher version than the list asks for, so it must stay out
        // although it is the newest.
        var future = await server.Publish("alice00001", "secret-a", "Future", ServerHarness.Stage(0), version: 300);
        Assert.Equal("add_success", future);
        // Ids follow publishing order. The older stages get one rating each, 1 to 5 in turn.
        int RatingOf(int id) => id % 5 + 1;
        for (var id = 1; id <= Rated; id++)
            await server.Post("share_stage_review.php", ("id", id.ToString()), ("review", RatingOf(id).ToString()));

        var list = await server.ListAll();

        Assert.Equal(WebServer.StageListCap, list.Count);
        var rows = list.Select(stage => (Review: stage.GetProperty("review").GetInt32(), Id: stage.GetProperty("id").GetInt32()))
            .ToList();
        // Rows are sorted by rating sum, lowest first, and by id where the sums are equal, so the
        // unrated newest stages lead the list.
        Assert.Equal(rows.OrderBy(row => row.Review).ThenBy(row => row.Id), rows);
        var ids = rows.Select(row => row.Id).ToHashSet();
        Assert.Superset(Enumerable.Range(Stages - Newest + 1, Newest).ToHashSet(), ids);
        // Of the 180 rated stages, 144 have a rating of 2 or more, and all must be present. With
        // the newest fifty they fill 194 of the 200 places.
        Assert.Superset(Enumerable.Range(1, Rated).Where(id => RatingOf(id) >= 2).ToHashSet(), ids);
        // The six places left go to stages rated 1, of which there are 36.
        var lowestRatedIn = Enumerable.Range(1, Rated).Where(id => RatingOf(id) == 1 && ids.Contains(id)).ToList();
        // Among equals the newer ones win, so the six must be the last of them: 155, 160, 165,
        // 170, 175 and 180.
        Assert.Equal(Enumerable.Range(1, Rated).Where(id => RatingOf(id) == 1).TakeLast(lowestRatedIn.Count), lowestRatedIn);
        Assert.DoesNotContain(Stages + 1, ids);
        // Asking with version 300 shows the stage, which proves that it was stored and merely
        // filtered out before.
        Assert.Contains(Stages + 1, (await server.ListAll(version: 300)).Select(stage => stage.GetProperty("id").GetInt32()));
    }

    [Fact]
    public async Task Sample_stages_are_published_once_under_an_author_nobody_can_log_in_as()
    {
        // Two samples are good; the third has a text that does not parse and the fourth a name
        // that is too short, so both must be skipped without stopping the start.
        var samples = new List<SeedStage> { new("Sample Hall", ServerHarness.Stage(1)), new("Sample Gym", ServerHarness.Stage(2)),
            new("Broken", "not a stage"), new("ab", ServerHarness.Stage(3)) };
        await using var server = await ServerHarness.StartAsync(options => options with { SeedStages = samples });
        // The second start sees the same samples over the same folder; publishing them again would
        // show up as extra rows below.
        await server.RestartAsync();

        var list = await server.ListOf(WebServer.SampleAuthor);
        Assert.Equal(["Sample Gym", "Sample Hall"], list.Select(stage => stage.GetProperty("stage_name").GetString()));
        var id = list[0].GetProperty("id").GetInt32();
        // Tries to replace a sample under its author's name; both passwords must fail.
        foreach (var password in new[] { "!", "x" })
        {
            var reply = await server.Publish(WebServer.SampleAuthor, password, "Mine Now", ServerHarness.Stage(9), id);
            Assert.Equal("failed", reply);
        }
        // Without an id this would be an ordinary new upload, and for an unknown user the first
        // password is accepted and bound. The sample author must not be open to that.
        Assert.Equal("failed", await server.Publish(WebServer.SampleAuthor, "x", "Mine Too", ServerHarness.Stage(9)));
    }
}
