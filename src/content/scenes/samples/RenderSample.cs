/*
 * Sets up a scene that is only looked at: everything in it is drawn, nothing here adds colliders
 * or game logic. Register hands Build to the app's scene list, and Build fills whatever scene it
 * is given with detached objects from the helper methods and props from the shared template
 * library. The prop templates must exist before the first desk is built, so Build checks for them
 * itself. Positions are world metres shared by hand between the helpers: the floor's top is y 0,
 * the camera looks towards +Z, and the wall's inner face is at z 3.1.
 */
namespace Zandrovix.Content;

/// <summary>
/// A sunny corner of a classroom to look at the renderer by: a planked floor, a plaster wall with a window, three
/// desks, a chair and a locker, the sun, a camera and a burst of confetti over the desks.
/// </summary>
public static class RenderSample
{
    public const string Name = "RenderSample";

    public static void Register(App app)
    {
        SchoolProps.Register(app.Templates);
        app.Scenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        // One prop stands for the whole set here, so Build also works when Register has not run.
        // Without the templates the null-forgiving Build calls below would fail on their first
        // use.
        if (!templates.Has("props/school_desk"))
            SchoolProps.Register(templates);

        scene.Add(Sun());
        scene.Add(Eye());
        scene.Add(Room());
        for (var i = 0; i < 3; i++)
        {
            var desk = templates.Build("props/school_desk")!;
            // The desks stand at x -1.05, 0 and 1.05; only the third is turned, by 6 degrees, to
            // break the row.
            desk.Transform.SetLocal(new Vector3(-1.05f + i * 1.05f, 0, 0.6f), Rotation3.Yaw(i == 2 ? 6 : 0));
            scene.Add(desk);
        }
        var chair = templates.Build("props/school_chair")!;
        chair.Transform.SetLocal(new Vector3(0.05f, 0, -0.05f), Rotation3.Yaw(190));
        scene.Add(chair);
        var locker = templates.Build("props/locker")!;
        locker.Transform.SetLocal(new Vector3(2.35f, 0, 1.9f), Rotation3.Yaw(-25));
        scene.Add(locker);
        scene.Add(Confetti());
    }

    static GameObject Sun() => Staging.Sun(46, -28);

    static GameObject Eye() => Staging.Eye(new Vector3(-0.4f, 1.75f, -2.6f), new Vector3(0.2f, 0.55f, 0.9f));

    /// <summary>Metres from the middle to either end of the floor and wall: enough to fill a 21:9 screen.</summary>
    const float HalfWidth = 10;

    static GameObject Room()
    {
        var room = new GameObject("Room");
        // Centred 0.1 below zero with a thickness of 0.2, so the top is exactly y 0, where the
        // props stand. It runs from z -4 to 6, under the camera and on past the wall.
        Solid(room, "floor", new Vector3(0, -0.1f, 1f), new Vector3(2 * HalfWidth, 0.2f, 10f), Color.Hex("E7BE82"),
            Surface.Wood, 0f);
        Solid(room, "skirting", new Vector3(0, 0.05f, 3.08f), new Vector3(2 * HalfWidth, 0.1f, 0.04f), Palette.DarkHoney,
            Surface.Wood, 0.01f);

        // The wall leaves a hole for the window: below, above and either side of it.
        const float WallZ = 3.2f, Thick = 0.2f, Height = 3f;
        const float WindowLeft = -1.4f, WindowRight = 1.0f, Sill = 0.95f, Lintel = 2.35f;
        var plaster = Palette.Plaster;
        // The four pieces meet at the hole's edges without overlapping. The hole is 2.4 wide round
        // x -0.2; the side pieces span x -10 to -1.4 and 1 to 10 at full height, and the piece
        // above fills y 2.35 to 3.
        Solid(room, "wall_below", new Vector3((WindowLeft + WindowRight) / 2, Sill / 2, WallZ),
            new Vector3(WindowRight - WindowLeft, Sill, Thick), plaster, Surface.Plaster, 0f);
        Solid(room, "wall_above", new Vector3((WindowLeft + WindowRight) / 2, (Lintel + Height) / 2, WallZ),
            new Vector3(WindowRight - WindowLeft, Height - Lintel, Thick), plaster, Surface.Plaster, 0f);
        Solid(room, "wall_left", new Vector3((-HalfWidth + WindowLeft) / 2, Height / 2, WallZ),
            new Vector3(WindowLeft + HalfWidth, Height, Thick), plaster, Surface.Plaster, 0f);
        Solid(room, "wall_right", new Vector3((HalfWidth + WindowRight) / 2, Height / 2, WallZ),
            new Vector3(HalfWidth - WindowRight, Height, Thick), plaster, Surface.Plaster, 0f);
        // Deeper than the wall and shifted inwards, so it juts 0.13 into the room but only 0.01
        // outside.
        Solid(room, "sill", new Vector3((WindowLeft + WindowRight) / 2, Sill + 0.02f, WallZ - 0.06f),
            new Vector3(WindowRight - WindowLeft + 0.16f, 0.04f, Thick + 0.14f), Palette.Cream, Surface.None, 0.01f);
        // The outer two posts are centred on the hole's edges, so half of each is buried in the
        // wall and 0.035 shows.
        foreach (var x in (ReadOnlySpan<float>)[WindowLeft, (WindowLeft + WindowRight) / 2, WindowRight])
            Solid(room, "mullion", new Vector3(x, (Sill + Lintel) / 2, WallZ), new Vector3(0.07f, Lintel - Sill, 0.09f),
                Palette.Cream, Surface.None, 0.01f);
        Solid(room, "transom", new Vector3((WindowLeft + WindowRight) / 2, Lintel - 0.03f, WallZ),
            new Vector3(WindowRight - WindowLeft, 0.07f, 0.09f), Palette.Cream, Surface.None, 0.01f);
        var paneSize = new Vector3(WindowRight - WindowLeft, Lintel - Sill, 0.012f);
        var glass = new MeshBuilder().Box(Vector3.Zero, paneSize).Build("pane");
        var pane = room.AddChild("pane");
        pane.Transform.LocalPosition = new Vector3((WindowLeft + WindowRight) / 2, (Sill + Lintel) / 2, WallZ);
        pane.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = glass;
            r.Material = Material.Lit(Palette.Glass, name: "glass");
            // A shadow-casting pane would throw the shadow of a solid panel, however clear it
            // looks.
            r.CastsShadows = false;
        });

        // A deep green board on the wall beside the window.
        Solid(room, "board", new Vector3(-3.3f, 1.55f, WallZ - 0.12f), new Vector3(2.4f, 1.1f, 0.04f), Palette.BoardGreen,
            Surface.None, 0.01f);
        // A ledge rather than a full frame: its top meets the board's lower edge at y 1.0, and it
        // stands 0.06 proud of the board's face.
        Solid(room, "board_frame", new Vector3(-3.3f, 0.98f, WallZ - 0.16f), new Vector3(2.5f, 0.04f, 0.08f), Palette.Honey,
            Surface.Wood, 0.01f);
        return room;
    }

    /// <summary>
    /// Draws a block without a collider, so physics does not see the room.
    /// </summary>
    static void Solid(GameObject room, string name, Vector3 center, Vector3 size, Color color, Surface surface, float bevel) =>
        Staging.Solid(room, name, center, size, color, surface, bevel);

    static GameObject Confetti()
    {
        var burst = new GameObject("Confetti");
        burst.Transform.LocalPosition = new Vector3(0.2f, 1.25f, 0.7f);
        // Pitching by -90 degrees turns the object's +Z axis straight up.
        burst.Transform.LocalRotation = Rotation3.Euler(-90, 0, 0);
        // A unit cube, so the start sizes below read directly as each piece's dimensions in
        // metres.
        var piece = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("confetti");
        burst.AddComponent<ParticleSystem>(p =>
        {
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 40f;
            p.ShapeSize = new Vector3(0.3f);
            p.Burst = 60;
            p.Rate = 25f;
            p.Loop = true;
            p.StartColor = Palette.Coral;
            p.StartColor2 = Palette.Mint;
            p.StartSizeMin = new Vector3(0.035f, 0.006f, 0.025f);
            p.StartSizeMax = new Vector3(0.05f, 0.006f, 0.035f);
            p.SpeedMin = 1.5f;
            p.SpeedMax = 3f;
            p.Gravity = 4f;
            p.Drag = 1.2f;
            p.LifetimeMin = 1.6f;
            p.LifetimeMax = 2.4f;
            p.EndSize = 0.4f;
            p.Spin = 540f;
            // Just above the floor's top at y 0, so pieces lying there do not coincide with its
            // surface.
            p.FloorY = 0.005f;
            p.Mesh = piece;
            p.Material = Material.Lit(Color.White, name: "confetti");
            p.PlayOnEnable = true;
        });
        return burst;
    }
}
