namespace Zandrovix.Game;

/// <summary>Points a scene at the canvas its popups open on.</summary>
public sealed class PopCanvas : Component
{
    public Canvas? PopupCanvas;
}
