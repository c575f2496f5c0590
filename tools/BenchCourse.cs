namespace Zandrovix.Tools;

/// <summary>
/// What the bench walks through: the scene to build (the game's own, with its player, when it has one), the world
/// alone for the copies of the crowded run, where the player starts and the route that it walks round and round. The
/// school's route takes the ground-floor corridor ring, through the entrance hall, past every room of that floor and
/// its open stairwells; a tiny course lets a test run the same measuring code in moments.
/// </summary>
public sealed record BenchCourse(string Name, Action<Scene> BuildScene, Action<Scene> BuildWorld, Vector3 Start,
    IReadOnlyList<Vector3> Route)
{
    /// <summary>Copies of the world stand this far apart, in metres: far beyond each other's backdrop.</summary>
    public Vector3 CopyOffset { get; init; } = new(400, 0, 0);

    public static BenchCourse School { get; } = new("school", GameScene.Build, BuildUntouchedSchool,
        new Vector3(0, 0.05f, 16.5f),
        [
            new(0, 0, 22.5f), new(19.5f, 0, 22.5f), new(19.5f, 0, 43.5f), new(-19.5f, 0, 43.5f), new(-19.5f, 0, 22.5f),
            new(0, 0, 22.5f), new(0, 0, 16.5f),
        ]);

    /// <summary>
    /// The school as the crowded run copies it: its building, furniture and yard, untouched by anyone, so without the
    /// people who walk and turn in it.
    /// </summary>
    static void BuildUntouchedSchool(Scene scene)
    {
        foreach (var person in SchoolBuilder.Build(scene).People)
            person.Destroy();
    }

    /// <summary>A floor and a ring of desks and chairs: every measuring path in a handful of objects.</summary>
    public static BenchCourse Tiny { get; } = new("tiny", BuildTiny, BuildTiny, new Vector3(0, 0.05f, 0),
        [new(3, 0, 0), new(3, 0, 3), new(0, 0, 3), new(0, 0, 0)]);

    static void BuildTiny(Scene scene)
    {
        var templates = App.Current.Templates;
        if (!templates.Has("props/school_desk"))
            SchoolProps.Register(templates);
        var floor = new GameObject("Floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(40, 1, 40));
        scene.Add(floor);
        for (var i = 0; i < 8; i++)
        {
            var prop = templates.Build(i % 2 == 0 ? "props/school_desk" : "props/school_chair")!;
            var angle = i * MathF.Tau / 8;
            prop.Transform.LocalPosition = new Vector3(1.5f + 5 * MathF.Cos(angle), 0, 1.5f + 5 * MathF.Sin(angle));
            PropBreakables.Make(prop);
            scene.Add(prop);
        }
    }
}
