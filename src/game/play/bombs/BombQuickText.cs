namespace Zandrovix.Game;

/// <summary>The four quick slots' labels: each slot's bomb name and, where there is room, its short description.</summary>
public sealed class BombQuickText : Component
{
    public const string EmptyKey = "no_set";
    public const string DescriptionPrefix = "item_m_";

    public Text?[] texts = new Text?[PlayerData.BombSlots];

    /// <summary>Description labels; may be empty.</summary>
    public Text?[] textMessages = [];

    protected override void OnCreate() => ChangeText();

    public void ChangeText()
    {
        var data = PlayerData.Instance;
        for (var slot = 0; slot < PlayerData.BombSlots; slot++)
        {
            var item = ItemDataManager.Instance.GetItem(data.GetEquipBombID(slot));
            var message = slot < textMessages.Length ? textMessages[slot] : null;
            if (item is not null)
            {
                Set(slot < texts.Length ? texts[slot] : null, item.ItemName);
                Set(message, ShortDescription(Localizer.Localize(DescriptionPrefix + item.id)));
            }
            else
            {
                Set(slot < texts.Length ? texts[slot] : null, Localizer.Localize(EmptyKey));
                Set(message, "");
            }
        }
    }

    /// <summary>The part of a description before its first divider, a half-width or a full-width bar alike.</summary>
    public static string ShortDescription(string text)
    {
        var bar = text.AsSpan().IndexOfAny('|', '｜');
        return bar < 0 ? text : text[..bar];
    }

    static void Set(Text? label, string content)
    {
        if (label is not null)
            label.Content = content;
    }
}
