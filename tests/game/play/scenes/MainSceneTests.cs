/*
 * Covers two jobs around the school scene: what its manager does on starting, and how
 * ObjectManager groups objects into grid cells and hides the distant ones. Both tests go through
 * the shared ObjectManager.Instance, the first leaving it empty and the second filling it.
 */
using Zandrovix.Tests.Game.Framework;

namespace Zandrovix.Tests.Game.Play.Scenes;

public class MainSceneTests
{
    [Fact]
    public void The_school_scene_counts_the_visit_hides_the_minus_mark_resets_the_grid_and_starts_its_music()
    {
        using var run = ScreensFixture.Run();
        var hud = new GameObject("Hud");
        var minus = hud.AddChild("ManualMinus");
        hud.AddComponent<Panel>(p => p.manualMinus = minus);
        run.Spawn(hud);
        // A stale key and a count of 4 are planted first, so that the clearing and the step to 5
        // can be seen.
        ObjectManager.Instance.keys.Add(new ObjectManager.ObjData { key = "stale" });
        PlayerPrefsEx.SetInt(MainSceneManager.PlayCountKey, 4);

        var controller = run.Spawn(new GameObject("MainSceneManager")).AddComponent<MainSceneManager>();
        run.Step(3);

        Assert.Same(controller, MainSceneManager.Data);
        Assert.Equal(5, PlayerPrefsEx.GetInt(MainSceneManager.PlayCountKey, 0));
        Assert.False(minus.ActiveSelf);
        Assert.Empty(ObjectManager.Instance.keys);
        Assert.Equal(MainSceneManager.Music, AudioMgr.Instance.nowBGM);
    }

    [Fact]
    public void Grid_cells_show_only_near_the_point_past_the_player_and_height_counts_three_times()
    {
        using var run = new Zandrovix.Tests.Support.TestRun();
        var grid = ObjectManager.Instance;
        GameObject Put(string name, Vector3 at)
        {
            var thing = new GameObject(name);
            thing.Transform.Position = at;
            run.Spawn(thing);
            grid.AddObject(thing);
            return thing;
        }
        var near = Put("near", new Vector3(1.2f, 0, 0.5f));
        var sameCell = Put("sameCell", new Vector3(1.9f, 1.5f, 0.1f));
        var above = Put("above", new Vector3(1, 2.5f, 0));
        var far = Put("far", new Vector3(3, 0, 0));
        // Four objects make three cells: near and sameCell share "1,0,0" although they differ by
        // 1.5 in height, while 2.5 falls into another cell.
        Assert.Equal(3, grid.keys.Count);
        Assert.Same(near.Transform.Parent, sameCell.Transform.Parent);
        Assert.Equal("1,0,0", near.Transform.Parent!.GameObject.Name);

        PlayerSetting.OcclusionDistance = 2f;
        // As the player calls it.
        PlayerHooks.Current.Occlusion!(new Vector3(0.5f, 0, 0), new Vector3(0.5f, 0, 0));

        Assert.True(near.ActiveInHierarchy);
        // This object is in the same column as near, so its height alone puts it out of range.
        // Objects hang under a cell parent, hence the check on the hierarchy.
        Assert.False(above.ActiveInHierarchy);
        Assert.False(far.ActiveInHierarchy);
    }
}
