/*
 * Each listed weapon is built from its template and its WeaponModel is compared with the collider
 * and meshes actually on the object. The weapon's own space has the hand at the origin and the
 * weapon reaching along +Y, and the hit box checks rest on that. A last test covers the list of
 * names and the sizes of the two lecterns.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Weapons;

public class WeaponsTests
{
    /// <summary>A held weapon stays modest: many people swing at once in the school.</summary>
    const int TriangleBudget = 600;

    /// <summary>
    /// The rows come from the list itself, so a weapon added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllWeapons => new(Zandrovix.Content.Weapons.Names);

    [Theory]
    [MemberData(nameof(AllWeapons))]
    public void Each_weapon_is_held_at_its_grip_and_its_hit_box_covers_the_striking_head(string name)
    {
        using var run = new TestRun();
        Zandrovix.Content.Weapons.Register(run.App.Templates);
        var weapon = run.Spawn(run.App.Templates.Build("weapons/" + name)!);
        var model = weapon.GetComponent<WeaponModel>()!;
        var hit = model.HitBox;

        var heads = model.Parts.Where(p => p.Head).ToList();
        Assert.NotEmpty(heads);
        foreach (var head in heads)
            Assert.True(Contains(hit, head.Bounds), $"{name}: the hit box {hit} leaves the {head.Name} {head.Bounds} out");
        // The hit box has to start beyond the hand, with 1e-4 allowed for rounding.
        Assert.True(hit.Min.Y >= WeaponBuilder.HandReach - 1e-4f, $"{name}: the hit box reaches into the hand");
        // The height must be at least 0.7 of the wider side: a box 1 wide has to be 0.7 tall or
        // more.
        Assert.True(hit.Max.Y > 0.3f && hit.Size.Y >= Math.Max(hit.Size.X, hit.Size.Z) * 0.7f,
            $"{name}: a weapon reaches out along +Y from the hand, but its hit box is {hit.Size}");
        // At least one part passes within 0.03 of the origin, or the weapon would float beside the
        // hand.
        Assert.Contains(model.Parts, p => p.Bounds.ClosestPoint(Vector3.Zero).Length() < 0.03f);
        Assert.InRange(model.Triangles, 1, TriangleBudget - 1);

        var trigger = weapon.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        // The trigger starts switched off, so a weapon just built hits nothing.
        Assert.False(trigger.Enabled);
        Assert.Equal((hit.Center, hit.Size), (trigger.Center, trigger.Size));

        var drawn = weapon.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(model.Triangles, drawn.Sum(r => r.Mesh!.TriangleCount));
        // The second build uses the other prefix, "Weapon/", and must give equal meshes in the
        // same order, so both names lead to one weapon.
        var again = run.Spawn(run.App.Templates.Build("Weapon/" + name)!);
        Assert.Equal(drawn.Select(r => r.Mesh), again.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh));
    }

    /// <summary>Whether the hit box holds the part wherever the part reaches beyond the hand.</summary>
    static bool Contains(Bounds outer, Bounds inner)
    {
        // Both corners are moved inward by the slack, so a part lying exactly on the box's face is
        // not lost to rounding.
        var slack = new Vector3(1e-4f);
        // The part's lower end is raised to HandReach, because the hit box may not cover the hand:
        // a part starting at Y = -0.1 is checked from HandReach up.
        var low = inner.Min with { Y = Math.Max(inner.Min.Y, WeaponBuilder.HandReach) };
        return outer.Contains(low + slack) && outer.Contains(inner.Max - slack);
    }

    [Fact]
    public void There_are_at_least_twenty_weapons_with_the_named_ones_and_the_bigger_lectern()
    {
        var names = Zandrovix.Content.Weapons.Names.ToList();
        Assert.True(names.Count >= 20, $"only {names.Count} weapons");
        Assert.Equal(names.Count, names.Distinct().Count());
        // Subset takes the larger set first: the four names must be among the weapons, which may
        // hold others.
        Assert.Subset(names.ToHashSet(),
            new HashSet<string> { "school_lectern_desk", "school_lectern_desk1", "school_chair", "wood_hammer" });

        using var run = new TestRun();
        var small = ((GameObject)Zandrovix.Content.Weapons.Lectern("a", 1f, Palette.Coral)).GetComponent<WeaponModel>()!;
        var big = run.Spawn(Zandrovix.Content.Weapons.All.Single(w => w.Name == "school_lectern_desk1").Build());
        // Height is compared along Y, and the bigger lectern must be over 1.2 times the one built
        // at scale 1.
        Assert.True(big.GetComponent<WeaponModel>()!.HitBox.Size.Y > small.HitBox.Size.Y * 1.2f);
    }
}
