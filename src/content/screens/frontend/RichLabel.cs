namespace Zandrovix.Content;

/// <summary>The text element of a label whose owner writes colour tags into it.</summary>
public sealed class RichLabel : Component, ITextElement
{
    public string Text
    {
        get => GetComponent<Text>()?.Content ?? "";
        set
        {
            if (GetComponent<Text>() is { } label)
                label.Content = value;
        }
    }
}
