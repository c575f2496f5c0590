/*
 * Checks the share title from its plain functions up to its popups. The first tests call the list
 * ordering, reply parsing and id coding directly on made-up records; the later ones open the title
 * scene and click through it. Lists come from a seeded server, from a stub with a bad reply, or
 * from local stages in SWITCH mode. Those tests begin with OpenTitle and then set the address,
 * mode or stored values before the click that uses them.
 */
using Zandrovix.Content;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Stages;

using ListRecord = ShareTitleSceneManager.StageData;

/// <summary>The share title: list orders, list replies, the preview and play from a row, and the sample stages.</summary>
public class ShareTitleTests
{
    static ListRecord Record(int id, int review, int index) => new() { id = id, review = review, index = index };

    /// <summary>
    /// The counts cover three shapes: 30 leaves records beyond the ten newest, 3 has a single odd
    /// place to fill, and 1 has none, so the list must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(3)]
    [InlineData(1)]
    public void The_all_stages_list_weaves_the_newest_between_the_best_rated(int count)
    {
        // Ids rise with the reply position; ratings fall, so the best rated are the oldest.
        var records = Enumerable.Range(0, count).Select(i => Record(100 + i, 1000 - i * 10, i)).ToList();
        // Interleave rearranges its first argument in place. It gets copies, so records keeps its
        // order for the expectations below.
        var shown = records.ToList();
        ShareTitleSceneManager.Interleave(shown, records.ToList());

        // The ten newest belong at the odd places 1 to 19. With 30 records, ids 129 down to 120
        // stand there; with 3, only id 102 does, at place 1.
        var newest = records.OrderByDescending(r => r.id).Take(10).ToList();
        for (var j = 0; j < newest.Count && 2 * j + 1 < count; j++)
            Assert.Same(newest[j], shown[2 * j + 1]);
        // What is left, the even places and everything after 19, must fall by SortValue.
        var rest = shown.Where((_, i) => i % 2 == 0 || i > 19).ToList();
        Assert.Equal(rest.OrderByDescending(r => r.SortValue()).ToList(), rest);
        // Guards against a record being shown twice while another drops out.
        Assert.Equal(count, shown.Distinct().Count());
    }

    [Fact]
    public void A_list_reply_reads_numbers_and_texts_and_lets_missing_numbers_sort_last()
    {
        // Ids and ratings come both as numbers and as strings. Entry c has an id that is no number
        // and d is not an object, so both are skipped without spoiling the rest; b has no rating.
        const string reply = """
            {"a":{"id":"7","stage_name":"Desk & <b>","user_id":"u1","play_num":3,"review":"12",
                  "update_time":"2024-05-01 10:00:00"},
             "b":{"id":9,"stage_name":"No rating","user_id":"u2","play_num":1},
             "c":{"id":"x1","stage_name":"bad"},
             "d":"not a record",
             "e":{"id":11,"stage_name":"Top","review":40,"play_num":0}}
            """;
        var records = ListRecord.ParseList(reply)!;
        Assert.Equal(["Desk & <b>", "No rating", "Top"], records.Select(r => r.stage_name));
        Assert.Equal((7, 3, 12), (records[0].id, records[0].play_num, records[0].review));
        Assert.Equal(new DateTime(2024, 5, 1, 10, 0, 0), records[0].update_time);
        // A missing rating is stored as the largest int, yet ByReview must put it last: the order
        // is 40, 12, then the one without.
        Assert.Equal(int.MaxValue, records[1].review);

        ShareTitleSceneManager.ByReview(records);
        Assert.Equal(["Top", "Desk & <b>", "No rating"], records.Select(r => r.stage_name));
        // Null, unlike an empty list, tells the caller that the reply was no list at all.
        Assert.Null(ListRecord.ParseList("[1,2]"));
        Assert.Null(ListRecord.ParseList("add_success"));
    }

    [Fact]
    public void The_coded_id_is_five_characters_and_the_same_for_the_same_id()
    {
        var codes = Enumerable.Range(1, 500).Select(id => ListRecord.Coded(id, ListRecord.ZeroTable)).ToList();
        Assert.All(codes, code => Assert.Equal(5, code.Length));
        Assert.Equal(codes.Count, codes.Distinct().Count());
        // The range starts at 1, so index 56 holds the code of id 57.
        Assert.Equal(codes[56], ListRecord.Coded(57, ListRecord.ZeroTable));
        // Of the digits, this leaves just 2, 4 and 7 as allowed.
        Assert.DoesNotContain(codes, code => code.Any(c => c is '0' or '1' or '3' or '5' or '6' or '8' or '9'));
    }

    /// <summary>
    /// The stage and Title scenes get empty builders: a test can leave the share title and check
    /// where it was heading without building the real scene. The caller disposes the run.
    /// </summary>
    static TestRun OpenTitle()
    {
        var run = ScreensFixture.Run((1600, 900));
        Localizer.LangKind = 1;
        ShareTitleScene.Register(run.App);
        run.App.Scenes.Register(ShareTitleSceneManager.StageSceneName, _ => { });
        run.App.Scenes.Register(nameof(SceneName.Title), _ => { });
        run.App.Scenes.LoadNow(ShareTitleScene.Name);
        return run.Step(3);
    }

    static ShareStageListPopup? ListPopup => PopupManager.popupBaseList.OfType<ShareStageListPopup>().FirstOrDefault();

    /// <summary>Clicks a row's button by pointer, naming it uniquely first since every row has the same names.</summary>
    static void ClickRow(TestRun run, ShareStageListView row, Func<ShareStageListView, Button?> button)
    {
        // The number in the new name is the row view's id, not the stage's.
        var target = button(row)!.GameObject;
        target.Name = "Row" + row.id + target.Name;
        run.Click(target.Name);
    }

    [Fact]
    public async Task The_sample_stages_come_from_a_real_server_and_preview_and_play_from_their_rows()
    {
        var server = await Zandrovix.Tests.Server.ServerHarness.StartAsync(options => options with
        {
            SeedStages = [.. SampleStages.All.Select(s => new Zandrovix.Server.SeedStage(s.Name, s.Text))],
        });
        try
        {
            // Declared inside the try, so the game is disposed before the finally block stops the
            // server it talks to.
            using var run = OpenTitle();
            ServerAddress.Current.Set(server.Server.GameAddress);
            run.Click("ServerButton");
            run.StepUntil(() => ListPopup is { IsOpened: true } popup && popup.scrollItemPool!.viewItem.Count > 0);
            run.Seconds(1);
            var popup = ListPopup!;
            // Both sides are sorted by name, so this checks which stages arrived and not the order
            // they are shown in.
            Assert.Equal(string.Join("|", SampleStages.All.Select(s => s.Name).Order()),
                string.Join("|", popup.itemDataList.Select(r => r.stage_name).Order()));
            var rows = popup.scrollItemPool!.viewItem.Cast<ShareStageListView>().Where(v => v.data is not null).ToList();
            // The view with id 0 is taken as the row to work with; the stage it shows is known
            // from its data.
            var first = rows.First(r => r.id == 0 && r.GameObject.ActiveInHierarchy);
            Assert.Equal("ID:" + first.data!.id, first.idText!.Content);
            Assert.StartsWith(Localizer.Localize("author"), first.userText!.Content);
            Assert.False(first.editButton!.GameObject.ActiveSelf);

            ClickRow(run, first, r => r.checkButton);
            var preview = PopupManager.popupBaseList.OfType<ShareCheckPopup>().Single();
            run.StepUntil(() => preview.stageView!.Parts().Any());
            var text = SampleStages.All.Single(s => s.Name == first.data.stage_name).Text;
            // A play build lifts each breakable out of its wrapper onto the root, beside the wrapper.
            Assert.Equal(StageFormat.Read(text).Count(),
                preview.stageView!.Parts().Count(p => !p.GameObject.Name.EndsWith(ShareStageView.CreatedSuffix)));
            preview.Close();
            run.Seconds(1);

            // The order shown lights its sort button: best rated at the start, then whichever was pressed.
            Assert.Equal([false, true, false], popup.buttons.Select(b => b.Colors == popup.activeColor));
            run.Click("SortButton2").Seconds(0.2f);
            Assert.Equal([false, false, true], popup.buttons.Select(b => b.Colors == popup.activeColor));

            // A second visit within two minutes opens from the cache.
            popup.Close();
            run.Seconds(1);
            run.Click("ServerButton");
            run.Seconds(1);
            popup = ListPopup!;
            // Five is the number of sample stages, so adding a sample means changing this too.
            Assert.Equal(5, popup.itemDataList.Count);
            var row = popup.scrollItemPool!.viewItem
                .Cast<ShareStageListView>()
                .First(r => r.id == 0 && r.GameObject.ActiveInHierarchy);
            var id = row.data!.id;
            ClickRow(run, row, r => r.itemButton);
            // Play stores the stage id as it is; editing a published stage stores it negated, as
            // the Continue test shows with -57.
            Assert.Equal(id, PlayerPrefsEx.GetInt(ShareTitleSceneManager.StateKey, 0));
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    [Fact]
    public void A_reply_that_is_no_list_shows_the_network_failure()
    {
        // The status is 200, so it is the unreadable body and not an error code that must lead to
        // the failure message.
        using var stub = StubServer.Answering(200, "<html>maintenance</html>");
        using var run = OpenTitle();
        ServerAddress.Current.Set(stub.Root);
        run.Click("ServerButton");
        // Waits for a popup that has a body text, so one without a body does not end the wait too
        // early.
        run.StepUntil(() => PopupManager.GetActivePopup() is { Body: not null });
        Assert.Equal(Localizer.Localize("net_failed"), PopupManager.GetActivePopup()!.Body!.Content);
        Assert.Null(ListPopup);
    }

    [Fact]
    public void Continue_opens_the_stored_edit_of_an_own_published_stage()
    {
        using var run = OpenTitle();
        PlayerPrefsEx.SetString(ShareStage.InterruptionKey, "cube1,0,0,0,0,0,0,100,100,100,");
        // The old value 12 is there to be overwritten: Continue must take the 57 from
        // ReleaseEditKey and store it as -57.
        PlayerPrefsEx.SetInt(ShareTitleSceneManager.StateKey, 12);
        PlayerPrefsEx.SetInt(ShareTitleSceneManager.ReleaseEditKey, 57);
        run.Click("RestartButton");
        Assert.Equal(-57, PlayerPrefsEx.GetInt(ShareTitleSceneManager.StateKey, 0));

        // The second run has no stored stage, so the same button must answer with a message
        // instead of opening one.
        using var fresh = OpenTitle();
        fresh.Click("RestartButton");
        Assert.Equal(Localizer.Localize("share_manual4"), PopupManager.GetActivePopup()!.Body!.Content);
    }

    [Fact]
    public void The_console_edition_lists_its_own_stages_without_waiting_on_a_request()
    {
        using var run = OpenTitle();
        // Set before the list button is pressed, since the mode decides whether the list comes
        // from LocalStages or from a request.
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        {
            Assert.True(LocalStages.Publish(-1, "Mine", SampleStages.All[0].Text, LoginMgr.Instance.GetID(), out var id));
            run.Click("MyStageButton");
            // A fixed second is enough, as there is no reply to wait for; the empty LoadingPopup
            // check below confirms it.
            run.Seconds(1);
            var popup = ListPopup!;
            Assert.Empty(PopupManager.popupBaseList.OfType<LoadingPopup>());
            Assert.Equal(Localizer.Localize("school_brochure2"), popup.Title!.Content);
            var row = popup.scrollItemPool!.viewItem
                .Cast<ShareStageListView>()
                .First(r => r.id == 0 && r.GameObject.ActiveInHierarchy);
            // A local stage shows its id in coded form, where the rows from the server show the
            // plain number.
            Assert.Equal("ID:" + ListRecord.Coded(id, ListRecord.ZeroTable), row.idText!.Content);
            Assert.True(row.deleteButton!.GameObject.ActiveSelf);

            ClickRow(run, row, r => r.deleteButton);
            // The second button confirms. It is renamed because Run.Click goes by name.
            var confirm = PopupManager.GetActivePopup()!.Button[1].GameObject;
            confirm.Name = "ConfirmDelete";
            run.Seconds(1);
            run.Click(confirm.Name);
            run.Seconds(1);
            // The popup stays open and its list must empty in place, with the stage gone from
            // storage as well. The next number handed out is then 0.
            Assert.Empty(popup.itemDataList);
            Assert.Null(LocalStages.Load(id));
            Assert.Equal(0, ShareStageID.Instance.GetNewReleaseID());
        }
    }

    [Fact]
    public void The_back_key_closes_an_open_list_first_and_then_leaves_for_the_title()
    {
        using var run = OpenTitle();
        // In this mode the list opens without a server, which keeps the test to the back key
        // alone.
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        run.Click("MyStageButton").Seconds(1);
        Assert.NotNull(ListPopup);

        run.Press(Key.Escape).Seconds(1);
        // After the first press the popup is gone and no scene change has begun; one press must
        // not do both.
        Assert.Equal((0, false), (PopupManager.PopupCount(), SceneManagerEx.IsLoading));
        run.Press(Key.Escape);
        run.StepUntil(() => run.App.Scenes.Active.Name == nameof(SceneName.Title));
    }
}
