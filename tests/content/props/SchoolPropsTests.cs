/*
 * Checks how built props are drawn and how a closed prop gives way to its open form.
 * SchoolPropsTests takes a handful of props and looks at their bounds, recorded parts, shared
 * meshes, colours and levels of detail. ClosedFormTests plays out a real blow: a stick with an
 * AttackCollider is moved onto a closed form, which must hide itself, pass its open form to a
 * callback and leave that form to take the hits that follow. Each test has its own TestRun, and
 * templates are registered on it before any are built by path.
 */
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
        // The recorded parts are the larger set and come first, so a prop may have more parts than
        // the case names but may not lack one.
        Assert.Subset(shape.Parts.Select(p => p.Name).ToHashSet(), parts.ToHashSet());
        var renderers = first.GetComponentsInChildren<MeshRenderer>();
        var bounds = renderers.Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds));
        Assert.Equal(0f, bounds.Min.Y, 0.01f);
        Assert.Equal(height, bounds.Max.Y, 0.03f);
        // Compares the heights alone and lets the recorded boxes fall 2 cm short of the drawing.
        Assert.True(shape.Bounds.Size.Y >= bounds.Size.Y - 0.02f, "the recorded part boxes leave some of the drawn shape out");
        // Mesh and material are compared in pairs and in renderer order, so both copies must list
        // the same ones at the same places.
        Assert.Equal(renderers.Select(r => (r.Mesh, r.Material)), second.GetComponentsInChildren<MeshRenderer>()
            .Select(r => (r.Mesh, r.Material)));
        Assert.NotNull(first.GetComponentInChildren<ShadowBlob>());
    }

    [Fact]
    public void The_desk_is_a_honey_wood_top_over_a_steel_frame()
    {
        using var run = new TestRun();
        var desk = run.Spawn(SchoolProps.SchoolDesk());
        // The far renderers carry the same surfaces again, and with them the Single calls below
        // would find more than one match and throw.
        var renderers = desk.GetComponentsInChildren<MeshRenderer>().Where(r => !r.GameObject.Name.EndsWith("_far"));
        var wood = renderers.Single(r => r.Material.Surface == Surface.Wood);
        var metal = renderers.Single(r => r.Material.Surface == Surface.Metal);

        Assert.All(wood.Mesh!.Colors, c => Assert.Equal(Palette.Honey, c));
        Assert.Contains(Palette.Steel, metal.Mesh!.Colors);
        // The underside of the top may lie up to 3 cm below the frame's highest point, which
        // allows for the two overlapping where they join.
        Assert.True(wood.WorldBounds.Min.Y > metal.WorldBounds.Max.Y - 0.03f, "the top should sit on the frame");
    }

    [Theory]
    [InlineData("props/school_desk")]
    [InlineData("props/school_chair")]
    [InlineData("props/bicycle")]
    public void Far_off_a_prop_of_several_surfaces_draws_in_one_call_with_its_colours_and_casts_from_that(string path)
    {
        using var run = new TestRun();
        SchoolProps.Register(run.App.Templates);
        var prop = run.Spawn(run.App.Templates.Build(path)!);
        var lod = prop.GetComponent<LodGroup>()!;
        var far = lod.Levels[1].Renderers.Where(r => !r.ShadowOnly).ToList();
        // One renderer in the last level is what makes the distant prop a single draw, whatever
        // the number of its surfaces.
        var plain = Assert.Single(lod.Levels[^1].Renderers);

        Assert.Equal(PropBuilder.PlainScreenHeight, lod.Levels[1].ScreenHeight);
        Assert.True(far.Count > 1, "a far level of one surface needs no plain level");
        Assert.True(plain.Mesh!.TriangleCount < far.Sum(r => r.Mesh!.TriangleCount));
        // Every colour of the far level is in the corners of the one plain mesh, so nothing changes colour at the swap.
        Assert.Subset(plain.Mesh.Colors.ToHashSet(), far.SelectMany(r => r.Mesh!.Colors).ToHashSet());
        // The sun's picture takes the plainest level, and the same bulk of it: the frame still throws its shadow.
        Assert.True(plain.CastsShadows);
        var (farBox, plainBox) = (Around(far), Around([plain]));
        // The shifts of the low and the high corner are added together, so 2 cm is the allowance
        // for both and not for each.
        Assert.True(Vector3.Distance(farBox.Min, plainBox.Min) + Vector3.Distance(farBox.Max, plainBox.Max) < 0.02f,
            $"the plain level fills {plainBox}, the far one {farBox}");
    }

    static Bounds Around(IEnumerable<MeshRenderer> renderers) =>
        renderers.Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds));

    [Fact]
    public void A_window_pane_draws_its_two_faces_and_still_shatters_into_glass()
    {
        using var run = new TestRun();
        SchoolProps.Register(run.App.Templates);
        var window = run.Spawn(run.App.Templates.Build("props/window_glass")!);

        var glass = window.GetComponentsInChildren<MeshRenderer>().Where(r => r.Material.Transparent).ToList();
        Assert.NotEmpty(glass);
        Assert.All(glass, r =>
        {
            // Four triangles make two rectangles, which leaves none for the pane's narrow edges.
            // Opposite normals cancel out, so the zero sum below shows that the rectangles face
            // opposite ways.
            Assert.Equal(4, r.Mesh!.TriangleCount);
            // One face towards the room, one towards the yard: the pane shows from both sides.
            Assert.Equal(0f, r.Mesh.Normals.Aggregate(Vector3.Zero, (sum, n) => sum + n).Length(), 0.001f);
        });
        var shape = window.GetComponent<PropShape>()!;
        Assert.Contains(shape.Parts, p => p.SeeThrough);
    }
}

public class ClosedFormTests
{
    public static TheoryData<string, string> Forms()
    {
        var forms = new TheoryData<string, string>();
        // Each pair of names becomes one case, so a newly added closed form is tested without a
        // change here; the third value plays no part in the test.
        foreach (var (closed, opened, _) in SchoolProps.ClosedForms)
            forms.Add(closed, opened);
        return forms;
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_blow_swaps_the_closed_form_for_its_open_form_in_place_and_the_open_form_takes_the_next_hits(
        string closed, string opened)
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        HudViews.Register(run.App.Templates);
        run.Spawn(HudViews.Manager());
        var made = new List<GameObject>();
        // Make returns the holder of the closed form, and the open form reaches the list through
        // the callback, so an empty list means that nothing has opened yet.
        var spot = ClosedForms.Make(closed, made.Add);
        // Moved and turned away from the defaults so that an open form left at the origin or
        // unturned would fail the checks on place and rotation.
        spot.Transform.SetLocal(new Vector3(2, 0, 3), Rotation3.Yaw(90));
        run.Spawn(spot);
        var shut = spot.Transform.Children.Single().GameObject;
        // The closed form is not breakable and has no ObjectBase to lose hp, so a blow can show
        // its effect just through the swap.
        Assert.False(shut.GetComponent<PropShape>()!.Breakable);
        Assert.Null(shut.GetComponent<ObjectBase>());

        var stick = new GameObject("Stick");
        stick.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.3f, 0.3f, 2f);
            c.IsTrigger = true;
        });
        // Player builds and spawns the attacker during this setup, so it is in the scene before
        // the stick is.
        stick.AddComponent<AttackCollider>(a => a.attacker = Player(run));
        // Starts 6 m to the side and takes a few steps there, which shows that the form stays shut
        // until the stick reaches it.
        stick.Transform.LocalPosition = new Vector3(8, 0.4f, 3);
        run.Spawn(stick);
        run.Step(3);
        Assert.Empty(made);
        stick.Transform.LocalPosition = new Vector3(2, 0.4f, 3);
        // Stops at the first open form, so the checks below see the moment of the swap; if none
        // comes within four steps, they fail.
        for (var i = 0; i < 4 && made.Count == 0; i++)
            run.Step();

        Assert.False(shut.ActiveSelf);
        var open = Assert.Single(made);
        Assert.Equal(opened, open.Name);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 3), open.Transform.Position) < 0.01f);
        // A dot product near 1 means the same rotation. An open form left unturned would give cos
        // 45° = 0.707 against the quarter turn.
        Assert.True(Quaternion.Dot(spot.Transform.Rotation, open.Transform.Rotation) > 0.999f);
        // The stick is left where it is, so these steps give it time to strike the open form that
        // now stands in its place.
        run.Step(3);
        var breakable = open.GetComponent<ObjectBase>()!;
        Assert.Equal(opened, breakable.objectName);
        Assert.True(breakable.hp < breakable.hpMax, "the open form took no hit");
    }

    /// <summary>
    /// Makes the attacker that the stick's blows are credited to. It stands 3 m from the closed
    /// form, leaving the stick to make the contact, and its attackPower must be enough to lower the
    /// hp of any open form in the cases.
    /// </summary>
    static LifeBase Player(TestRun run)
    {
        var made = new GameObject("Swinger");
        made.Transform.LocalPosition = new Vector3(2, 0, 0);
        var swinger = made.AddComponent<LifeBase>(l =>
        {
            l.Kind = ObjectBase.ObjectKind.Player;
            l.attackPower = 40;
        });
        run.Spawn(made);
        return swinger;
    }
}
