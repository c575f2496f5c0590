/*
 * Tests the queue behind the pick-up notices: how waiting entries merge, how fast they appear and
 * how they stack. AddText puts an entry in strList, and as frames pass the manager moves entries
 * to views kept in fadeList. A view is on screen while its object is active, so the tests count
 * active objects.
 */
using Zandrovix.Tests.Game.Play;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework.Lists;

public class PickUpNoticeTests
{
    static (TestRun Run, FadeTextManagerItem Notices) Notices()
    {
        var run = ItemFixture.Run();
        ListTemplates.Register(run.App.Templates);
        // The template's slots are the item name, the amount picked up and the total held.
        // Registering it here fixes the wording that the merge test compares.
        TextAssets.Current.Register("text/en/widgets", """{ "widgets.pick_up": "Get {0} ×{1} ({2})" }""");
        var canvas = Ui.Canvas("Hud", scene: run.Scene);
        var made = run.App.Templates.Build(ListTemplates.PickUpNotices)!;
        made.Transform.SetParent(canvas.Transform, keepWorld: false);
        return (run, made.GetComponent<FadeTextManagerItem>()!);
    }

    static ItemDataManager.ItemData Item(string id) => ItemDataManager.Instance.GetItem(id)!;

    static int Showing(FadeTextManagerItem notices) => notices.fadeList.Count(f => f.GameObject.ActiveSelf);

    [Fact]
    public void Pick_ups_of_one_item_merge_while_their_notice_waits_and_not_once_it_is_shown()
    {
        var (run, notices) = Notices();
        using var _ = run;
        var wood = Item("wood1");
        // This other notice takes the first place on screen, so the wood added next has to wait
        // and can merge.
        notices.AddText(Item("bomb_normal"), 1, 1, Color.Black);
        run.Step();

        notices.AddText(wood, 5, 5, Color.Black);
        // The amounts add up, 5 + 7 = 12, while the total is taken from the latest call, giving
        // "×12 (12)".
        notices.AddText(wood, 7, 12, Color.White);
        Assert.Equal(12, notices.GetStackItemNum(wood));
        Assert.Equal(0, notices.GetStackItemNum(Item("cap")));
        run.Seconds(0.7f);

        var shown = notices.fadeList.Select(f => f.GetText()).ToList();
        Assert.Contains($"Get {wood.ItemName} ×12 (12)", shown);
        Assert.Equal(0, notices.GetStackItemNum(wood));
        // The shown notice is no longer in the queue, so this pick-up starts a new entry at 1
        // instead of raising the old one to 13.
        notices.AddText(wood, 1, 13, Color.Black);
        Assert.Equal(1, notices.GetStackItemNum(wood));
    }

    [Fact]
    public void A_backlog_shows_one_notice_each_0_6_s_and_each_lives_1_5_s()
    {
        var (run, notices) = Notices();
        using var _ = run;
        string[] ids = ["wood1", "cap", "lid", "bomb_normal", "spring_bat"];
        foreach (var id in ids)
            notices.AddText(Item(id), 1, 1, Color.Black);

        run.Step();
        Assert.Equal(1, Showing(notices));
        // Notices start at about 0, 0.6, 1.2, 1.8 and 2.4 s. Just before 2.4 s one still waits;
        // 0.1 s later the queue is empty and those from 1.2 s onward are the three still alive.
        run.Seconds(2.35f);
        Assert.Single(notices.strList);
        run.Seconds(0.1f);
        Assert.Empty(notices.strList);
        Assert.Equal(3, Showing(notices));

        run.Seconds(1.5f);
        // The first notices had gone by the time the fourth and fifth came, so their views were used again.
        Assert.Equal(3, notices.fadeList.Count);
        Assert.Equal(0, Showing(notices));
    }

    [Fact]
    public void The_notices_of_a_backlog_rise_one_above_another_without_covering_each_other()
    {
        var (run, notices) = Notices();
        using var _ = run;
        foreach (var id in (string[])["wood1", "cap", "lid", "bomb_normal"])
            notices.AddText(Item(id), 1, 1, Color.Black);
        var most = 0;
        // The fourth notice starts near 1.8 s and ends near 3.3 s, so 3.5 s covers the whole
        // backlog. Checking every frame also catches an overlap that lasts only a moment.
        for (var t = 0f; t < 3.5f; t += TestRun.Frame)
        {
            run.Step();
            var pills = notices.fadeList.Where(f => f.GameObject.ActiveSelf)
                .Select(f => f.Transform.Find("Back")!.GameObject.GetComponent<UiRect>()!.ScreenRect)
                .OrderBy(r => r.Min.Y).ToList();
            most = Math.Max(most, pills.Count);
            for (var i = 1; i < pills.Count; i++)
                Assert.True(pills[i].Min.Y >= pills[i - 1].Max.Y - 0.5f,
                    $"at {t:0.00} s a notice at {pills[i]} covers the one at {pills[i - 1]}");
        }
        // With 1.5 s of life and 0.6 s between starts, three overlap at the peak. Without this
        // check the test could pass with no two pills ever on screen together.
        Assert.Equal(3, most);
    }
}
