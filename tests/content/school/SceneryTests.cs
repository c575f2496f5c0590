using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SceneryTests
{
    /// <summary>
    /// A plain metre cube on the ground and a second box beside, on or in it. Sides that one box wholly covers are not
    /// drawn; a side only partly covered, a gap, a chamfered edge or a see-through box keeps everything. The sun's
    /// picture keeps a covered bottom, the side it is drawn from: without it sunlight leaked in under a window's head.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 0, 1, 1, 0, 20, 22)]     // stacked: the top and the bottom between them go
    [InlineData(1, 0.5f, 0, 1, 1, 0, 12)]         // side by side, flush: drawn as one box of the two
    [InlineData(0, 1.25f, 0, 0.5f, 1, 0, 22, 24)] // a small box on top covers none of the big top, its own bottom goes
    [InlineData(0, 0.5f, 0, 0.5f, 1, 0, 12, 14)]  // a box inside the cube is hidden whole
    [InlineData(0.5f, 1.5f, 0, 1, 1, 0, 24)]      // half over the edge: both sides only partly covered
    [InlineData(0, 1.52f, 0, 1, 1, 0, 24)]        // two centimetres apart
    [InlineData(0, 1.5f, 0, 1, 1, 0.05f, 56, 24)] // a chamfered box on top: its chamfers show round the seam
    [InlineData(0, 1.5f, 0, 1, 0.5f, 0, 24)]      // a see-through box shows the side behind it
    public void Sides_that_another_box_covers_are_left_out(float x, float y, float z, float size, float alpha, float bevel,
        int triangles, int? cast = null)
    {
        using var run = new TestRun();
        var scenery = new Scenery();
        scenery.Box(new Vector3(0, 0.5f, 0), Vector3.One, Palette.Plaster);
        scenery.Box(new Vector3(x, y, z), new Vector3(size), Palette.Plaster.WithAlpha(alpha), bevel: bevel);

        var root = scenery.Finish();

        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(triangles, renderers.Where(r => !r.ShadowOnly).Sum(r => r.Mesh!.TriangleCount));
        // The sun's picture draws the same boxes, plain, in one merged mesh; the camera's meshes cast nothing themselves.
        Assert.Equal(cast ?? triangles, renderers.Where(r => r.ShadowOnly).Sum(r => r.Mesh!.TriangleCount));
        Assert.All(renderers, r => Assert.Equal(r.ShadowOnly, r.CastsShadows));
        Assert.Equal(2, scenery.Boxes);
    }

    /// <summary>
    /// Boxes in a row along x or z with one cross-section and colour draw as one long box: the triangles of one box,
    /// over the whole run, whatever their order. A different colour, a step in the section, a gap or a chamfer keeps
    /// them apart. A top covered over one box of the run only is drawn over the whole run.
    /// </summary>
    [Theory]
    [InlineData("three along x", 12, 0, 0, 0, 0)]
    [InlineData("three along z", 12, 0, 0, 0, 0)]
    [InlineData("middle one coloured apart", 28, 1, 0, 0, 0)]
    [InlineData("middle one a little taller", 32, 0, 0.1f, 0, 0)]
    [InlineData("a gap after the first", 24, 0, 0, 0.05f, 0)]
    [InlineData("middle one chamfered", 44 + 12 + 12, 0, 0, 0, 0.05f)]
    public void Boxes_in_a_row_draw_as_one(string row, int triangles, int colour, float taller, float gap, float bevel)
    {
        using var run = new TestRun();
        var scenery = new Scenery();
        var along = row.EndsWith('z') ? Vector3.UnitZ : Vector3.UnitX;
        // Laid out of order: the middle box first.
        foreach (var i in (ReadOnlySpan<int>)[1, 0, 2])
        {
            var middle = i == 1;
            var size = new Vector3(1, middle ? 1 + taller : 1, 1);
            var shift = i == 0 ? -gap : 0;
            scenery.Box(new Vector3(0, size.Y / 2, 0) + along * (i + shift), size,
                middle && colour == 1 ? Palette.Coral : Palette.Plaster, bevel: middle ? bevel : 0);
        }

        var renderers = scenery.Finish().GetComponentsInChildren<MeshRenderer>();

        Assert.Equal(triangles, renderers.Where(r => !r.ShadowOnly).Sum(r => r.Mesh!.TriangleCount));
        var drawn = renderers.Where(r => !r.ShadowOnly).Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.Mesh!.Bounds));
        Assert.Equal(3 + gap, Vector3.Dot(drawn.Size, along), 3);
    }

    [Fact]
    public void A_run_keeps_a_side_that_only_part_of_it_had_covered()
    {
        using var run = new TestRun();
        var scenery = new Scenery();
        for (var i = 0; i < 3; i++)
            scenery.Box(new Vector3(i, 0.5f, 0), Vector3.One, Palette.Plaster);
        // A post on the last box covers that box's top alone, in another colour so that it stays a box of its own.
        scenery.Box(new Vector3(2, 1.5f, 0), Vector3.One, Palette.Coral);

        var renderers = scenery.Finish().GetComponentsInChildren<MeshRenderer>();

        // The run of three draws all its six sides; the post leaves out its bottom.
        Assert.Equal(12 + 10, renderers.Where(r => !r.ShadowOnly).Sum(r => r.Mesh!.TriangleCount));
    }
}
