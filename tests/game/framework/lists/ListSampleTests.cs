/*
 * Plays through the list sample scene as a user would, with drag, wheel, keys, pad and clicks.
 * Sample loads the scene and waits for it to settle; the tests then find widgets by name and
 * compare the rows with the panel beside them. Rows are recycled views, so a view's id says which
 * row it shows at that moment and may change after a scroll.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework.Lists;

public class ListSampleTests
{
    static TestRun Sample()
    {
        // Real fonts and a fixed screen size are set up first, then the game data and the scene
        // registration, which must precede LoadNow.
        var run = UiDriver.WithFonts(screen: (1280, 720));
        GameData.Install(run.App);
        ListSample.Register(run.App);
        run.App.Scenes.LoadNow(ListSample.Name);
        run.Seconds(0.8f);
        return run;
    }

    static List<ListRow> Rows(TestRun run) =>
        [.. run.Widget<ScrollItemPool>("ItemList").viewItem.Cast<ListRow>()];

    /// <summary>
    /// Fails with a null reference when nothing is selected or the selection lies outside a row.
    /// </summary>
    static ListRow SelectedRow(TestRun run) => run.App.Ui.Selected!.GetComponentInParent<ListRow>()!;

    [Fact]
    public void A_thousand_rows_scroll_by_drag_and_wheel_on_ten_views_refilled_by_index()
    {
        using var run = Sample();
        var views = Rows(run);
        Assert.Equal(ListSample.Views, views.Count);

        run.Drag("ItemList", to: 1);
        // Ids count from 0 and labels from 1, so the last of 1000 rows has id 999 and reads "No.
        // 1000".
        var last = views.Single(v => v.id == ListSample.Rows - 1);
        Assert.True(last.GameObject.ActiveSelf);
        Assert.Equal("No. 1000", last.number!.Content);
        // Click finds its target by name and the recycled rows share theirs, so this one gets a
        // name of its own.
        last.itemButton!.GameObject.Name = "LastRowFace";
        run.Click("LastRowFace");
        Assert.StartsWith("Chosen row: 1000", run.Widget<Text>("Chosen").Content);

        var list = run.Widget<ScrollItemPool>("ItemList");
        var before = list.anchoredPosition;
        // The wheel acts on what lies under the pointer, so the mouse is moved over the list
        // first.
        run.App.Input.MoveMouse(run.Widget<UiRect>("ItemList").ScreenRect.Center);
        run.App.Input.ScrollWheel(3);
        run.Step(3);
        Assert.True(list.anchoredPosition < before - 100, $"{list.anchoredPosition} after {before}");
        Assert.Equal(ListSample.Views, Rows(run).Count);
        foreach (var view in Rows(run).Where(v => v.GameObject.ActiveSelf))
            Assert.Equal($"No. {view.id + 1}", view.number!.Content);
    }

    [Fact]
    public void The_selection_walks_down_with_keys_and_the_pad_and_stays_on_its_row_as_views_are_recycled()
    {
        using var run = Sample();
        Assert.Equal(0, SelectedRow(run).id);

        // Twelve key presses and one pad press lead from row 0 to row 13, more than the ten views,
        // so some must have been reused under the selection.
        for (var i = 0; i < 12; i++)
            run.Press(Key.Down);
        run.PadPress(PadButton.DpadDown);

        var chosen = SelectedRow(run);
        Assert.Equal(13, chosen.id);
        var view = run.Widget<ScrollView>("ItemList").Viewport.ScreenRect;
        var row = chosen.Rect.ScreenRect;
        Assert.True(row.Y >= view.Y - 1 && row.YMax <= view.YMax + 1, $"row {row} outside {view}");
        Assert.StartsWith("Chosen row: 14", run.Widget<Text>("Chosen").Content);
        // The panel beside shows the same item as the row: its name, its picture and what it is.
        var item = ItemDataManager.Instance.GetAllItem().First(i => i.ItemName == chosen.title!.Content);
        Assert.EndsWith("\n" + item.ItemName, run.Widget<Text>("Chosen").Content);
        Assert.Equal(chosen.icon!.Sprite, run.Widget<Image>("ChosenPicture").Sprite);
        Assert.Equal(Localizer.Localize("item_m_" + item.id), run.Widget<Text>("About").Content);

        run.Press(Key.Up);
        Assert.Equal(12, SelectedRow(run).id);
        run.Press(Key.Right);
        Assert.Equal("PickUpButton", run.App.Ui.Selected!.Name);
        run.Press(Key.Left);
        Assert.Equal(12, SelectedRow(run).id);
    }

    [Fact]
    public void Picking_up_queues_notices_that_rise_one_after_another()
    {
        using var run = Sample();
        run.Click("PickUpButton").Click("PickUpButton").Click("PickUpButton");
        var notices = run.Widget<FadeTextManagerItem>("PickUpNotices");

        // Notices start 0.6 s apart, at about 0, 0.6 and 1.2 s, so all three have been made by
        // now.
        run.Seconds(1.3f);
        var shown = notices.fadeList.Where(f => f.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, notices.fadeList.Count);
        Assert.StartsWith("Get ", shown[0].GetText());
        Assert.True(shown.Select(f => f.GameObject.GetComponent<UiRect>()!.AnchoredPosition.Y).Distinct().Count() > 1);

        // The total is 3.8 s. The third notice began near 1.2 s and lives 1.5 s, so it ended at
        // about 2.7 s.
        run.Seconds(2.5f);
        Assert.DoesNotContain(notices.fadeList, f => f.GameObject.ActiveSelf);
    }
}
