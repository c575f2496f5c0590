namespace Zandrovix.Content;

/// <summary>
/// What the item table adds to the content check: every item exists, has a name and a description, and the first
/// gear is there.
/// </summary>
static class ItemCheck
{
    public static void Add(App app, ContentCheck check)
    {
        var table = ItemDatas.Parse(app.Service(() => new TextAssets()).Load(CSVLoader.Folder + ItemDatas.Path));
        foreach (var item in table.GetItems())
        {
            check.Know(ContentKind.Item, item.id);
            check.Refer(ContentKind.TextKey, item.IsWeapon ? item.id + "_equip" : item.id, $"the item table's {item.id}");
            // The equipment and inventory rows describe every item by this key.
            check.Refer(ContentKind.TextKey, "item_m_" + item.id, $"the item table's {item.id}");
        }
        check.Refer(ContentKind.Item, PlayerData.DefaultWeapon, "the first weapon");
        check.Refer(ContentKind.Item, PlayerData.DefaultArmor, "the first armour");
        check.Refer(ContentKind.Item, PlayerData.DefaultBomb, "the first bomb");
    }
}
