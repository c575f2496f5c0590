/*
 * Builds the school and writes what three rays hit, and the state of one wall's colliders, to text
 * files for reading by eye. It makes no assertions, so it fails only when something throws.
 */
using Zandrovix.Tests.Support;
namespace Zandrovix.Tests.Content.School;
public class DbgTmp
{
    [Fact]
    public void Dbg()
    {
        using var run = new TestRun();
        SchoolBuilder.Build(run.Scene);
        run.Step(2);
        var hits = new List<RaycastHit>();
        // Runs from x = -21 to x = 9 at z = 16.5; the downward ray below stands farther along, at
        // x = 14.
        run.App.Physics.RaycastAll(new Ray(new Vector3(-21, 2.6f, 16.5f), Vector3.UnitX), 30, LayerMask.All, hits);
        run.App.Physics.RaycastAll(new Ray(new Vector3(-21, 1f, 16.5f), Vector3.UnitX), 30, LayerMask.All, hits);
        run.App.Physics.RaycastAll(new Ray(new Vector3(14, 3.5f, 16.5f), -Vector3.UnitY), 30, LayerMask.All, hits);
        // Looks two levels below the school's root; Single and First throw if the root or wall is
        // missing.
        var wall = run.Scene.Roots.Single(r => r.Name == "School").Transform.Children.SelectMany(c => c.Children).First(c => c.GameObject.Name == "school_wall");
        File.WriteAllText("/tmp/school_dbg2.txt", wall.Position + " " + string.Join(",", wall.GameObject.GetComponentsInChildren<Collider>().Select(c => c.Enabled + " " + c.IsActiveAndEnabled)));
        var lines = hits.Select(h => $"{h.Collider.GameObject.Name} {h.Distance} {h.Point}").ToList();
        lines.Add("static " + run.App.Physics.StaticColliders);
        File.WriteAllLines("/tmp/school_dbg.txt", lines);
    }
}
