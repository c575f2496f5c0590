/*
 * Builds the whole school and plays it for short spells to check the player's start, the arrival
 * of a level part, and how the settings act on camera and resolution. GameData.Install comes
 * before GameScene.Build, and the run steps before Player.Data, RoomInfoData.Instance or
 * Camera.Main is read. These are static, as is PlayerSetting, so the tests reach the scene through
 * shared state.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Scenes;

public class GameSceneTests
{
    [Fact]
    public void The_player_starts_in_class_1a_which_the_panel_names_and_a_level_part_appears_once_when_walked_into()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        GameScene.Build(run.Scene);
        run.Seconds(1.5f);

        var player = Player.Data!;
        var (start, _) = SchoolBuilder.Starts[SchoolBuilder.DefaultStart];
        Assert.True(Vector3.Distance(player.Transform.Position, start) < 0.8f, $"the player is at {player.Transform.Position}");
        var rooms = RoomInfoData.Instance;
        Assert.Equal("room_class_1_a", rooms.Current?.roomKey);
        Assert.True(rooms.canvasGroup!.Alpha > 0.9f);
        Assert.Equal(Localizer.Localize("room_class_1_a"), rooms.text!.Content);

        var point = run.Scene.Roots.First(r => r.Name == "Markers").Transform.Find("LevelPart2")!.GameObject;
        var part = point.GetComponent<ObjectInstance>()!;
        Assert.False(part.isInstance);
        // Counted before the player enters, so that the later differences show just what the level
        // part added.
        var breakables = Breakables(run);
        player.Teleport(point.Transform.Position + new Vector3(0, 0.05f, 0));
        run.Seconds(0.5f);
        Assert.True(part.isInstance);
        Assert.NotNull(part.instanceObj);
        var spawned = Breakables(run) - breakables;
        Assert.True(spawned >= 6, $"the level part brought {spawned} breakables");
        // Leaves and walks in again: the count must stay the same, or the part would be spawned
        // anew on each visit.
        player.Teleport(start);
        run.Seconds(0.3f);
        player.Teleport(point.Transform.Position + new Vector3(0, 0.05f, 0));
        run.Seconds(0.3f);
        Assert.Equal(spawned, Breakables(run) - breakables);
    }

    [Fact]
    public void The_school_follows_the_view_distance_and_keeps_the_frame_rate_in_hand()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        GameScene.Build(run.Scene);
        run.Step(2);
        var lens = Camera.Main!;

        Assert.Equal(120f, lens.Far);
        PlayerSetting.OcclusionDistance = 1.5f;
        run.Step();
        // The far plane goes with the square of the setting: 30 * 1.5 * 1.5 = 67.5.
        Assert.Equal(30f * 1.5f * 1.5f, lens.Far, 3);

        // A steady 60 frames a second buys back resolution a step each second.
        var quality = PlayerSetting.RenderingQuality;
        // Holds three full seconds, worth 0.01 each, and the extra half keeps the check away from
        // the moment of a step.
        run.Seconds(3.5f);
        Assert.Equal(quality + 0.03f, PlayerSetting.RenderingQuality, 3);
        Assert.True(FPSChecker.GetFPS() > 50);
    }

    static int Breakables(TestRun run) => run.Scene.Roots.Sum(root => root.GetComponentsInChildren<ObjectBase>().Count());
}
