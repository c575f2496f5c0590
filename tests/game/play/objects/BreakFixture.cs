using Zandrovix.Tests.Game.Play;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Objects;

/// <summary>A small object table, a catalogue with its drops, the scene's HUD pools, and an attacker of each kind.</summary>
static class BreakFixture
{
    public const string Objects = """
        objectName,breakSound,kind,hp,defence,dropItems,dropPar,dropNum
        ;,school things
        desk,wood,wood,100,2,wood1,100,2-4
        pane,glass,glass,10,0,glass1,50,2-2
        safe,metal,metal,5,3,iron1,100,1
        tile,stone,floor,100,0,,,
        crate,,wood,40,0,wood1 iron1,100 100,1-1 3
        """;

    public const string Items = ItemFixture.Items + """

        glass1,glass,material,,,2,2
        iron1,metal,material,,,4,4
        gold,currency,material,,,1,1
        """;

    /// <summary>A run with the tables and the HUD pools in its scene, and the sounds it asked for.</summary>
    public static TestRun Run(string? folder = null, List<string>? sounds = null)
    {
        var run = ItemFixture.Run(folder, Items);
        TextAssets.Current.Register(CSVLoader.Folder + ObjectDatas.Path, Objects);
        run.Spawn(HudViews.Manager());
        if (sounds is not null)
            PlayHooks.Current.PlaySE = (name, _) =>
            {
                sounds.Add(name);
                return sounds.Count;
            };
        return run;
    }

    /// <summary>A breakable box named after its table row, at <paramref name="at"/>.</summary>
    public static ObjectBase Thing(this TestRun run, string objectName, Vector3 at = default, float scale = 1,
        ObjectBase.ObjectKind kind = ObjectBase.ObjectKind.Object)
    {
        var made = new GameObject(objectName);
        made.Transform.SetLocal(at, Quaternion.Identity);
        made.Transform.LocalScale = new Vector3(scale);
        made.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        var thing = made.AddComponent<ObjectBase>(o =>
        {
            o.objectName = objectName;
            o.Kind = kind;
            o.hpBarPosition = new Vector3(0, 1, 0);
        });
        run.Spawn(made);
        return thing;
    }

    public static Fighter Fighter(this TestRun run, ObjectBase.ObjectKind kind = ObjectBase.ObjectKind.Player,
        params Enchantment.EnchantmentKind[] enchantments)
    {
        var made = new GameObject("Fighter");
        made.Transform.LocalPosition = new Vector3(0, 0, -2);
        var fighter = made.AddComponent<Fighter>(f => f.Kind = kind);
        foreach (var kindOf in enchantments)
            fighter.enchantmentList.Add(new Enchantment(kindOf, 0, Enchantment.NotEquipment));
        run.Spawn(made);
        return fighter;
    }

    public static void SchoolLevel(int level) => PlayerPrefsEx.SetInt(ObjectBase.MapLvKey, level);
}

/// <summary>An attacker with enchantments and a power of its own, as characters have.</summary>
sealed class Fighter : ObjectBase
{
    public readonly List<Enchantment> enchantmentList = [];
    public float power = 10;

    public override IReadOnlyList<Enchantment> Enchantments => enchantmentList;
    public override float AttackPower => power;
}
