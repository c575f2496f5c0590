namespace Zandrovix.Game;

/// <summary>A piece of the interface that shows one text: a label, or the caption of a button.</summary>
public interface ITextElement
{
    string Text { get; set; }
}
