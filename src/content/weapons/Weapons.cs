namespace Zandrovix.Content;

/// <summary>
/// Every weapon the player and the school people can swing, from the plain to the absurd, registered as templates
/// "weapons/&lt;name&gt;" and under the name the humans' weapon loader asks for, "Weapon/&lt;name&gt;". The names are
/// the weapon item ids of the item table.
/// </summary>
public static partial class Weapons
{
    /// <summary>The folder the content keeps weapons in.</summary>
    public const string Folder = "weapons/";

    /// <summary>The folder a held weapon is loaded from by its item id.</summary>
    public const string LoaderFolder = "Weapon/";

    static readonly Color Gold = Color.Hex("F2C14E");
    static readonly Color Ink = Color.Hex("33303A");
    static readonly Color Paper = Color.Hex("FFFBF2");
    static readonly Color Crust = Color.Hex("C98A3E");
    static readonly Color Rubber = Color.Hex("F7D046");
    static readonly Color Lemon = Color.Hex("F6D45C");
    static readonly Color Ocean = Color.Hex("5E9FD1");
    static readonly Color Tyre = Color.Hex("3E3A40");

    /// <summary>Every weapon by name, in the order the contact sheet shows them.</summary>
    public static readonly (string Name, Func<GameObject> Build)[] All =
    [
        ("school_lectern_desk", () => Lectern("school_lectern_desk", 1f, Palette.DarkHoney)),
        ("school_lectern_desk1", () => Lectern("school_lectern_desk1", 1.3f, Palette.Coral)),
        ("school_chair", SchoolChair),
        ("wood_hammer", WoodHammer),
        ("ruler", Ruler),
        ("giant_pencil", GiantPencil),
        ("mop", Mop),
        ("broom", Broom),
        ("umbrella", Umbrella),
        ("paper_fan", PaperFan),
        ("baseball_bat", BaseballBat),
        ("tennis_racket", TennisRacket),
        ("hockey_stick", HockeyStick),
        ("bicycle_wheel", BicycleWheel),
        ("trophy", Trophy),
        ("frying_pan", FryingPan),
        ("giant_spoon", GiantSpoon),
        ("baguette", Baguette),
        ("giant_fish", GiantFish),
        ("guitar", Guitar),
        ("piano_keyboard", PianoKeyboard),
        ("traffic_sign", TrafficSign),
        ("fire_extinguisher", FireExtinguisher),
        ("toilet_plunger", ToiletPlunger),
        ("rubber_chicken", RubberChicken),
    ];

    public static IEnumerable<string> Names => All.Select(w => w.Name);

    public static void Register(TemplateLibrary templates)
    {
        foreach (var (name, build) in All)
        {
            templates.Register(Folder + name, build);
            templates.Register(LoaderFolder + name, build);
        }
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Makes sure the run knows the weapons, for scenes that show them.</summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(Folder + All[0].Name))
            Register(templates);
    }
}
