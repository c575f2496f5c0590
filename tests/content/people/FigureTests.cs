/*
 * Tests the toy figure from its meshes up to its animation. The first tests dress one spawned
 * figure in its clothes, faces and hair and look at the meshes, tints and triangle counts that
 * result. Later ones check the choice of detail by distance and drive the animator, by setting its
 * parameters or by moving the figure and reading the state it picks. PeoplePartsTests then builds
 * the same kinds of parts alone, from their templates. Warnings in the run's log count as
 * failures, since a joint or part that is not found shows up there.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.People;

public class FigureTests
{
    /// <summary>Most triangles one near figure may draw; far figures must cost well under half of that.</summary>
    const int NearBudget = 3000, FarBudget = 1000;

    /// <summary>
    /// Builds the figure and puts it into the run's scene, in the default look unless another is
    /// given.
    /// </summary>
    static ToyFigure Spawn(TestRun run, FigureLook? look = null) =>
        run.Spawn(ToyFigure.Build(look ?? FigureLook.Default)).GetComponent<ToyFigure>()!;

    /// <summary>Bare hands are alike in most clothes: one mesh for them all is one instanced draw for them all.</summary>
    [Theory]
    [InlineData(Detail.Near)]
    [InlineData(Detail.Far)]
    public void Parts_alike_in_several_clothes_share_one_mesh_and_unlike_ones_keep_their_own(Detail detail)
    {
        using var run = new TestRun();
        var meshes = FigureMeshes.Of(run.App);
        Mesh?[] Of(Slot slot) => [.. Enumerable.Range(0, Outfits.All.Count).Select(i => meshes.Clothes(i, slot, detail))];

        // Meshes are compared as objects. If 14 outfits used 5 kinds of hands, the 14 lookups
        // would have to return just 5 different meshes, while each torso stays its own.
        Assert.Equal(Outfits.All.Select(o => o.Hands).Distinct().Count(), Of(Slot.Hand).Distinct().Count());
        Assert.Equal(Outfits.All.Count, Of(Slot.Torso).Distinct().Count());
    }

    [Fact]
    public void Every_clothes_face_and_hair_part_dresses_the_figure_and_swaps_in_place()
    {
        using var run = new TestRun();
        var toy = Spawn(run);
        // Counted before any change and again at the end: swapping a part must replace meshes, not
        // add or drop objects.
        var objects = toy.GameObject.Transform.Root.GameObject.GetComponentsInChildren<Transform>().Count;
        // The three renderers are fetched once and read after each change, so a swap that put a
        // new object in their place would be noticed.
        var torso = toy.Transform.Find(Skeleton.Chest)!.GameObject.GetComponent<MeshRenderer>()!;
        var face = toy.Face.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        var hair = toy.Face.GetChild(0).Find(Skeleton.HairMount)!.GameObject.GetComponent<MeshRenderer>()!;
        var seen = new HashSet<Mesh>();

        for (var i = 0; i < ToyFigure.ClothesCount; i++)
        {
            toy.SetClothes(i);
            run.Step();
            // Add returns false for a mesh seen before, so two clothes with the same torso fail
            // here. The set is shared with the faces and hair below.
            Assert.True(seen.Add(torso.Mesh!), $"clothes {i} look like another");
            Assert.All(toy.Renderers.Where(r => r.GameObject.Name is "LeftFoot" or "RightHand" or "Hips"),
                r => Assert.NotNull(r.Mesh));
        }
        for (var i = 0; i < ToyFigure.FaceCount; i++)
        {
            toy.SetFace(i);
            Assert.True(seen.Add(face.Mesh!), $"face {i} looks like another");
        }
        for (var i = 0; i < ToyFigure.HairCount; i++)
        {
            toy.SetHair(i, Palette.Coral);
            Assert.True(seen.Add(hair.Mesh!), $"hair {i} looks like another");
            Assert.Equal(Palette.Coral, hair.Tint);
        }
        run.Step();
        Assert.Equal(objects, toy.GameObject.GetComponentsInChildren<Transform>().Count);
        Assert.Equal(0, run.App.Log.Warnings);
    }

    [Fact]
    public void Hair_takes_the_tint_and_its_trimmings_keep_their_colours()
    {
        using var run = new TestRun();
        // The cap is looked up by name because its index depends on the order of the list. It is a
        // style with both hair and trimmings.
        var toy = Spawn(run, new FigureLook(0, 0, Hairstyles.Names.ToList().IndexOf("cap"), Palette.Mint));
        var mount = toy.Face.GetChild(0).Find(Skeleton.HairMount)!.GameObject;
        var renderers = mount.GetComponentsInChildren<MeshRenderer>();

        toy.SetHairColor(Palette.Orange);

        Assert.Contains(renderers, r => r.Mesh is not null && r.Tint == Palette.Orange && r.Material.Name == "figure_hair");
        // Trimmings are drawn with a white tint, so the hair colour must leave that tint alone.
        Assert.Contains(renderers, r => r.Mesh is not null && r.Tint == Color.White);
        Assert.Equal(Palette.Orange, toy.Look.HairColor);
    }

    [Fact]
    public void Figures_stay_within_the_triangle_budget_in_every_combination()
    {
        using var run = new TestRun();
        var toy = Spawn(run);
        var (near, far) = (0, 0);
        // Tries the full product of parts, 14 x 6 x 10 = 840 looks by the costume table. The worst
        // near and the worst far count are kept apart, as they may come from different looks.
        for (var c = 0; c < ToyFigure.ClothesCount; c++)
            for (var f = 0; f < ToyFigure.FaceCount; f++)
                for (var h = 0; h < ToyFigure.HairCount; h++)
                {
                    toy.SetLook(new FigureLook(c, f, h));
                    near = Math.Max(near, toy.Triangles(Detail.Near));
                    far = Math.Max(far, toy.Triangles(Detail.Far));
                }
        // The lower bound of 1 catches a figure that draws nothing, which would otherwise fit the
        // budget.
        Assert.InRange(near, 1, NearBudget);
        Assert.InRange(far, 1, FarBudget);
    }

    [Fact]
    public void A_far_figure_draws_its_plain_meshes_and_a_near_one_its_detailed_ones()
    {
        using var run = new TestRun();
        var toy = Spawn(run);
        var lod = toy.GameObject.GetComponent<LodGroup>()!;
        var eye = run.Spawn(new GameObject("eye")).AddComponent<Camera>();

        // From 3 units away the figure fills enough of the view for level 0; from 40 it falls to
        // level 1. The two levels must share no renderer.
        eye.Transform.Position = new Vector3(0, 1, -3);
        Assert.Equal(0, lod.SelectLevel(lod.ScreenHeight(eye)));
        eye.Transform.Position = new Vector3(0, 1, -40);
        Assert.Equal(1, lod.SelectLevel(lod.ScreenHeight(eye)));
        Assert.All(lod.Levels[1].Renderers, r => Assert.DoesNotContain(r, lod.Levels[0].Renderers));
    }

    [Fact]
    public void The_controller_finds_every_joint_it_moves_through_every_state()
    {
        using var run = new TestRun();
        var warnings = new List<string>();
        // The sink is added before the figure is spawned, so warnings raised while it is being
        // built are caught too.
        run.App.Log.AddSink(e =>
        {
            if (e.Level >= LogLevel.Warning)
                warnings.Add(e.Text);
        });
        var toy = Spawn(run);
        var animator = toy.Animator;
        var expected = PersonAnimator.For(run.App).Layers.SelectMany(l => l.States).Select(s => s.Name).ToHashSet();
        var visited = new HashSet<string>();
        // Notes the state of both layers after every single step, so that a state lasting only a
        // few frames is not missed.
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                run.Step();
                visited.Add(animator.GetState(0).State);
                visited.Add(animator.GetState(1).State);
            }
        }

        Play(10);
        foreach (var move in (int[])[0, 1, -1])
        {
            animator.SetInteger(PersonAnimator.Move, move);
            Play(30);
        }
        // The order matters: "land" follows both "jump" and "fall", so the figure is brought down
        // again before the next move.
        foreach (var trigger in PersonAnimator.Poses.Skip(1).Concat(["talk", "idle", "jump", "land", "fall", "land"])
            .Concat(PersonAnimator.Swings).Append("hit"))
        {
            animator.SetTrigger(trigger);
            Play(50);
        }
        // Leaves time for the last trigger to play out and for the states that follow it.
        Play(200);

        Assert.Empty(warnings);
        // Fails for a state that was never reached as well as for one that the controller does not
        // list.
        Assert.Equal(expected.Order(), visited.Order());
    }

    [Fact]
    public void The_figure_walks_runs_and_jumps_by_how_it_really_moves()
    {
        using var run = new TestRun();
        var toy = Spawn(run);
        var animator = toy.Animator;
        animator.SetInteger(PersonAnimator.Move, 1);
        for (var i = 0; i < 60; i++)
        {
            // Only the position is changed, by 4 units a second. The animator must work out the
            // Speed it reports from that movement.
            toy.Transform.Position += new Vector3(0, 0, 4f * TestRun.Frame);
            run.Step();
        }
        Assert.Equal("walk1", animator.CurrentState);
        Assert.InRange(animator.GetFloat(PersonAnimator.Speed), 3.8f, 4.2f);

        animator.SetInteger(PersonAnimator.Move, -1);
        run.Seconds(0.5f);
        var states = new List<string> { animator.CurrentState };
        float height = 0, rise = 10;
        // Up at the jump speed, down under the game's gravity, then a while standing on the floor.
        for (var frame = 0; frame < 90; frame++)
        {
            // Speed is lowered before height is changed. With frames of 1/60 s the figure peaks
            // near 1.9 after 24 frames and is back at 0 after 47, which leaves over 40 frames for
            // landing and standing. Max keeps it on the floor while the speed goes on falling.
            rise -= 25 * TestRun.Frame;
            height = MathF.Max(0, height + rise * TestRun.Frame);
            toy.Transform.Position = toy.Transform.Position with { Y = height };
            run.Step();
            // Adds a state only when it differs from the last one, so the list holds the sequence
            // without repeats.
            if (states[^1] != animator.CurrentState)
                states.Add(animator.CurrentState);
        }

        Assert.Equal(["idle", "jump", "air", "land", "idle"], states);
    }
}

/// <summary>
/// Builds body parts outside a whole figure, by template path and by kind and index, and checks
/// what they carry and what happens to an index out of range.
/// </summary>
public class PeoplePartsTests
{
    [Fact]
    public void Every_part_template_builds_alone_and_a_missing_one_is_refused()
    {
        using var run = new TestRun();
        PeopleParts.Register(run.App.Templates);
        for (var kind = 0; kind < PeopleParts.Kinds.Length; kind++)
            for (var index = 0; index < PeopleParts.Count(kind); index++)
            {
                // PathOf must give the path under which Register stored the part, or Build has
                // nothing to return.
                var part = run.Spawn(run.App.Templates.Build(PeopleParts.PathOf(kind, index))!);
                Assert.Contains(part.GetComponentsInChildren<MeshRenderer>(), r => r.Mesh is not null);
            }
        // A face carries the empty mount that hair hangs on; hair alone has no skin under it.
        var face = PeopleParts.Build(PeopleParts.Face, 0)!;
        Assert.NotNull(face.Transform.GetChild(0).GetChild(0).Find(Skeleton.HairMount));
        var hair = PeopleParts.Build(PeopleParts.Hair, 0)!;
        // Renderers without a mesh are empty mounts that draw nothing, so they are left out before
        // looking for skin.
        var drawn = hair.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh is not null);
        Assert.DoesNotContain(drawn, r => r.Material.Name == "figure_skin");
        Assert.Equal(0, run.App.Log.Warnings);

        // Valid indices end at HairCount - 1, so this is the first one out of range. It must give
        // null and log one warning; the check for zero just above shows that the warning comes
        // from this call.
        Assert.Null(PeopleParts.Build(PeopleParts.Hair, ToyFigure.HairCount));
        Assert.Equal(1, run.App.Log.Warnings);
    }
}
