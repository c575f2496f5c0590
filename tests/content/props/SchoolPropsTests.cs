using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Props;

public class SchoolPropsTests
{
    [Theory]
    [InlineData("props/school_desk", 0.735f, new[] { "slab", "tray", "leg", "bar" })]
    [InlineData("props/school_chair", 0.8f, new[] { "slab", "leg", "post", "back" })]
    [InlineData("props/locker", 1.8f, new[] { "body", "door", "handle", "vent" })]
    public void Each_prop_stands_on_the_floor_with_its_parts_recorded_and_its_copies_sharing_one_mesh_per_surface(
        string path, float height, string[] parts)
    {
        using var run = new TestRun();
        SchoolProps.Register(run.App.Templates);

        var first = run.Spawn(run.App.Templates.Build(path)!);
        var second = run.Spawn(run.App.Templates.Build(path)!);

        var shape = first.GetComponent<PropShape>()!;
        Assert.True(shape.BreaksIntoPieces);
        Assert.Subset(shape.Parts.Select(p => p.Name).ToHashSet(), parts.ToHashSet());
        var renderers = first.GetComponentsInChildren<MeshRenderer>();
        var bounds = renderers.Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds));
        Assert.Equal(0f, bounds.Min.Y, 0.01f);
        Assert.Equal(height, bounds.Max.Y, 0.03f);
        Assert.True(shape.Bounds.Size.Y >= bounds.Size.Y - 0.02f, "the recorded part boxes leave some of the drawn shape out");
        Assert.Equal(renderers.Select(r => (r.Mesh, r.Material)), second.GetComponentsInChildren<MeshRenderer>()
            .Select(r => (r.Mesh, r.Material)));
        Assert.NotNull(first.GetComponent<ShadowBlob>());
    }

    [Fact]
    public void The_desk_is_a_honey_wood_top_over_a_steel_frame()
    {
        using var run = new TestRun();
        var desk = run.Spawn(SchoolProps.SchoolDesk());
        var renderers = desk.GetComponentsInChildren<MeshRenderer>().Where(r => !r.GameObject.Name.EndsWith("_far"));
        var wood = renderers.Single(r => r.Material.Surface == Surface.Wood);
        var metal = renderers.Single(r => r.Material.Surface == Surface.Metal);

        Assert.All(wood.Mesh!.Colors, c => Assert.Equal(Palette.Honey, c));
        Assert.Contains(Palette.Steel, metal.Mesh!.Colors);
        Assert.True(wood.WorldBounds.Min.Y > metal.WorldBounds.Max.Y - 0.03f, "the top should sit on the frame");
    }
}
