namespace Zandrovix.Platform;

/// <summary>A control that does one thing when clicked, or submitted from the keys or pad. It makes no sound of its
/// own: the game hooks <see cref="Clicked"/> (or the interface's click event) for that.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Clicks it as the player would, if it is usable.</summary>
    public void Press()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    /// <summary>Forgets every listener of <see cref="Clicked"/>.</summary>
    public void RemoveAllListeners() => Clicked = null;

    public override void PointerClick(PointerEvent pointer) => Press();

    public override void Submit() => Press();
}
