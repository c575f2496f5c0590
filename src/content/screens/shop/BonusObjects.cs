using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

/// <summary>
/// The breakable bonus objects that stand in the school: the bonus chest, a honey-wood chest banded in gold that
/// comes back some while after it is broken, and the present box, a ribboned parcel with a record of its own.
/// </summary>
public static class BonusObjects
{
    public const string ChestName = "bonus_chest";
    public const string PresentName = "present_box";

    /// <summary>The least lowest wood a present gives: the first hammer's price and its second level's share.</summary>
    public const int PresentWood1 = 22;
    static readonly Color Band = Color.Hex("F2C14E");
    const float ChestMass = 6;

    /// <summary>A bonus chest whose break time is kept under <paramref name="key"/>; one key for each chest placed.</summary>
    public static GameObject BuildBonusChest(string key)
    {
        // The chest is no school prop, so its row joins the object table when the first chest is built.
        ObjectDataManager.Instance.objectDataDic.TryAdd(ChestName, new ObjectDataManager.ObjectData
        {
            objectName = ChestName,
            breakSound = "wood",
            kind = "wood",
            hp = 40,
            dropItems = ["wood1"],
            dropPar = [100],
            dropNum = [new(1, 2)],
        });
        var root = new GameObject("BonusChest_" + key);
        GameObject model = Prop(ChestName, Surface.Wood)
            .Block("box", (0.8f, 0.42f, 0.52f), (0, 0.21f, 0), Palette.Honey)
            .Block("lid", (0.84f, 0.16f, 0.56f), (0, 0.5f, 0), Palette.DarkHoney)
            .Block("band_left", (0.07f, 0.6f, 0.58f), (-0.26f, 0.3f, 0), Band, Surface.Metal)
            .Block("band_right", (0.07f, 0.6f, 0.58f), (0.26f, 0.3f, 0), Band, Surface.Metal)
            .Block("lock", (0.12f, 0.14f, 0.05f), (0, 0.4f, -0.29f), Band, Surface.Metal)
            .BreaksIntoItsPieces();
        model.Transform.SetParent(root.Transform, keepWorld: false);
        var body = root.AddComponent<Rigidbody>(r => r.Mass = ChestMass);
        var shape = model.GetComponent<PropShape>();
        root.AddComponent<BonusChest>(c =>
        {
            c.key = key;
            c.objectName = ChestName;
            c._rigidbody = body;
            c.obj = model;
            c.hpBarPosition = new Vector3(0, (shape?.Bounds.Max.Y ?? 0.6f) + 0.3f, 0);
            c.destoryColor = Palette.Honey;
        });
        return root;
    }

    /// <summary>
    /// A present box: it gives its own drops, no gold, and the first-run tutorial hears its break; it breaks into its
    /// own ribbons and box like any prop.
    /// </summary>
    public static GameObject BuildPresentBox()
    {
        GameObject box = Prop(PresentName, Surface.Fabric)
            .Block("box", (0.5f, 0.42f, 0.5f), (0, 0.21f, 0), Palette.Coral)
            .Block("ribbon_x", (0.52f, 0.44f, 0.09f), (0, 0.21f, 0), Palette.Cream)
            .Block("ribbon_z", (0.09f, 0.44f, 0.52f), (0, 0.21f, 0), Palette.Cream)
            .Ball("bow", 0.09f, (0, 0.47f, 0), Palette.Cream)
            .BreaksIntoItsPieces();
        PropBreakables.Make<PresentObject>(box, p => p.data = new ObjectDataManager.ObjectData
        {
            objectName = PresentName,
            breakSound = "wood",
            kind = "wood",
            hp = 20,
            // The lowest wood for the first hammer and its next level: a player who opens the present before the
            // panes is sent to the workshop from the first room, whose desks alone may not pay for the hammer.
            dropItems = ["wood1", "wood2", "wood3"],
            dropPar = [100, 100, 100],
            dropNum = [new(PresentWood1, PresentWood1 + 4), new(3, 6), new(1, 2)],
        });
        return box;
    }
}
