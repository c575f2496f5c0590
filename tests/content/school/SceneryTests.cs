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
    [InlineData(1, 0.5f, 0, 1, 1, 0, 20)]         // side by side, flush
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
}
