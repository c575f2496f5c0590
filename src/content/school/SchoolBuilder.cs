namespace Zandrovix.Content;

/// <summary>
/// Builds the whole school into a scene: the shell of both storeys (floors, walls, windows, doors, stairs, roof), the
/// furnished rooms, the yard with its gate, trees and bicycle shed, the fence and the backdrop beyond it, the sun and
/// the markers that the play scene finds by name: "StartPoints" with "StartPoint0".."StartPoint2", one "Zone_" + room
/// name trigger per room, "BonusChest0".."BonusChest4" and "LevelPart0".."LevelPart3".
/// </summary>
public sealed partial class SchoolBuilder
{
    /// <summary>Wall pieces stand 3 m tall; a beam closes the rest of each storey up to the next floor.</summary>
    const float WallHeight = 3f;
    const float WallThick = 0.24f;

    readonly TemplateLibrary templates;
    readonly Scenery scenery = new();
    readonly GameObject markers = new("Markers");
    readonly List<GameObject> placed = [];
    readonly GameObject sightHolder = new("Sight");
    SchoolRoom? room;

    SchoolBuilder(TemplateLibrary templates)
    {
        this.templates = templates;
        Sight = sightHolder.AddComponent<SchoolSight>();
        sightHolder.AddComponent<SchoolDaylight>();
    }

    /// <summary>What hides the furniture of rooms out of sight.</summary>
    public SchoolSight Sight { get; }

    /// <summary>Every breakable object built, for counting and for the play scene's checks.</summary>
    public List<ObjectBase> Breakables { get; } = [];

    /// <summary>Builds the school into <paramref name="scene"/> and returns what was built.</summary>
    public static SchoolBuilder Build(Scene scene)
    {
        var templates = App.Current.Templates;
        if (!templates.Has("props/school_desk"))
            SchoolProps.Register(templates);
        if (!templates.Has(PeopleTemplates.Teacher))
            PeopleTemplates.Register(templates);
        PeopleTemplates.UseToyFigures();
        // Some of the people hold something: the music teacher's guitar, the gym teacher's bat.
        Weapons.EnsureRegistered(templates);
        var builder = new SchoolBuilder(templates);
        builder.Shell();
        builder.Furnish();
        builder.Populate();
        builder.Yard();
        builder.Backdrop();
        builder.Markers();
        scene.Add(Sun());
        scene.Add(builder.scenery.Finish());
        foreach (var (part, storey) in builder.scenery.StoreyParts)
            builder.Sight.AddStoreyPart(part, storey);
        scene.Add(builder.markers);
        scene.Add(builder.sightHolder);
        // Breakables are roots of their own: each one leaves the tree it was made in as it comes alive.
        foreach (var prop in builder.placed)
            scene.Add(prop);
        foreach (var person in builder.People)
            scene.Add(person);
        scene.Add(builder.routes);
        return builder;
    }

    /// <summary>Places a breakable prop at a floor position, turned by <paramref name="yaw"/> degrees.</summary>
    GameObject Put(string kind, float x, float y, float z, float yaw = 0, Vector3? scale = null)
    {
        var prop = templates.Build(SchoolProps.Folder + kind)
            ?? throw new InvalidOperationException($"The school needs the prop {kind}");
        prop.Transform.SetLocal(new Vector3(x, y, z), Rotation3.Yaw(yaw));
        if (scale is { } s)
            prop.Transform.LocalScale = s;
        placed.Add(prop);
        Breakables.Add(PropBreakables.Make(prop));
        if (room is not null)
            Sight.Add(room, prop);
        if (shellSide is { } side)
            Sight.AddShell(prop, side.Storey, side.Rooms, side.Open, side.SeenBelow);
        return prop;
    }

    /// <summary>
    /// Places a closed form that the first blow opens; the open form then stays in its room's care like the furniture.
    /// </summary>
    void PutClosed(string closed, float x, float y, float z, float yaw = 0)
    {
        var here = room;
        var spot = ClosedForms.Make(closed, opened =>
        {
            if (here is not null)
                Sight.Add(here, opened);
        });
        spot.Transform.SetLocal(new Vector3(x, y, z), Rotation3.Yaw(yaw));
        placed.Add(spot);
        if (here is not null)
            Sight.Add(here, spot);
    }

    /// <summary>
    /// What is placed from here on is the furniture of <paramref name="furnished"/>, hidden while that room is out of
    /// sight; the shell and the yard belong to no room.
    /// </summary>
    void Into(SchoolRoom? furnished) => room = furnished;

    static GameObject Sun() => Staging.Sun(50, -35);
}
