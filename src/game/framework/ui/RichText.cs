namespace Zandrovix.Game.Markup;

/// <summary>Colours a value for a text that reads rich-text tags.</summary>
public static class RichText
{
    public static string Color(object? str, string color) => string.Format("<color={0}>{1}</color>", color, str);
}
