namespace Zandrovix.Game;

/// <summary>A piece of the interface that shows one picture, named by its path; null shows none.</summary>
public interface IPictureElement
{
    string? Picture { get; set; }
}
