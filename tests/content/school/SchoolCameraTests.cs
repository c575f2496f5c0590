using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SchoolCameraTests
{
    /// <summary>Cells of the corridors and stairwells to back into, column and row; walked on both storeys.</summary>
    static readonly (int Col, int Row)[] Cells = [(1, 3), (7, 3), (13, 3), (17, 3), (2, 6), (15, 8), (4, 10), (12, 10),
        (16, 4), (17, 5), (0, 5)];

    /// <summary>Metres from a cell's middle to the spot backed against its side: a wall, a door or the open stairwell.</summary>
    const float ToTheSide = 1.1f;

    /// <summary>
    /// Backed into the sides of the corridors, the stairwells and the yard's front wall, on both storeys, and turned
    /// all round from looking up to looking down, the lens is never inside anything and nothing stands between it and
    /// the player's head: it never looks through a wall or from the far side of one.
    /// </summary>
    [Fact]
    public void Backed_into_the_schools_walls_the_camera_stays_on_the_players_side_of_them()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        GameScene.Build(run.Scene);
        run.Seconds(1f);
        var player = Player.Data!;
        var follow = player.virtualCamera!;
        var scenery = LayerMask.AllBut(Layers.Player, Layers.People, Layers.Debris);
        var near = new List<Collider>();
        var spots = new List<(string Where, Vector3 Above)>();
        for (var storey = 0; storey < SchoolPlan.Storeys; storey++)
            foreach (var (col, row) in Cells)
            {
                var middle = new Vector3(SchoolPlan.CellX(col) + SchoolPlan.Cell / 2, storey * SchoolPlan.StoreyHeight + 2.5f,
                    SchoolPlan.CellZ(row) + SchoolPlan.Cell / 2);
                foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
                    spots.Add(($"{SchoolPlan.RoomAt(storey, col, row)?.Name} ({col}, {row})", middle + side * ToTheSide));
            }
        foreach (var x in (ReadOnlySpan<float>)[-16f, 0f, 16f])
            spots.Add(("the yard by the front wall", new Vector3(x, 2.5f, SchoolPlan.South - 1.4f)));

        var views = 0;
        foreach (var (where, above) in spots)
        {
            // Stand on whatever floor, flight or landing is below; a spot inside a cupboard or a wall has no view to keep.
            if (!run.App.Physics.Raycast(new Ray(above, -Vector3.UnitY), 3.2f, scenery, out var floor))
                continue;
            var at = floor.Point + new Vector3(0, 0.05f, 0);
            if (run.App.Physics.OverlapSphere(at + new Vector3(0, 1f, 0), 0.3f, scenery, near) > 0)
                continue;
            foreach (var pitch in (ReadOnlySpan<float>)[-40, 20])
                for (var yaw = 0f; yaw < 360; yaw += 60)
                {
                    player.Teleport(at);
                    player.cameraRotate = new Vector3(pitch, yaw, 0);
                    (follow.Pitch, follow.Yaw) = (pitch, yaw);
                    run.Step(8);
                    views++;
                    var lens = follow.Transform.Position;
                    var head = player.headPos!.Position;
                    var view = $"{where}, player at {player.Transform.Position}, pitch {pitch}, yaw {yaw}: the lens is at {lens}";
                    Assert.True(run.App.Physics.OverlapSphere(lens, 0.02f, scenery, near) == 0,
                        $"{view}, inside {string.Join(", ", near.Select(c => c.GameObject.Name))}");
                    var toLens = lens - head;
                    if (toLens.Length() < 0.01f)
                        continue;
                    var blocked = run.App.Physics.SphereCast(new Ray(head, Vector3.Normalize(toLens)), 0.01f, toLens.Length(),
                        scenery, out var wall, passes: follow.SeesPast);
                    Assert.False(blocked, $"{view}, behind {(blocked ? wall.Collider.GameObject.Name : "")}");
                }
        }
        Assert.True(views > spots.Count * 6, $"only {views} views from {spots.Count} spots were free to look from");
    }
}
