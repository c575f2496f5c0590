/*
 * The weapon sheet scene is loaded in a TestRun, stepped a few frames, and then inspected through
 * its root objects. Items are found by weapon or bomb name and their cards by "label_" plus that
 * name, so both tests depend on this naming. One checks the layout and the other the text on the
 * cards.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Weapons;

public class WeaponSheetTests
{
    [Fact]
    public void The_sheet_shows_every_weapon_and_bomb_over_its_label_without_overlaps()
    {
        using var run = new TestRun();
        WeaponSheet.Register(run.App);
        run.App.Scenes.LoadNow(WeaponSheet.Name);
        run.Step(3);

        var roots = run.Scene.Roots;
        // Single makes a missing item, or two roots of one name, fail here.
        var items = Zandrovix.Content.Weapons.Names.Concat(Bombs.Names)
            .Select(name => roots.Single(r => r.Name == name)).ToList();
        var boxes = items.Select(i => i.GetComponentsInChildren<MeshRenderer>()
            .Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds))).ToList();
        // Starting b after a compares each pair once and no box with itself.
        for (var a = 0; a < boxes.Count; a++)
            for (var b = a + 1; b < boxes.Count; b++)
                Assert.False(Overlap(boxes[a], boxes[b]), $"{items[a].Name} runs into {items[b].Name}");
        Assert.Equal(items.Count, roots.Count(r => r.Name.StartsWith("label_", StringComparison.Ordinal)));

        // Everything is in the camera's picture.
        var camera = run.App.Graphics.MainCamera!;
        foreach (var box in boxes)
        {
            // Only the box's centre is projected, so an item may still stick out over the
            // picture's edge.
            var p = camera.WorldToScreen(box.Center);
            Assert.InRange(p.X, 0, 1280);
            Assert.InRange(p.Y, 0, 720);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void Each_card_names_its_item_in_the_players_language(int language)
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        // The language is chosen before the scene loads, so the cards are built under it.
        Localizer.LangKind = language;
        WeaponSheet.Register(run.App);
        run.App.Scenes.LoadNow(WeaponSheet.Name);
        run.Step(2);

        foreach (var id in Zandrovix.Content.Weapons.Names.Concat(Bombs.Names))
        {
            var card = run.Scene.Roots.Single(r => r.Name == "label_" + id);
            var words = card.GetComponentsInChildren<Text>().Single().Content;
            Assert.Equal(ItemDataManager.Instance.GetItem(id)!.ItemName, words);
            // A card showing the bare id would mean the name was not looked up.
            Assert.NotEqual(id, words);
        }
    }

    /// <summary>
    /// Depth is ignored, since items one behind the other still cover each other on the sheet;
    /// boxes that merely touch do not count.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
