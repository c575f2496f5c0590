namespace Zandrovix.Game.Services;

/// <summary>The text element of a label, for the parts that fill their own object's text; shown as it stands.</summary>
public sealed class PlainLabel : Component, ITextElement
{
    public string Text
    {
        get => GetComponent<Text>()?.Content ?? "";
        set => PopupDialogs.Plain(GetComponent<Text>(), value);
    }
}
