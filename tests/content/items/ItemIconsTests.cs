/*
 * Checks how item and palette icons get their sprites with and without a graphics device. Without
 * one, an image gets a drawn sprite and no model is built. With one, IconStudio builds a model on
 * a stage of its own with a camera, and hands out a sprite whose picture is filled in on later
 * frames. No real renderer runs here, so the test plays its part by raising the Frames count of
 * each camera's target, which tells the studio that the stage can go.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Items;

public class ItemIconsTests
{
    /// <summary>
    /// Installs the data before the model sources, and hands the run over to the caller, who must
    /// dispose it.
    /// </summary>
    static TestRun Run()
    {
        var run = new TestRun();
        GameData.Install(run.App);
        // The model sources that the composition adds beside the built-in ones: the gear and the later materials.
        GearModels.Install(run.App);
        MoreMaterialModels.Install();
        return run;
    }

    static ItemDataManager.ItemData[] AllItems => ItemDataManager.Instance.GetAllItem();

    /// <summary>Every icon the screens can ask for: each item of the table and each part of the palette.</summary>
    static List<(string Key, Action<Image> Show)> Everything() =>
    [
        .. AllItems.Select(item => (item.id, (Action<Image>)(image => ItemIcons.Show(image, item)))),
        .. SchoolProps.PaletteNames.Select(kind => ("prop " + kind, (Action<Image>)(image => PropIcons.Show(image, kind)))),
    ];

    [Fact]
    public void Without_a_renderer_every_item_and_palette_part_shows_its_drawn_icon_and_builds_nothing()
    {
        using var run = Run();
        foreach (var (key, show) in Everything())
        {
            var image = new GameObject(key).AddComponent<Image>();
            show(image);
            // A null Picture tells a drawn icon from a photographed one.
            Assert.True(image.Sprite is { Picture: null } sprite && sprite.Name.StartsWith("icon/", StringComparison.Ordinal),
                $"{key} shows {image.Sprite}");
        }
        run.Step(3);
        Assert.Equal(0, IconStudio.Of(run.App).ModelsBuilt);
        Assert.Empty(run.App.Graphics.Cameras);
    }

    [Fact]
    public void With_a_renderer_each_icon_is_built_once_framed_by_its_own_lit_camera_and_its_stage_cleared_once_drawn()
    {
        using var run = Run();
        // This switch is what sends the requests to the studio; it has to be set before the first
        // icon is shown.
        run.App.Graphics.HasDevice = true;
        var studio = IconStudio.Of(run.App);
        var shown = Everything().Select(entry =>
        {
            var image = new GameObject(entry.Key).AddComponent<Image>();
            entry.Show(image);
            // The second request must find the first one's picture: the count of models built is
            // later compared with the number of entries, not twice that number.
            entry.Show(image);
            return (entry.Key, image.Sprite!);
        }).ToList();

        Assert.All(shown, s => Assert.True(s.Item2.Picture is { Still: true, Width: IconStudio.PictureSize }, s.Key));
        var photographed = new HashSet<string>();
        // Ends as soon as nothing is pending; the cap of 30 frames keeps a stuck studio from
        // hanging the test.
        for (var frame = 0; frame < 30 && studio.Pending > 0; frame++)
        {
            run.Step();
            foreach (var camera in run.App.Graphics.Cameras.ToList())
            {
                var set = camera.Transform.Parent!.GameObject;
                // A target with frames has been drawn already and its stage is only waiting to be
                // cleared, so it must not count as a second photograph.
                if (camera.Target!.Frames > 0)
                    continue;
                Assert.True(photographed.Add(set.Name), $"{set.Name} is photographed twice");
                AssertFramed(camera, set);
                // What the renderer does once it has drawn the picture.
                camera.Target.Frames++;
            }
        }
        // Gives the studio time to clear the stages that were drawn last.
        run.Step(2);

        // Asking twice built nothing more; every item and palette part was pictured.
        Assert.Equal(shown.Count, studio.ModelsBuilt);
        var expected = AllItems.Select(i => "icon_item/" + i.id)
            .Concat(SchoolProps.PaletteNames.Select(kind => "icon_prop/" + kind));
        Assert.All(expected, name => Assert.Contains(name, photographed));
        // Each stage goes once its picture is drawn, and the sprites stay as they were handed out.
        Assert.Empty(run.App.Graphics.Cameras);
        Assert.Equal(0, studio.Pending);
        var again = new GameObject("again").AddComponent<Image>();
        ItemIcons.Show(again, AllItems[0]);
        // The first entry shown was the first item of the table, so asking for that item again
        // must return the very same sprite and build nothing.
        Assert.Same(shown[0].Item2, again.Sprite);
        Assert.Equal(shown.Count, studio.ModelsBuilt);
    }

    /// <summary>Lit by its own light, on the studio's layer, every vertex in the picture, none of the model's rules.</summary>
    static void AssertFramed(Camera camera, GameObject set)
    {
        Assert.NotNull(camera.Lighting);
        Assert.Equal(LayerMask.Of(IconStudio.Layer), camera.Layers);
        foreach (var renderer in set.GetComponentsInChildren<MeshRenderer>())
        {
            Assert.Equal(IconStudio.Layer, renderer.GameObject.Layer);
            foreach (var vertex in renderer.Mesh!.Positions)
            {
                // Takes each vertex from model space to the world and then to the picture. Z is
                // checked against the near and far planes, X and Y against the picture's sides.
                var p = camera.WorldToScreen(renderer.Transform.TransformPoint(vertex));
                Assert.True(p.Z > camera.Near && p.Z < camera.Far, $"{set.Name} is clipped");
                Assert.InRange(p.X, 0, IconStudio.PictureSize);
                Assert.InRange(p.Y, 0, IconStudio.PictureSize);
            }
        }
        Assert.Empty(set.GetComponentsInChildren<Rigidbody>());
        Assert.Empty(set.GetComponentsInChildren<Collider>());
    }

    [Fact]
    public void An_unknown_id_or_kind_keeps_a_drawn_icon()
    {
        using var run = Run();
        run.App.Graphics.HasDevice = true;
        var item = new GameObject("item").AddComponent<Image>();
        var prop = new GameObject("prop").AddComponent<Image>();
        ItemIcons.Show(item, "no_such_item");
        PropIcons.Show(prop, "no_such_prop");
        run.Step(2);
        // Even with a device, a name that nobody knows falls back to a fixed drawn icon, the bag
        // for items and the star for parts, and no stage is set up for it.
        Assert.Equal(Sprites.Icon("bag"), item.Sprite);
        Assert.Equal("icon/star", prop.Sprite!.Name);
        Assert.Empty(run.App.Graphics.Cameras);
    }
}
