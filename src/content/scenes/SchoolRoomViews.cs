namespace Zandrovix.Content;

/// <summary>
/// Every room of the school as the player first sees it: one scene a room, "SchoolRooms/" + its name, with a toy figure
/// where the player stands and the camera where the follow camera rests behind it, so a walk round the school can be
/// looked over picture by picture.
/// </summary>
public static class SchoolRoomViews
{
    public const string Prefix = "SchoolRooms/";

    /// <summary>The follow camera's rest behind the player: its pivot height, distance and downward pitch.</summary>
    const float PivotHeight = 1.0f, Distance = 4f, Pitch = 15f;

    public static IEnumerable<SchoolRoom> Rooms =>
        SchoolPlan.Rooms.Prepend(SchoolPlan.UpperCorridor).Prepend(SchoolPlan.GroundCorridor);

    public static void Register(App app)
    {
        foreach (var room in Rooms)
            app.Scenes.Register(Prefix + room.Name, scene => Build(scene, room));
    }

    public static void Build(Scene scene, SchoolRoom room)
    {
        SchoolBuilder.Build(scene);
        var (at, yaw) = SchoolBuilder.StandingView(room);
        var figure = ToyFigure.Build(FigureLook.Default, "Player");
        figure.Transform.SetLocal(at, Rotation3.Yaw(yaw));
        scene.Add(figure);
        var eye = new GameObject("Camera") { Tag = "MainCamera" };
        eye.Transform.SetLocal(EyeOf(room), Rotation3.Euler(Pitch, yaw, 0));
        eye.AddComponent<Camera>(c => c.FieldOfView = 60f);
        scene.Add(eye);
    }

    /// <summary>Where the camera of a room's picture is: at the follow camera's rest behind the standing player.</summary>
    public static Vector3 EyeOf(SchoolRoom room)
    {
        var (at, yaw) = SchoolBuilder.StandingView(room);
        var turn = Rotation3.Euler(Pitch, yaw, 0);
        return at + new Vector3(0, PivotHeight, 0) - Vector3.Transform(Vector3.UnitZ, turn) * Distance;
    }
}
