namespace Zandrovix.Content;

/// <summary>
/// The heaps that appear when the player first walks somewhere: a pyramid of desks, a tower of chairs, a wall of
/// lockers, a ring of cones round a vaulting box. Each is made of the school's own breakable props.
/// </summary>
public static class LevelParts
{
    const float DeskWidth = 0.66f, DeskHeight = 0.74f, ChairHeight = 0.84f, LockerWidth = 0.92f;

    /// <summary>Every level part by name, as the play scene's list holds them.</summary>
    public static readonly IReadOnlyList<(string Name, Func<GameObject> Build)> All =
    [
        ("desk_pyramid", DeskPyramid),
        ("chair_tower", ChairTower),
        ("locker_wall", LockerWall),
        ("cone_ring", ConeRing),
    ];

    /// <summary>The parts a level-part point picks from: each point offers two, so a second visit can differ.</summary>
    public static string[] ForPoint(int point) => [All[point % All.Count].Name, All[(point + 1) % All.Count].Name];

    static GameObject DeskPyramid()
    {
        var root = new GameObject("desk_pyramid");
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 3 - row; i++)
                Put(root, "school_desk", new Vector3((i - (2 - row) / 2f) * DeskWidth, row * DeskHeight, 0), row * 7f);
        return root;
    }

    static GameObject ChairTower()
    {
        var root = new GameObject("chair_tower");
        for (var x = -1; x <= 1; x += 2)
            for (var level = 0; level < 3; level++)
                Put(root, "school_chair", new Vector3(x * 0.6f, level * ChairHeight, 0), level * 90f + x * 10f);
        Put(root, "teacherdesk", new Vector3(0, 0, 1.4f), 180);
        return root;
    }

    static GameObject LockerWall()
    {
        var root = new GameObject("locker_wall");
        for (var i = 0; i < 5; i++)
            Put(root, "locker", new Vector3((i - 2) * LockerWidth, 0, 0), 180);
        Put(root, "trash_can", new Vector3(-2.8f, 0, -0.6f), 0);
        Put(root, "trash_can", new Vector3(2.8f, 0, -0.6f), 30);
        return root;
    }

    static GameObject ConeRing()
    {
        var root = new GameObject("cone_ring");
        Put(root, "vaulting_box", Vector3.Zero, 0);
        const int Cones = 8;
        const float Radius = 2.2f;
        for (var i = 0; i < Cones; i++)
        {
            var angle = i * MathF.Tau / Cones;
            Put(root, "traffic_cone", new Vector3(MathF.Cos(angle) * Radius, 0, MathF.Sin(angle) * Radius), i * 45f);
        }
        Put(root, "basketball", new Vector3(0.4f, 1.2f, 0), 0);
        return root;
    }

    static void Put(GameObject root, string kind, Vector3 at, float yaw)
    {
        var prop = App.Current.Templates.Build(SchoolProps.Folder + kind)
            ?? throw new InvalidOperationException($"A level part needs the prop {kind}");
        prop.Transform.SetParent(root.Transform, keepWorld: false);
        prop.Transform.SetLocal(at, Rotation3.Yaw(yaw));
        PropBreakables.Make(prop);
    }
}
