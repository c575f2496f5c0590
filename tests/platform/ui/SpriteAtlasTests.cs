using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class SpriteAtlasTests
{
    static readonly Sprite StandIn = Sprites.Icon("star");

    [Theory]
    // Seven cells three to a row: three rows, the last one short.
    [InlineData(0, 0f, 0f)]
    [InlineData(2, 2 / 3f, 0f)]
    [InlineData(4, 1 / 3f, 1 / 3f)]
    [InlineData(6, 0f, 2 / 3f)]
    public void Each_name_is_its_cell_of_the_one_texture_and_a_camera_aims_at_the_same_cell(int index, float x, float top)
    {
        var texture = new RenderTexture(3 * 128, 3 * 128) { Still = true };
        string[] names = ["a", "b", "c", "d", "e", "f", "g"];
        var atlas = new SpriteAtlas("Test", texture, names, 3, StandIn);

        Assert.Equal((3, 3), (atlas.Columns, atlas.Rows));
        var sprite = atlas.GetSprite(names[index])!;
        Assert.Same(texture, sprite.Picture);
        Assert.Equal(StandIn.Name, sprite.Name);
        Assert.Equal(new Rect(x, top, 1 / 3f, 1 / 3f), sprite.PictureRect);
        // Cameras count from the bottom: the top row's cell is the top third of the viewport.
        var viewport = atlas.CellViewport(index);
        Assert.Equal(x, viewport.X, 5);
        Assert.Equal(1 - top - 1 / 3f, viewport.Y, 5);
        Assert.Null(atlas.GetSprite("z"));
    }

    [Fact]
    public void An_atlas_loads_by_name_once_and_an_unknown_name_is_an_error_not_a_crash()
    {
        using var run = new TestRun();
        var made = 0;
        SpriteAtlases.Of(run.App).Register("Icons", () =>
        {
            made++;
            return new SpriteAtlas("Icons", null, ["one", "two"], 2, StandIn);
        });

        var first = SpriteAtlases.Load("Icons");
        Assert.Same(first, SpriteAtlases.Load("Icons"));
        Assert.Equal(1, made);
        Assert.Equal(["one", "two"], first!.Names);
        // Where nothing draws there is no texture, and the stand-in is the whole picture.
        Assert.Null(first.GetSprite("two")!.Picture);

        var errors = run.App.Log.Errors;
        Assert.Null(SpriteAtlases.Load("Missing"));
        Assert.Equal(errors + 1, run.App.Log.Errors);
        Assert.Throws<ArgumentException>(() => new SpriteAtlas("Twice", null, ["a", "a"], 2, StandIn));
    }
}
