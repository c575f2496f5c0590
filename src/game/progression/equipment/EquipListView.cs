using System.Globalization;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using ItemData = ItemDataManager.ItemData;

/// <summary>
/// One row of the equipment popup: the piece's icon, its name with level and power, its description, and a button
/// that equips it, takes it off, or says it is worn or still locked.
/// </summary>
public sealed class EquipListView : ScrollItem
{
    /// <summary>Where a bomb's description splits into its short line and its long one.</summary>
    static readonly char[] DescriptionBars = ['｜', '|'];

    public EquipPopup? popup;
    public Image? backImage, icon;
    public Text? itemName, powerName, buttonText;
    public ItemData? item;

    /// <summary>Puts an item's picture on an image; the screens give it.</summary>
    public Action<Image, ItemData>? showIcon;

    EquipPopup Popup => popup ??= GameObject.GetComponentInParent<EquipPopup>()!;

    protected override void OnCreate()
    {
        if (itemButton is not null)
            itemButton.Clicked += OnClick;
    }

    /// <summary>A bomb may be equipped once the school has reached the level its cost names.</summary>
    public bool IsBombRelease() => item is not null && EquipPopup.MaxMap >= item.cost;

    public static string QuestionText(int length) => new('?', length);

    bool IsWorn => item is not null && PlayerData.Instance.GetEquipItem(item.kind)?.id == item.id;

    public override void onUpdate(int id)
    {
        var rows = Popup.itemDataList;
        if (rows.Count == 0 || id < 0 || id >= rows.Count)
            return;
        var row = rows[id];
        item = row;
        if (icon is not null)
            showIcon?.Invoke(icon, row);
        var name = row.IsBomb
            ? string.Format(CultureInfo.InvariantCulture, "[{0}]", row.ItemName)
            : string.Format(CultureInfo.InvariantCulture, "[{0}Lv{1}]", row.ItemName, row.GetNum());
        if (!row.IsBomb)
            name += string.Format(CultureInfo.InvariantCulture, "{0}:{1}",
                Localizer.Localize(row.IsWeapon ? "attack_power" : "defence_power"), HpBar.NumView(row.GetPower(0)));
        Set(itemName, name);

        var (label, color) = IsWorn
            ? row.IsWeapon || row.IsBomb ? ("equipped", Popup.buttonActiveColor) : ("remove", Popup.buttonNonActiveColor)
            : row.IsBomb && !IsBombRelease()
                ? ("non_release", Popup.buttonActiveColor)
                : ("equipment", Popup.buttonNonActiveColor);
        Set(buttonText, Localizer.Localize(label));
        if (itemButton is not null)
        {
            itemButton.Colors = CraftListView.Tint(color);
            // A bomb still locked wears a padlock, not the tick of one worn, though both share the colour.
            if (itemButton.Transform.Find("Content/Icon")?.GameObject.GetComponent<Image>() is { } mark)
                mark.Sprite = Sprites.Icon(label == "non_release" ? "lock" : "check");
        }

        if (!row.IsBomb)
        {
            Set(powerName, Localizer.Localize("item_m_" + row.id));
            return;
        }
        Set(powerName, "");
        var parts = Localizer.Localize("item_m_" + row.id).Split(DescriptionBars);
        if (parts.Length < 2)
        {
            Log.Error("Bomb説明が見つかりませんでした　" + parts.Length + " " + parts[0]);
            return;
        }
        name += " " + parts[0];
        var detail = parts[1];
        if (!IsBombRelease())
            (name, detail) = (QuestionText(name.Length), QuestionText(detail.Length));
        Set(itemName, name);
        Set(powerName, detail);
    }

    /// <summary>Equips the row's piece, or takes off a worn armour, helmet or shield; the worn weapon and bomb stay.</summary>
    public void OnClick()
    {
        if (item is not { } row)
            return;
        var popup = Popup;
        var player = PlayerData.Instance;
        string key;
        if (IsWorn)
        {
            if (row.IsWeapon || row.IsBomb)
                return;
            AudioMgr.Instance.PlaySE(EquipPopup.ChangeSound, 1f);
            player.Equip(ItemData.GetNullItem(row.kind));
            key = "removed";
        }
        else
        {
            if (row.IsBomb && !IsBombRelease())
            {
                var locked = PopupManager.ShowMiniDialog("non_release_message", Reselect, "equipment");
                if (locked is not null)
                    PopupManager.SetText(locked.Body, string.Format(CultureInfo.InvariantCulture,
                        Localizer.Localize("non_release_message"), row.cost));
                return;
            }
            AudioMgr.Instance.PlaySE(EquipPopup.ChangeSound, 1f);
            if (!player.Equip(row.id))
            {
                popup.ViewUpdate();
                PlayerPrefsEx.Save(false);
                return;
            }
            key = "equip";
        }
        // The rows are rebuilt before the dialog opens, so that the rebuilt list does not take the focus from it.
        popup.ViewUpdate();
        PlayerPrefsEx.Save(false);
        var dialog = PopupManager.ShowMiniDialog(key, Reselect, "equipment");
        if (dialog is not null)
            PopupManager.SetText(dialog.Body, string.Format(CultureInfo.InvariantCulture, Localizer.Localize(key), row.ItemName));
    }

    // The view may show another row by the time the dialog closes; the selection goes back to this view's button.
    void Reselect() => itemButton?.Select();
}
