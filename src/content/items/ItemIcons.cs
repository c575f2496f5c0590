namespace Zandrovix.Content;

/// <summary>
/// The picture of an item wherever a screen lists one: every row, detail panel, notice and shop shows items through
/// here, so they all look the same.
/// </summary>
public static class ItemIcons
{
    static readonly List<Func<ItemDataManager.ItemData, GameObject?>> Models = [];

    /// <summary>
    /// Adds a source of item models: given an item it builds a detached model of it, or returns null when the item is
    /// not one of its own. The icon of an item is its model as the first source that knows it builds it.
    /// </summary>
    public static void AddModels(Func<ItemDataManager.ItemData, GameObject?> source)
    {
        if (!Models.Contains(source))
            Models.Add(source);
    }

    /// <summary>Puts the icon of <paramref name="item"/> on <paramref name="image"/>.</summary>
    public static void Show(Image image, ItemDataManager.ItemData item) => image.Sprite = Sprites.Icon(item.kind switch
    {
        0 or -1 => "hammer",
        1 or 2 or 3 => "heart",
        4 => "star",
        _ when item.id == "gold" => "coin",
        _ => "bag",
    });

    /// <summary>Puts the icon of the item with this id on the image; an unknown id shows the bag.</summary>
    public static void Show(Image image, string itemId)
    {
        var item = ItemDataManager.Instance.GetItem(itemId);
        if (item is null)
            image.Sprite = Sprites.Icon("bag");
        else
            Show(image, item);
    }
}
