namespace Zandrovix.Content;

/// <summary>
/// The breakable classroom with the player in it: a toy figure holding the lectern desk, walked with W A S D or a
/// finger on the left, looked around with a right-drag, Space to jump, J and K to swing, F to throw a bomb and 1 to 4
/// to pick one. Drops are counted and kept.
/// </summary>
public static class PlaySample
{
    public const string Name = "PlaySample";

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        PlayerRig.EnsureTemplates();
        BreakSample.Build(scene);
        foreach (var root in scene.Roots.ToArray())
            if (root.Name is "TestStick" or "BreakSampleCanvas")
                root.Destroy();
            else if (root.Name == "Room")
                SideWalls(root);
        // The break sample hands the player's part to its bat, which is gone: the player takes it back.
        PlayHooks.Current.Player = () => Player.Data?.Transform;
        var camera = scene.Roots.FirstOrDefault(r => r.Name == "Camera");
        var player = PlayerRig.BuildPlayer(new Vector3(0, 0.05f, -2.2f), camera);
        var hud = PlayHud.Build(player.GetComponent<Player>()!);
        BombHud.Build(hud, player.GetComponent<Player>()!);
        scene.Add(hud);
        scene.Add(player);
        AddPeople(scene);
    }

    /// <summary>The teacher at the front, a pupil asleep at the side desk and a walker passing outside the window.</summary>
    static void AddPeople(Scene scene)
    {
        var templates = App.Current.Templates;
        var teacher = templates.Build(PeopleTemplates.Teacher)!;
        teacher.Transform.SetLocal(new Vector3(2.0f, 0.05f, 2.2f), Rotation3.Yaw(205));
        scene.Add(teacher);
        var sleeper = templates.Build(PeopleTemplates.Sleeper)!;
        sleeper.Transform.SetLocal(new Vector3(-2.1f, 0.05f, 0.05f), Rotation3.Yaw(0));
        scene.Add(sleeper);
        var walker = templates.Build(PeopleTemplates.Walker)!;
        walker.Transform.SetLocal(new Vector3(-4.5f, 0.05f, 4.6f), Rotation3.Yaw(90));
        var route = RootPointList.Build([new(-4.5f, 0, 4.6f), new(4.5f, 0, 4.6f)]);
        walker.GetComponent<OtherHuman>()!.rootList = route;
        scene.Add(walker);
        scene.Add(route.GameObject);
    }

    // The corner's floor runs from x -7 to 7 and from z -4 to the window wall at 3.2; the side walls stand on its edges.
    const float FloorHalfWidth = 7f, FloorBack = -4f, WindowWallZ = 3.3f;
    const float WallHeight = 3f, WallThick = 0.2f, SkirtingHeight = 0.1f, SkirtingThick = 0.04f;

    /// <summary>
    /// Plaster walls left and right, so the room is closed where the window wall ends; solid, and no hit breaks them.
    /// </summary>
    static void SideWalls(GameObject room)
    {
        var length = WindowWallZ - FloorBack;
        var middle = (WindowWallZ + FloorBack) / 2;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (FloorHalfWidth + WallThick / 2);
            Solid(room, "wall_side", new Vector3(x, WallHeight / 2, middle), new Vector3(WallThick, WallHeight, length),
                Palette.Plaster, Surface.Plaster, 0f);
            Solid(room, "skirting_side", new Vector3(side * (FloorHalfWidth - SkirtingThick / 2), SkirtingHeight / 2, middle),
                new Vector3(SkirtingThick, SkirtingHeight, length), Palette.DarkHoney, Surface.Wood, 0.01f);
        }
    }

    static void Solid(GameObject room, string name, Vector3 center, Vector3 size, Color color, Surface surface, float bevel)
    {
        var part = Staging.Solid(room, name, center, size, color, surface, bevel);
        part.Tag = AttackCollider.NonBreakTag;
        part.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
