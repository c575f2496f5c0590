/*
 * Holds the kinds in SchoolProps.Kinds to shared rules: colliders fit what is drawn, no part
 * floats, triangle counts and far levels stay in bounds, and the object table has one valid row
 * for each. Theories fed by AllKinds build a prop by name through Spawn, and NearRenderers and
 * Drawn reduce it to what is seen up close. The table tests pass either the real CSV or a few
 * hand-written lines to ObjectTable.Read. A new kind therefore needs its own table row, and a
 * palette part also needs a display name in each language.
 */
using Zandrovix.Content.Sound;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Props;

public class PropKindTests
{
    /// <summary>Triangles of a plain box: two to each of its six sides.</summary>
    const int PlainBoxTriangles = 12;

    /// <summary>What a prop may drop: the materials of the item table, gold among them.</summary>
    static readonly string[] DropIds = [.. ItemDatas.Parse(new TextAsset("ItemDatas", DataFiles.ReadText("CSV/ItemDatas.csv")))
        .GetItems()
        .Where(item => item.kind == ItemDataManager.ItemData.KindOf("material") && item.id != "god_stone")
        .Select(item => item.id)];

    public static TheoryData<string> AllKinds() => [.. SchoolProps.Kinds.Select(kind => kind.Name)];

    static List<ObjectRow> Table() => ObjectTable.Read(DataFiles.ReadText("CSV/ObjectDatas.csv"));

    /// <summary>
    /// Hands back the run along with the prop because the caller has to dispose of it once the prop
    /// has been examined. Registering comes before Build, which finds the name among this run's
    /// templates.
    /// </summary>
    static (TestRun Run, GameObject Prop) Spawn(string name)
    {
        var run = new TestRun();
        SchoolProps.Register(run.App.Templates);
        return (run, run.Spawn(run.App.Templates.Build(SchoolProps.Folder + name)!));
    }

    /// <summary>
    /// With a LodGroup just level 0 is taken, since adding up the levels would count the same prop
    /// several times over. Shadow-only renderers are left out because they are not seen.
    /// </summary>
    static List<MeshRenderer> NearRenderers(GameObject prop) =>
        [.. (prop.GetComponent<LodGroup>() is { } lod ? lod.Levels[0].Renderers
            : [.. prop.GetComponentsInChildren<MeshRenderer>()]).Where(r => !r.ShadowOnly)];

    /// <summary>
    /// The boxes are in world space and the tests leave the prop where it was spawned, so y = 0 can
    /// stand for the floor.
    /// </summary>
    static Bounds Drawn(GameObject prop) => NearRenderers(prop).Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds));

    [Fact]
    public void The_school_has_over_sixty_uniquely_named_kinds_with_every_palette_part_and_the_named_extras()
    {
        var names = SchoolProps.Kinds.Select(kind => kind.Name).ToList();

        Assert.True(names.Count >= 60, $"only {names.Count} kinds");
        Assert.Equal(names.Count, names.Distinct().Count());
        // A fixed count: adding or removing a palette part means changing it here too.
        Assert.Equal(34, SchoolProps.PaletteNames.Distinct().Count());
        // Subset takes the larger set first, so this asks that each palette name is also the name
        // of a kind.
        Assert.Subset(names.ToHashSet(), SchoolProps.PaletteNames.ToHashSet());
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "school_lectern_desk", "school_lectern_desk1", "window_glass" });
        Assert.Equal(SchoolProps.PaletteNames.Count, SchoolProps.Kinds.Count(kind => kind.OnPalette));
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Each_kind_is_a_named_template_with_colliders_over_what_is_drawn_standing_on_the_floor(string name)
    {
        var (run, prop) = Spawn(name);
        using var _ = run;

        Assert.Equal(name, prop.Name);
        var shape = prop.GetComponent<PropShape>()!;
        Assert.Equal(name, shape.ObjectName);
        var drawn = Drawn(prop);
        Assert.Equal(0f, drawn.Min.Y, 0.012f);
        var colliders = prop.GetComponentsInChildren<BoxCollider>();
        Assert.NotEmpty(colliders);
        // Collider centres are compared with the drawn world box just as they stand, which works
        // while the colliders' objects sit unmoved, unturned and unscaled at the origin.
        var covered = colliders.Aggregate(Bounds.Empty, (b, c) => b.Encapsulate(Bounds.FromCenterSize(c.Center, c.Size)));
        const float Slack = 0.03f;
        // For each axis this is the larger of the gaps at the low and the high end; a negative gap
        // means the colliders reach past the drawing. Drawn from 0 to 1 and covered from 0.02 to
        // 1.05 gives max(0.02, -0.05) = 0.02, which is within the slack.
        var bare = Vector3.Max(covered.Min - drawn.Min, drawn.Max - covered.Max);
        Assert.True(MathF.Max(bare.X, MathF.Max(bare.Y, bare.Z)) <= Slack, $"colliders {covered} leave some of {drawn} bare");
        // Nor may they reach far into the air around it, where the player would bump into nothing.
        var spare = Vector3.Max(drawn.Min - covered.Min, covered.Max - drawn.Max);
        // Colliders may stick out by 10 cm, more than the 3 cm of the drawing that may stay
        // uncovered.
        Assert.True(MathF.Max(spare.X, MathF.Max(spare.Y, spare.Z)) <= 0.1f, $"colliders {covered} overreach {drawn}");
        Assert.True(shape.HpBarPosition.Y > drawn.Max.Y, "the HP bar would sit inside the prop");
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void No_part_floats_every_part_rests_on_the_floor_or_on_another_part(string name)
    {
        var (run, prop) = Spawn(name);
        using var _ = run;
        var parts = prop.GetComponent<PropShape>()!.Parts;
        const float Touch = 0.015f;
        // Each box grows by Touch on every side, so two parts still count as touching with a gap
        // of up to 3 cm between them.
        var boxes = parts.Select(p => Bounds.FromCenterSize(p.Center, p.Size + new Vector3(2 * Touch))).ToList();

        // Parts whose underside is at most 1.5 cm above the floor are held from the start, and
        // support spreads from these alone.
        var held = parts.Select(p => p.Center.Y - p.Size.Y / 2 <= Touch).ToArray();
        // Repeats until a round adds nothing, because a part may be listed before the one that
        // carries it. With shelf, post and foot in that order and just the foot on the floor, the
        // first round holds the post and the second the shelf. It must end, as a held part is
        // never let go. Contact from any side counts, so a part may also hang from a held one.
        for (var grew = true; grew;)
        {
            grew = false;
            for (var i = 0; i < parts.Count; i++)
                if (!held[i] && Enumerable.Range(0, parts.Count).Any(j => held[j] && Overlap(boxes[i], boxes[j])))
                    held[i] = grew = true;
        }

        Assert.Empty(parts.Where((_, i) => !held[i]).Select(p => $"{p.Name} at {p.Center}"));
    }

    /// <summary>
    /// Two boxes meet when their ranges meet on all three axes; sharing just a face is enough, as
    /// the comparisons include equality.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z &&
        b.Min.Z <= a.Max.Z;

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Each_kind_keeps_to_its_triangle_budget_and_many_triangles_come_with_a_plainer_far_level(string name)
    {
        var (run, prop) = Spawn(name);
        using var _ = run;
        var near = NearRenderers(prop).Sum(r => r.Mesh!.TriangleCount);
        var size = Drawn(prop).Size;

        // Big props (a metre or more across) may spend more; everything small stays lean.
        Assert.True(near <= (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) >= 0.9f ? 800 : 320), $"{near} triangles");
        var lod = prop.GetComponent<LodGroup>();
        if (lod is not null)
        {
            // A prop with a LodGroup must have at least two levels, or this index throws and fails
            // the test.
            var far = lod.Levels[1].Renderers.Where(r => !r.ShadowOnly).Sum(r => r.Mesh!.TriangleCount);
            // Below that, a far level may only drop the bevels: every part is still there, at most a plain box.
            var plainBoxes = prop.GetComponent<PropShape>()!.Parts.Count * PlainBoxTriangles;
            var colours = lod.Levels.Select(l => l.Renderers.SelectMany(r => r.Mesh!.Colors).ToHashSet()).ToList();
            // The && binds first: above FarLevelFrom near triangles this check passes outright,
            // and at or below it both the triangle limit and the equal colours are required. A
            // prop of five parts may then have at most 5 * 12 = 60 far triangles.
            Assert.True(near > PropBuilder.FarLevelFrom || far <= plainBoxes && colours[0].SetEquals(colours[1]),
                $"a far level of {far} triangles for only {near}, over the {plainBoxes} of its parts' plain boxes");
            // Two thirds in whole numbers: for 300 near triangles a far level of 200 passes (600
            // <= 600) and one of 201 fails (603 > 600).
            Assert.True(far * 3 <= near * 2, $"the far level has {far} of {near} triangles");
        }
        // Props of many triangles always come with a plainer far level.
        else
            Assert.True(near <= 2 * PropBuilder.FarLevelFrom, $"{near} triangles and no far level");
    }

    /// <summary>
    /// The building's walls and floor squares draw their chamfers near and plain boxes a little farther, from every
    /// part in its own colour over the same ground: nothing goes or changes colour as a wall falls into the distance.
    /// </summary>
    [Theory]
    [InlineData("school_wall")]
    [InlineData("simple_wall")]
    [InlineData("floor2")]
    [InlineData("floor3")]
    public void Walls_and_floors_drop_only_their_bevels_beyond_a_few_metres(string name)
    {
        var (run, prop) = Spawn(name);
        using var _ = run;
        // The distances asserted below belong to this field of view, because the level is chosen
        // by how tall the prop appears on the screen.
        var eye = run.Spawn(new GameObject("eye")).AddComponent<Camera>(c => c.FieldOfView = 60f);
        var lod = prop.GetComponent<LodGroup>()!;
        // Moves the camera back along z, a metre above the prop's origin, and asks the LodGroup
        // directly, so no frame has to be stepped between distances.
        int LevelFrom(float metres)
        {
            eye.Transform.Position = prop.Transform.Position + new Vector3(0, 1, -metres);
            return lod.SelectLevel(lod.ScreenHeight(eye));
        }
        static Bounds Over(List<MeshRenderer> drawn) => drawn.Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds));
        static HashSet<Color> Colours(List<MeshRenderer> drawn) => [.. drawn.SelectMany(r => r.Mesh!.Colors)];
        // Seen from above: a tile border keeps its top.
        static HashSet<Color> FromAbove(List<MeshRenderer> drawn) => [.. drawn.SelectMany(r =>
            Enumerable.Range(0, r.Mesh!.VertexCount).Where(i => r.Mesh.Normals[i].Y > 0.99f).Select(i => r.Mesh.Colors[i]))];
        var levels = lod.Levels.Select(l => l.Renderers.Where(r => !r.ShadowOnly).ToList()).ToList();

        // Full detail at 4 m, the plain boxes by 12 m and still those at 60 m, so a distant wall
        // neither vanishes nor drops to a further level.
        Assert.Equal((0, 1, 1), (LevelFrom(4), LevelFrom(12), LevelFrom(60)));
        Assert.Equal(2, levels.Count);
        Assert.True(levels[1].Sum(r => r.Mesh!.TriangleCount) < levels[0].Sum(r => r.Mesh!.TriangleCount));
        Assert.Equal(Colours(levels[0]), Colours(levels[1]));
        // The colour sets above would still match if a border kept its colour on its sides alone;
        // this looks at upward-facing corners to rule that out.
        Assert.Equal(FromAbove(levels[0]), FromAbove(levels[1]));
        Assert.Equal(Over(levels[0]).Size, Over(levels[1]).Size);
    }

    /// <summary>
    /// Round things seen from where they are usually seen (a clock from the front, a bin from above, a globe from the
    /// side) keep their outline on every level: an octagon's area is 0.94 of a 12-sided face's, a hexagon's 0.87 and the
    /// diamond a four-sided far level made of a clock 0.67.
    /// </summary>
    [Theory]
    [InlineData("wall_clock", false)]
    [InlineData("trash_can", true)]
    [InlineData("globe", false)]
    public void Round_things_stay_round_on_every_level(string name, bool fromAbove)
    {
        var (run, prop) = Spawn(name);
        using var _ = run;
        var lod = prop.GetComponent<LodGroup>();
        Assert.NotNull(lod);

        var areas = lod.Levels.Select(level => OutlineArea(level.Renderers.Where(r => !r.ShadowOnly), fromAbove)).ToList();

        Assert.True(areas.Count >= 2, $"{areas.Count} level");
        // The limit of 0.9 lets an octagon stand in for a 12-sided face but turns away a hexagon.
        Assert.All(areas.Skip(1), area => Assert.True(area >= 0.9f * areas[0], $"outlines {string.Join(", ", areas)}"));
    }

    /// <summary>The area of the convex outline of everything drawn, seen along z, or along y from above.</summary>
    static float OutlineArea(IEnumerable<MeshRenderer> renderers, bool fromAbove)
    {
        // Corners are taken to world space so that turned or shifted parts count as they are
        // drawn. The chain below needs them sorted by x and then y, without duplicates.
        var points = renderers.SelectMany(r => r.Mesh!.Positions.Select(p => r.Transform.TransformPoint(p)))
            .Select(p => fromAbove ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y))
            .Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        // Twice the signed area of the triangle o, a, b: positive for a left turn, negative for a
        // right turn and zero on a straight line. The points (0,0), (1,0), (1,1) give 1 * 1 - 0 *
        // 1 = 1.
        static float Turn(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        // Andrew's monotone chain: the lower hull left to right, then the upper hull back.
        var hull = new List<Vector2>();
        foreach (var pass in new[] { points, Enumerable.Reverse(points).ToList() })
        {
            // Marks where this pass begins, so that the upper hull can drop its own points but not
            // undo the lower hull.
            var start = hull.Count;
            foreach (var p in pass)
            {
                // A right turn or a straight line at the last point means it is no corner of the
                // outline. Two points of this pass are needed before a turn can be judged.
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], p) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // The end point of one pass is the first point of the other, so it is removed here to
            // appear once in the ring.
            hull.RemoveAt(hull.Count - 1);
        }
        var area = 0f;
        // Adds the triangles from the origin to each edge, with the modulo closing the ring from
        // last corner to first. A unit square sums to 0 + 1 + 1 + 0 = 2, halved below to 1; the
        // sum is positive because the hull runs counterclockwise.
        for (var i = 0; i < hull.Count; i++)
            area += Turn(Vector2.Zero, hull[i], hull[(i + 1) % hull.Count]);
        return area / 2;
    }

    [Fact]
    public void Every_kind_has_one_table_row_with_a_material_sound_known_drops_and_sensible_strength()
    {
        var rows = Table();
        var kinds = SchoolProps.Kinds.Select(kind => kind.Name).ToHashSet();

        // No repeated names here and equal name sets on the next line together prove one row for
        // each kind, with none missing and none left over.
        Assert.Equal(rows.Count, rows.Select(r => r.ObjectName).Distinct().Count());
        Assert.Equal(kinds, rows.Select(r => r.ObjectName).ToHashSet());
        Assert.All(rows, row =>
        {
            Assert.Contains(row.BreakSound, SoundNames.Materials);
            Assert.True(row.Hp > 0 && row.Defence >= 0, $"{row.ObjectName} has hp {row.Hp}, defence {row.Defence}");
            Assert.All(row.Drops, drop =>
            {
                // DropIds leaves out god_stone, so a row that drops it fails here even though the
                // item table is where the ids come from.
                Assert.Contains(drop.Item, DropIds);
                Assert.True(drop.Par is > 0 and <= 100 && drop.Min >= 1 && drop.Max >= drop.Min, $"{row.ObjectName}: {drop}");
            });
            // Metal is held to a narrow range of hp and may drop nothing, indestructible rows are
            // exempt from both rules, and the remaining kinds must drop something.
            if (row.Kind == "metal")
                Assert.InRange(row.Hp, 3, 12);
            else if (row.Kind != "indestructible")
                Assert.NotEmpty(row.Drops);
        });
        var desk = rows.Single(r => r.ObjectName == "school_desk");
        Assert.Contains(desk.Drops, drop => drop.Item == "wood1");
        var pane = rows.Single(r => r.ObjectName == "window_glass");
        Assert.Equal(("glass", "glass"), (pane.BreakSound, pane.Kind));
        Assert.All(pane.Drops, drop => Assert.Equal("glass1", drop.Item));
        Assert.All(rows.Where(r => r.ObjectName.StartsWith("floor", StringComparison.Ordinal)),
            r => Assert.Equal("floor", r.Kind));
    }

    [Fact]
    public void The_solid_block_is_the_one_kind_that_cannot_break_and_it_drops_nothing()
    {
        var (run, block) = Spawn("cube_indestructible");
        using var _ = run;

        Assert.False(block.GetComponent<PropShape>()!.Breakable);
        Assert.Empty(Table().Single(r => r.ObjectName == "cube_indestructible").Drops);
        // Builds each kind afresh and lists the unbreakable ones by name, so a second one shows up
        // in the failure.
        Assert.Equal(["cube_indestructible"], SchoolProps.Kinds.Where(k => !k.Build().GetComponent<PropShape>()!.Breakable)
            .Select(k => k.Name));
    }

    [Fact]
    public void Every_palette_part_has_a_display_name_in_all_eight_languages()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        SchoolProps.Register(run.App.Templates);
        var check = ContentCheck.Of(run.App);
        foreach (var name in SchoolProps.PaletteNames)
            check.Refer(ContentKind.TextKey, name, "the stage palette");

        Assert.Empty(check.Problems());
        foreach (var language in Language.All)
        {
            var texts = LocalizeDataAsset.ReadFlat("props", DataFiles.ReadText($"text/{language.Code}/props.json"))
                .ToDictionary(pair => pair.Key, pair => pair.Value);
            // GetValueOrDefault turns a missing key into null, so a missing name and a blank one
            // fail with the same message.
            Assert.All(SchoolProps.PaletteNames, name => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(name)),
                $"{name} has no name in {language.Code}"));
        }
    }

    /// <summary>
    /// The cases are two items with a single chance between them, an hp that is no number, an
    /// amount without its min-max form, and a row that stops after five fields. Each gives a piece
    /// of text that the error must contain, so a changed message needs a change here.
    /// </summary>
    [Theory]
    [InlineData("name,breakSound,kind,hp,defence,dropItems,dropPar,dropNum\ndesk,wood,wood,30,0,wood1 gold,100,1-2 3-4",
        "2 drops")]
    [InlineData("header\ndesk,wood,wood,lots,0,wood1,100,1-2", "\"lots\"")]
    [InlineData("header\ndesk,wood,wood,30,0,wood1,100,2", "\"2\"")]
    [InlineData("header\ndesk,wood,wood,30,0", "5 fields")]
    public void A_malformed_table_row_is_refused_with_what_is_wrong(string table, string says)
    {
        var fault = Assert.Throws<FormatException>(() => ObjectTable.Read(table));
        Assert.Contains(says, fault.Message);
    }

    [Fact]
    public void The_table_reader_skips_the_header_comments_and_blank_lines_and_keeps_parallel_drops_together()
    {
        var rows = ObjectTable.Read("objectName,breakSound,kind,hp,defence,dropItems,dropPar,dropNum\n;,desks\n\n" +
            "desk,wood,wood,30,1,wood1 gold,100 50,2-4 1-1\nblock,metal,indestructible,9,9,,,\n");

        Assert.Equal(["desk", "block"], rows.Select(r => r.ObjectName));
        // The drop columns are split at spaces and matched by position: gold is second, so it
        // takes the chance 50 and the amount 1-1.
        Assert.Equal([new ObjectDrop("wood1", 100, 2, 4), new ObjectDrop("gold", 50, 1, 1)], rows[0].Drops);
        // Three empty drop columns are a valid row with no drops, not a malformed one.
        Assert.Empty(rows[1].Drops);
    }
}
