using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

public sealed partial class SchoolBuilder
{
    /// <summary>
    /// The default start: the aisle at the back of Class 1-A, behind the last chairs, looking across the desks and along
    /// the aisle, so that the camera behind the player has the aisle's length rather than a metre to the back wall; the
    /// aisle leads round the desks to the open door.
    /// </summary>
    public const int DefaultStart = 2;

    /// <summary>Where a play can start, in the order the remote setting counts them, with the way each faces.</summary>
    public static readonly IReadOnlyList<(Vector3 At, float Yaw)> Starts =
    [
        (new Vector3(0, 0, -4f), 0),
        (new Vector3(0, 0, 14.5f), 0),
        (new Vector3(13.95f, 0, 17.1f), -160),
    ];

    /// <summary>Where the five bonus chests stand: off the obvious paths, each on a floor.</summary>
    public static readonly IReadOnlyList<Vector3> ChestPoints =
    [
        new(-24.5f, 4f, 51f), new(-13f, 0, 52f), new(-16.5f, 0, 40.5f), new(25.5f, 4f, 38f), new(33f, 0, -5f),
    ];

    /// <summary>Where level parts appear when the player first walks in: courtyard, gym, upstairs, the yard.</summary>
    public static readonly IReadOnlyList<Vector3> LevelPartPoints =
    [
        new(0, 0, 33f), new(-18f, 0, 46f), new(0, 4f, 22.5f), new(-22f, 0, -16f),
    ];

    const float LevelPartTrigger = 5f;

    void Markers()
    {
        var starts = markers.AddChild("StartPoints");
        for (var i = 0; i < Starts.Count; i++)
            starts.AddChild("StartPoint" + i).Transform.SetLocal(Starts[i].At, Rotation3.Yaw(Starts[i].Yaw));
        foreach (var room in Rooms.Append(GroundCorridor).Append(UpperCorridor))
        {
            // Zones are tagged as areas: a warp bomb goes off where it lands, not as it is thrown inside a room, and
            // nobody lands on a zone as on a floor.
            var zone = markers.AddChild("Zone_" + room.Name);
            zone.Tag = BodyMotor.AreaTag;
            var (x0, z0, x1, z1) = room.Area;
            zone.Transform.LocalPosition = new Vector3((x0 + x1) / 2, room.Floor + StoreyHeight / 2, (z0 + z1) / 2);
            // Corridors are rings: their zone is the whole storey, which the rooms' own zones overlap.
            zone.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector3(x1 - x0 - WallThick, StoreyHeight - 0.2f, z1 - z0 - WallThick);
            });
        }
        for (var i = 0; i < ChestPoints.Count; i++)
            markers.AddChild("BonusChest" + i).Transform.LocalPosition = ChestPoints[i];
        for (var i = 0; i < LevelPartPoints.Count; i++)
        {
            var part = markers.AddChild("LevelPart" + i);
            part.Tag = BodyMotor.AreaTag;
            part.Transform.LocalPosition = LevelPartPoints[i];
            part.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Center = new Vector3(0, 1, 0);
                c.Size = new Vector3(LevelPartTrigger, 2, LevelPartTrigger);
            });
        }
    }
}
