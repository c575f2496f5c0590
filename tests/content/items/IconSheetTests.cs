/*
 * Opens the icon sheet at three screen shapes, standard wide, 4:3 and extra wide, and checks that
 * no item or palette tile crosses an edge of the screen.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Items;

public class IconSheetTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_tile_of_both_sections_is_on_the_screen(int width, int height)
    {
        using var run = new TestRun(screen: (width, height));
        GameData.Install(run.App);
        IconSheet.Register(run.App);
        run.App.Scenes.LoadNow(IconSheet.Name);
        run.Step(2);

        // Tiles are picked out by the prefix of their names; the section headings share those
        // prefixes and are dropped by their "_head" ending.
        var tiles = run.Scene.Roots.Single(r => r.Name == "IconSheetCanvas").GetComponentsInChildren<UiRect>()
            .Where(r => r.GameObject.Name.StartsWith("items_", StringComparison.Ordinal)
                || r.GameObject.Name.StartsWith("palette_", StringComparison.Ordinal))
            .Where(r => !r.GameObject.Name.EndsWith("_head", StringComparison.Ordinal))
            .ToList();
        // One tile is due for each item and each palette part, so a tile that was left out cannot
        // slip past the position check.
        Assert.Equal(ItemDataManager.Instance.GetAllItem().Length + SchoolProps.PaletteNames.Count, tiles.Count);
        foreach (var tile in tiles)
        {
            var rect = tile.ScreenRect;
            Assert.True(rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= width && rect.Max.Y <= height,
                $"{tile.GameObject.Name} at {rect} leaves the {width}x{height} screen");
        }
    }
}
