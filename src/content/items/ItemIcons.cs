namespace Zandrovix.Content;

/// <summary>
/// The picture of an item wherever a screen lists one: every row, detail panel, notice and shop shows items through
/// here, so they all look the same. The picture is the item's own model, photographed once per run by the
/// <see cref="IconStudio"/>; an item without a model, or a run that cannot draw, shows the drawn icon of its kind.
/// </summary>
public static class ItemIcons
{
    const string KeyPrefix = "item/";

    static readonly List<Func<ItemDataManager.ItemData, GameObject?>> Models = [];

    static ItemIcons()
    {
        AddModels(WeaponModel);
        AddModels(BombModel);
        MaterialModels.Register();
    }

    /// <summary>
    /// Adds a source of item models: given an item it builds a detached model of it, or returns null when the item is
    /// not one of its own. The icon of an item is its model as the first source that knows it builds it.
    /// </summary>
    public static void AddModels(Func<ItemDataManager.ItemData, GameObject?> source)
    {
        lock (Models)
            if (!Models.Contains(source))
                Models.Add(source);
    }

    /// <summary>Puts the icon of <paramref name="item"/> on <paramref name="image"/>.</summary>
    public static void Show(Image image, ItemDataManager.ItemData item) => image.Sprite = Icon(item);

    /// <summary>Puts the icon of the item with this id on the image; an unknown id shows the bag.</summary>
    public static void Show(Image image, string itemId)
    {
        var item = ItemDataManager.Instance.GetItem(itemId);
        image.Sprite = item is null ? Sprites.Icon("bag") : Icon(item);
    }

    /// <summary>The icon of an item as a sprite, for the few places that keep sprites rather than images.</summary>
    public static Sprite Icon(ItemDataManager.ItemData item) =>
        IconStudio.Of(App.Current).Icon(KeyPrefix + item.id, Drawn(item), () => Model(item));

    /// <summary>The drawn icon of an item's kind, which stands in until (or where) its model is pictured.</summary>
    public static Sprite Drawn(ItemDataManager.ItemData item) => Sprites.Icon(item.kind switch
    {
        0 or -1 => "hammer",
        1 or 2 or 3 => "heart",
        4 => "star",
        _ when item.id == "gold" => "coin",
        _ => "bag",
    });

    /// <summary>The item's model from the first source that knows it, or null.</summary>
    public static GameObject? Model(ItemDataManager.ItemData item)
    {
        Func<ItemDataManager.ItemData, GameObject?>[] sources;
        lock (Models)
            sources = [.. Models];
        foreach (var source in sources)
            if (source(item) is { } model)
                return model;
        return null;
    }

    static GameObject? WeaponModel(ItemDataManager.ItemData item)
    {
        if (!item.IsWeapon)
            return null;
        foreach (var (name, build) in Weapons.All)
            if (name == item.id)
                return Pose(build(), new Vector3(0, -30, -38));
        return null;
    }

    static GameObject? BombModel(ItemDataManager.ItemData item)
    {
        if (!item.IsBomb)
            return null;
        for (var i = 0; i < Bombs.Kinds.Length; i++)
            if (Bombs.Kinds[i].Name == item.id)
                return Bombs.Build(i);
        return null;
    }

    /// <summary>Turns a model inside a plain holder, so that the picture shows its best side.</summary>
    internal static GameObject Pose(GameObject model, Vector3 eulerDegrees)
    {
        var holder = new GameObject(model.Name + "_pose");
        model.Transform.LocalRotation = Rotation3.Euler(eulerDegrees);
        model.Transform.SetParent(holder.Transform, keepWorld: false);
        return holder;
    }
}
